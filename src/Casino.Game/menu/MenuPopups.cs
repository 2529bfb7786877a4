using System.Numerics;
using Casino.Engine;
using Casino.Game.Core;
using Casino.Game.Themes;
using Casino.Game.Shared;

namespace Casino.Game.Menu;

/// <summary>Keeps the menu's two pop-ups, the achievement banner and the prize notification, off
/// every control and off the balance. On the main panel they stand one under the other between the
/// corner buttons and Play, over the emblem. While a sub-panel is open they take the header band
/// beside its back control, over the title, shrunk to fit above the header's rule; that band holds
/// one at a time, so there the banner waits for the notification to end.</summary>
public sealed class MenuPopups : Component
{
    public Image? Banner;
    public Image? Notice;

    /// <summary>The sub-panels whose header band the pop-ups take while one is open.</summary>
    public Image?[] Panels = [];

    /// <summary>The notification's size on the main panel, and the shorter height it takes in a
    /// header band (its two lines of text still fit), so that it shrinks less there.</summary>
    public const float NoticeWidth = 960, NoticeHeight = 220, NoticeHeaderHeight = 160;

    private bool bannerWaiting;

    protected override void OnFrame()
    {
        if (Banner == null || Notice == null) return;
        var safe = Engine.App.SafeArea;
        var width = (float)Engine.App.ScreenWidth;
        var top = Engine.App.ScreenHeight - (safe.Y + safe.Height);
        var left = safe.X;
        var right = width - (safe.X + safe.Width);
        var inPanel = AnyPanelOpen();
        if (inPanel)
        {
            // The header band: right of the back control to the right margin, from the control's top
            // to just above the rule.
            var x0 = left + Look.Margin + PanelShell.BackSize + Look.Gap;
            var x1 = width - right - Look.Margin;
            var y = top + Look.Margin;
            var height = PanelShell.RuleDepth - Look.Margin - 8;
            // As wide as the band once shrunk to its height, so the title under it is hidden whole.
            Notice.Rect.SizeDelta = new Vector2((x1 - x0) * NoticeHeaderHeight / height, NoticeHeaderHeight);
            Fit(Notice, x0, x1, y, height, width);
            Fit(Banner, x0, x1, y, height, width);
            if (Showing(Notice) && Showing(Banner))
            {
                Banner.GameObject.SetActive(false);
                bannerWaiting = true;
            }
        }
        else
        {
            // Between the corner buttons and Play: the notification, then the banner under it.
            var y0 = top + MenuMainPanel.CornerBandHeight + Look.Gap;
            var y1 = safe.Y + safe.Height - (MenuMainPanel.PlayBottom + MenuMainPanel.PlayHeight) - Look.Gap;
            Notice.Rect.SizeDelta = new Vector2(NoticeWidth, NoticeHeight);
            var noticeHeight = NoticeHeight;
            var bannerHeight = Banner.Rect.SizeDelta.Y;
            var scale = MathF.Min(1, (y1 - y0) / (noticeHeight + Look.Gap + bannerHeight));
            var x0 = left + Look.Margin;
            var x1 = width - right - Look.Margin;
            Fit(Notice, x0, x1, y0, noticeHeight * scale, width);
            Fit(Banner, x0, x1, y0 + (noticeHeight + Look.Gap) * scale, bannerHeight * scale, width);
        }
        if (bannerWaiting && !(inPanel && Showing(Notice)))
        {
            bannerWaiting = false;
            Ui.Replay(Banner.GameObject);
        }
    }

    private bool AnyPanelOpen()
    {
        foreach (var panel in Panels)
        {
            if (panel != null && panel.GameObject.ActiveSelf) return true;
        }
        return false;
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
