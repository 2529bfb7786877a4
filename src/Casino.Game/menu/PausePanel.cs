using System.Numerics;
using Casino.Engine;
using Casino.Game.Core;
using Casino.Game.Themes;

namespace Casino.Game.Menu;

/// <summary>What a game scene gets from <see cref="PausePanel.Build"/>: the controller and the images
/// its theme colours.</summary>
public sealed record PausePanelParts(PauseUIManager Manager, Image PausePanel, Image LoadingPanel, Slider LoadingProgressBar,
    Image SceneFadeEffect);

/// <summary>The pause panel every game scene holds, with its loading panel (for leaving) and the
/// fade played on resuming. The panel and the loading panel start hidden.</summary>
public static class PausePanel
{
    public static PausePanelParts Build(GameObject canvas, string pausePanelName, string loadingPanelName)
    {
        var root = Ui.Group(canvas, "PauseUIManager");
        var manager = root.AddComponent<PauseUIManager>();

        var fade = Ui.Backdrop(root, "SceneFadeEffect", Look.Fill, new Color(0, 0, 0, 200)).Shows(ShowKind.FadeOut, 0.4f).Hidden();
        fade.RaycastTarget = false;

        var panel = Ui.Backdrop(root, pausePanelName, null, Color.White).Hidden();
        Ui.Label(panel.GameObject, "pause_title", "PAUSED", Look.Title, Look.Ink, Anchor.Center, new Vector2(0, 300), new Vector2(900, 120));
        var resume = Ui.Button(panel.GameObject, "ResumeSessionButton", Look.PrimaryTint, Anchor.Center, new Vector2(0, 60),
            new Vector2(640, Look.ButtonHeight), "RESUME");
        resume.Click += manager.ResumeSession;
        var leave = Ui.Button(panel.GameObject, "ShowSkippableAdButton", Look.ButtonTint, Anchor.Center, new Vector2(0, -120),
            new Vector2(640, Look.ButtonHeight), "LEAVE GAME");
        leave.Click += manager.ShowSkippableAd;

        var loading = Ui.Backdrop(root, loadingPanelName, null, Color.White).Hidden();
        Ui.Label(loading.GameObject, "loading_title", "LOADING", Look.Heading, Look.Ink, Anchor.Center, new Vector2(0, 120), new Vector2(900, 100));
        var bar = Ui.Bar(loading.GameObject, "LoadingProgressBar", Anchor.Center, Vector2.Zero, new Vector2(760, 36));

        manager.PausePanel = panel;
        manager.LoadingPanel = loading;
        manager.LoadingProgressBar = bar;
        manager.SceneFadeEffect = fade;
        return new PausePanelParts(manager, panel, loading, bar, fade);
    }
}
