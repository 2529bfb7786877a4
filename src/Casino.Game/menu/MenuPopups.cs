using System.Numerics;
using Casino.Engine;
using Casino.Game.Core;
using Casino.Game.Themes;
using Casino.Game.Shared;

namespace Casino.Game.Menu;

/// <summary>Keeps the menu's two pop-ups, the achievement banner and the prize notification, off
/// every control, the balance and the titles. They come in one lane on the main panel: under the
/// corner band and over the emblem, above the "CASINO" title, one at a time (the banner waits for
/// the notification). A sub-panel's header is its back control and its title, with no room beside
/// them, so while one is open the pop-ups wait and come once the player is back on the main panel.</summary>
public sealed class MenuPopups : Component
{
    public Image? Banner;
    public Image? Notice;

    /// <summary>The main panel's band of corner controls and its title: the lane lies between the two.</summary>
    public Band? CornerBand;
    public GameObject? Title;

    /// <summary>The sub-panels, over which the pop-ups wait.</summary>
    public Image[] Panels = [];

    /// <summary>The notification's size at its fullest; a short lane shrinks it.</summary>
    public const float NoticeWidth = 960, NoticeHeight = 220;

    private bool bannerWaiting, noticeWaiting;

    protected override void OnFrame()
    {
        if (Banner == null || Notice == null || CornerBand == null || Title == null) return;
        if (PanelOpen())
        {
            Wait(Notice, ref noticeWaiting);
            Wait(Banner, ref bannerWaiting);
            return;
        }
        var width = (float)Engine.App.ScreenWidth;
        var height = (float)Engine.App.ScreenHeight;
        var corners = CornerBand.OnCanvas;
        var top = height - corners.Y + Look.Gap;
        var title = UiLayout.Bounds(UiLayout.LocalRect(Title), UiLayout.WorldMatrix(Title));
        var room = MathF.Max(0, height - title.YMax - Look.Gap - top);
        Notice.Rect.SizeDelta = new Vector2(NoticeWidth, NoticeHeight);
        Fit(Notice, corners.X, corners.XMax, top, MathF.Min(NoticeHeight, room), width);
        Fit(Banner, corners.X, corners.XMax, top, MathF.Min(Banner.Rect.SizeDelta.Y, room), width);

        if (noticeWaiting)
        {
            noticeWaiting = false;
            Ui.Replay(Notice.GameObject);
        }
        if (Showing(Notice) && Showing(Banner))
        {
            Banner.GameObject.SetActive(false);
            bannerWaiting = true;
        }
        if (bannerWaiting && !Showing(Notice))
        {
            bannerWaiting = false;
            Ui.Replay(Banner.GameObject);
        }
    }

    private bool PanelOpen()
    {
        foreach (var panel in Panels)
        {
            if (panel.GameObject.ActiveSelf) return true;
        }
        return false;
    }

    /// <summary>Takes a pop-up away while a sub-panel is open, to come again later.</summary>
    private static void Wait(Image popup, ref bool waiting)
    {
        if (!Showing(popup)) return;
        popup.GameObject.SetActive(false);
        waiting = true;
    }

    private static bool Showing(Image popup) =>
        popup.GameObject.ActiveSelf && popup.GameObject.GetComponent<ShowAnimation>() is { Playing: true };

    /// <summary>Places the pop-up at its own size, shrunk to fit, centred in the slot from x0 to x1
    /// whose top is y below the screen's top edge.</summary>
    private static void Fit(Image popup, float x0, float x1, float y, float height, float screenWidth)
    {
        var size = popup.Rect.SizeDelta;
        var scale = MathF.Min(1, MathF.Min((x1 - x0) / size.X, height / size.Y));
        var drop = (height - size.Y * scale) / 2;
        popup.Rect.Place(Anchor.Top, new Vector2((x0 + x1 - screenWidth) / 2, -(y + drop)), size);
        popup.Rect.LocalScale = new Vector3(scale, scale, 1);
    }
}
