/*
 * Builds the pause overlay of a game scene and wires it to a PauseUIManager, which does the work
 * at run time. Build makes the manager, the fade, the pause panel and the loading panel, then
 * gives the manager its references and returns the same ones to the scene. RESUME hides the panel
 * and replays the fade; LEAVE TO MENU shows an ad if one is ready, then the loading panel.
 */
using System.Numerics;
using Casino.Engine;
using Casino.Game.Core;
using Casino.Game.Themes;

namespace Casino.Game.Shared;

/// <summary>What a game scene gets from <see cref="PausePanel.Build"/>: the controller and the images
/// its theme colours.</summary>
public sealed record PausePanelParts(PauseUIManager Manager, Image PausePanel, Image LoadingPanel, Slider LoadingProgressBar,
    Image SceneFadeEffect);

/// <summary>The pause panel every game scene holds, with its loading panel (for leaving), the fade
/// played on resuming and the house-ad overlay's hook. The panel and the loading panel start hidden.</summary>
public static class PausePanel
{
    public static PausePanelParts Build(GameObject canvas, string pausePanelName, string loadingPanelName)
    {
        var root = Ui.Group(canvas, nameof(PauseUIManager));
        // The manager sits on the root, not on the panel, so hiding the panel on resume does not
        // switch off the object that hears ads and runs the load routine.
        var manager = root.AddComponent<PauseUIManager>();
        manager.LPInstance = root.AddComponent<LoadingProgressManager>();
        AdOverlay.Watch(root);

        var fade = Ui.Fill(root, "SceneFadeEffect", Look.Fill, new Color(0, 0, 0, 200)).Shows(ShowKind.FadeOut, 0.4f).Hidden();

        // The game stays in sight, dimmed under the theme, behind an opaque card.
        var panel = Ui.Backdrop(root, pausePanelName, ThemeArt.BgSubmenu(0), Modal.ThemedShadeTint).Shows(ShowKind.FadeIn, 0.2f).Hidden();
        var safe = Ui.Group(panel.GameObject, pausePanelName + "_safe_area");
        safe.AddComponent<SafeAreaPanel>();
        // The buttons are bound to the manager before its fields are filled below, which works
        // because the handlers read them only on a click. They skip a null field without an error,
        // so a forgotten assignment goes unreported.
        BuildCard(safe, manager);

        // EndSession shows this panel while the pause panel is still up; nothing hides that one on
        // the way out.
        var loading = LoadingPanel.Build(root, loadingPanelName, "LoadingProgressBar");

        manager.PausePanel = panel;
        manager.LoadingPanel = loading.Panel;
        manager.LoadingProgressBar = loading.Bar;
        manager.SceneFadeEffect = fade;
        return new PausePanelParts(manager, panel, loading.Panel, loading.Bar, fade);
    }

    private static void BuildCard(GameObject panel, PauseUIManager manager)
    {
        var card = Modal.Card(panel, "pause_card", new(0, -40), new(860, 900));
        card.Shows(ShowKind.PopIn, 0.3f);
        var c = card.GameObject;
        var icon = Ui.Picture(c, "pause_icon", Look.Circle,
            new() { Tint = Look.Gold, Anchor = Anchor.Top, At = new(0, 90), Size = new(180, 180) });
        Ui.Picture(icon.GameObject, "pause_icon_glyph", Look.Icon(GlyphKind.Pause),
            new() { Tint = HouseArt.Dark, Size = new(90, 90) });
        Ui.Label(c, "pause_title", "PAUSED", new() { Font = Look.Title, Anchor = Anchor.Top, At = new(0, -130), Size = new(760, 110) });
        Ui.Label(c, "pause_hint", "Your balance is saved. A bet that was not placed is dropped.",
            new() { Font = Look.Small, Ink = Look.InkSoft, Typeface = Typeface.Regular, Anchor = Anchor.Top, At = new(0, -240), Size = new(740, 110) }).Wrap = true;
        PauseSessionInfo.Build(c);

        var resume = Ui.Button(c, "ResumeSessionButton",
            new() { Tint = Look.PrimaryTint, Anchor = Anchor.Bottom, At = new(0, 230), Size = new(680, Look.ButtonHeight), Label = "RESUME",
                Font = Look.Heading, Ink = HouseArt.Dark });
        resume.Click += manager.ResumeSession;
        var leave = Ui.Button(c, "ShowSkippableAdButton",
            new() { Anchor = Anchor.Bottom, At = new(0, 70), Size = new(680, Look.ButtonHeight), Label = "LEAVE TO MENU" });
        // With an ad shown, leaving waits for OnAdFinish, where a finished, failed or skipped
        // result ends in EndSession.
        leave.Click += manager.ShowSkippableAd;
    }
}
