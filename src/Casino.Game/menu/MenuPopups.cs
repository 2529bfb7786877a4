using System.Numerics;
using Casino.Engine;
using Casino.Game.Core;
using Casino.Game.Themes;
using Casino.Game.Shared;

namespace Casino.Game.Menu;

/// <summary>Keeps the menu's two pop-ups, the achievement banner and the prize notification, off
/// every control and off the balance, by the bands the panels lay out with their controls. On the
/// main panel they stand one under the other between the corner band and Play, over the emblem.
/// While a sub-panel is open they take its header band beside the back control, over the title,
/// shrunk to fit; that band holds one at a time, so there the banner waits for the notification.</summary>
public sealed class MenuPopups : Component
{
    public Image? Banner;
    public Image? Notice;

    /// <summary>The main panel's band of corner controls and its Play button: there the pop-ups
    /// stand between the two.</summary>
    public Band? CornerBand;
    public GameObject? Play;

    /// <summary>Each sub-panel with its header band, which the pop-ups take while the panel is open.</summary>
    public (Image Panel, Band Header)[] Headers = [];

    /// <summary>The notification's size on the main panel, and the shorter height it takes in a
    /// header band (its two lines of text still fit), so that it shrinks less there.</summary>
    public const float NoticeWidth = 960, NoticeHeight = 220, NoticeHeaderHeight = 160;

    private bool bannerWaiting;

    protected override void OnFrame()
    {
        if (Banner == null || Notice == null || CornerBand == null || Play == null) return;
        var width = (float)Engine.App.ScreenWidth;
        var height = (float)Engine.App.ScreenHeight;
        var header = OpenHeader();
        if (header != null)
        {
            var band = header.OnCanvas;
            var (x0, x1, y) = (band.X, band.XMax, height - band.YMax);
            // As wide as the band once shrunk to its height, so the title under it is hidden whole.
            Notice.Rect.SizeDelta = new Vector2((x1 - x0) * NoticeHeaderHeight / band.Height, NoticeHeaderHeight);
            Fit(Notice, x0, x1, y, band.Height, width);
            Fit(Banner, x0, x1, y, band.Height, width);
            if (Showing(Notice) && Showing(Banner))
            {
                Banner.GameObject.SetActive(false);
                bannerWaiting = true;
            }
        }
        else
        {
            // Under the corner band and over Play: the notification, then the banner under it.
            var corners = CornerBand.OnCanvas;
            var y0 = height - corners.Y + Look.Gap;
            var y1 = height - UiLayout.LocalRect(Play).YMax - Look.Gap;
            Notice.Rect.SizeDelta = new Vector2(NoticeWidth, NoticeHeight);
            var noticeHeight = NoticeHeight;
            var bannerHeight = Banner.Rect.SizeDelta.Y;
            var scale = MathF.Min(1, (y1 - y0) / (noticeHeight + Look.Gap + bannerHeight));
            Fit(Notice, corners.X, corners.XMax, y0, noticeHeight * scale, width);
            Fit(Banner, corners.X, corners.XMax, y0 + (noticeHeight + Look.Gap) * scale, bannerHeight * scale, width);
        }
        if (bannerWaiting && !(header != null && Showing(Notice)))
        {
            bannerWaiting = false;
            Ui.Replay(Banner.GameObject);
        }
    }

    private Band? OpenHeader()
    {
        foreach (var (panel, header) in Headers)
        {
            if (panel.GameObject.ActiveSelf) return header;
        }
        return null;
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
