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
        var manager = root.AddComponent<PauseUIManager>();
        manager.LPInstance = root.AddComponent<LoadingProgressManager>();
        AdOverlay.Watch(root);

        var fade = Ui.Backdrop(root, "SceneFadeEffect", Look.Fill, new Color(0, 0, 0, 200)).Shows(ShowKind.FadeOut, 0.4f).Hidden();
        fade.RaycastTarget = false;

        var panel = Ui.Backdrop(root, pausePanelName, ThemeArt.BgSubmenu(0), Color.White).Shows(ShowKind.FadeIn, 0.2f).Hidden();
        var safe = Ui.Group(panel.GameObject, pausePanelName + "_safe_area");
        safe.AddComponent<SafeAreaPanel>();
        BuildCard(safe, manager);

        var loading = LoadingPanel.Build(root, loadingPanelName, "LoadingProgressBar");

        manager.PausePanel = panel;
        manager.LoadingPanel = loading.Panel;
        manager.LoadingProgressBar = loading.Bar;
        manager.SceneFadeEffect = fade;
        return new PausePanelParts(manager, panel, loading.Panel, loading.Bar, fade);
    }

    private static void BuildCard(GameObject panel, PauseUIManager manager)
    {
        var card = Ui.Picture(panel, "pause_card", Look.Dialog, HouseArt.Felt, Anchor.Center, new Vector2(0, -40), new Vector2(860, 900));
        card.Shows(ShowKind.PopIn, 0.3f);
        var c = card.GameObject;
        var icon = Ui.Picture(c, "pause_icon", Look.Circle, Look.Gold, Anchor.Top, new Vector2(0, 90), new Vector2(180, 180));
        var glyph = Ui.Picture(icon.GameObject, "pause_icon_glyph", Look.Icon(GlyphKind.Pause), HouseArt.Dark, Anchor.Center, Vector2.Zero, new Vector2(90, 90));
        glyph.RaycastTarget = false;
        Ui.Label(c, "pause_title", "PAUSED", Look.Title, Look.Ink, Anchor.Top, new Vector2(0, -130), new Vector2(760, 110));
        Ui.Label(c, "pause_hint", "Your balance is saved. A bet that was not placed is dropped.", Look.Small, Look.InkSoft,
            Anchor.Top, new Vector2(0, -240), new Vector2(740, 110)).Wrap = true;
        PauseSessionInfo.Build(c);

        var resume = Ui.Button(c, "ResumeSessionButton", Look.PrimaryTint, Anchor.Bottom, new Vector2(0, 230),
            new Vector2(680, Look.ButtonHeight), "RESUME", Look.Heading);
        resume.GameObject.FindChild("ResumeSessionButton_text")!.GetComponent<Text>()!.Color = HouseArt.Dark;
        resume.Click += manager.ResumeSession;
        var leave = Ui.Button(c, "ShowSkippableAdButton", Look.ButtonTint, Anchor.Bottom, new Vector2(0, 70),
            new Vector2(680, Look.ButtonHeight), "LEAVE TO MENU", Look.Body);
        leave.Click += manager.ShowSkippableAd;
    }
}
