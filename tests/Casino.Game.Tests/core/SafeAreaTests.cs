/*
 * Drives SafeAreaDetection and SafeAreaPanel with a HeadlessApp whose screen and safe area the
 * tests change by hand. On a frame the detection compares the app's area with the one it remembers
 * and raises the static OnSafeAreaChanged if they differ; the panel turns the area into anchors.
 * The constructor loads a scene holding both and then subscribes Record, which collects the raised
 * areas. A change therefore shows only after engine.Frame, except for a panel that is just being
 * created.
 */
using System.Numerics;
using Casino.Engine;
using Casino.Game.Core;

namespace Casino.Game.Tests.Core;

/// <summary>The change event is class-wide: these tests run apart from all others, so the areas
/// they raise reach no other test's panels.</summary>
[CollectionDefinition(nameof(SafeAreaTests), DisableParallelization = true)]
public sealed class SafeAreaCollection
{
}

/// <summary>
/// xUnit makes a new instance for each case, so each starts from a wholly safe screen of 1000 by
/// 2000 and an empty list of raised areas.
/// </summary>
[Collection(nameof(SafeAreaTests))]
public sealed class SafeAreaTests : IDisposable
{
    private readonly HeadlessApp app = new() { ScreenWidth = 1000, ScreenHeight = 2000, SafeArea = new RectF(0, 0, 1000, 2000) };
    private readonly GameEngine engine;
    private readonly SafeAreaDetection detection;
    private readonly SafeAreaPanel panel;
    private readonly List<RectF> raised = [];

    public SafeAreaTests()
    {
        var services = TestServices.With(app: app);
        // The scene callback runs at LoadNow, not at Add, and a lambda cannot assign readonly
        // fields. The components are therefore caught in locals and copied over after the load,
        // when they are no longer null.
        SafeAreaDetection? d = null;
        SafeAreaPanel? p = null;
        var registry = new SceneRegistry()
            .Add("s", scene =>
            {
                d = scene.Add(new GameObject("SafeArea")).AddComponent<SafeAreaDetection>();
                var canvas = scene.Add(new GameObject("Canvas"));
                canvas.Rect.Stretch();
                var panelObj = new GameObject("Panel", canvas);
                panelObj.Rect.Stretch();
                p = panelObj.AddComponent<SafeAreaPanel>();
            })
            .Add("empty", _ => { });
        engine = new GameEngine(services, registry);
        engine.Scenes.LoadNow("s");
        detection = d!;
        panel = p!;
        SafeAreaDetection.OnSafeAreaChanged += Record;
    }

    public void Dispose()
    {
        // The event is static: a handler left on it would keep this instance alive and go on
        // recording in later tests.
        SafeAreaDetection.OnSafeAreaChanged -= Record;
        engine.Scenes.LoadNow("empty"); // the panels unsubscribe as they go
    }

    private void Record(RectF area) => raised.Add(area);

    private (Vector2 Min, Vector2 Max) Anchors => (panel.Rect.AnchorMin, panel.Rect.AnchorMax);

    /// <summary>
    /// Fractions are edge over screen size. For (0, 100, 1000, 1800) the lower anchor is 100 / 2000
    /// = 0.05 and the upper one (100 + 1800) / 2000 = 0.95.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1000, 2000, 0f, 0f, 1f, 1f)]
    [InlineData(0, 100, 1000, 1800, 0f, 0.05f, 1f, 0.95f)]
    [InlineData(50, 0, 900, 2000, 0.05f, 0f, 0.95f, 1f)]
    [InlineData(0, 0, 500, 500, 0f, 0f, 0.5f, 0.25f)]
    public void A_panel_is_anchored_to_the_safe_area_as_fractions_of_the_screen(float x, float y, float w, float h,
        float minX, float minY, float maxX, float maxY)
    {
        app.SafeArea = new RectF(x, y, w, h);
        engine.Frame(1f / 120);
        Assert.Equal((new Vector2(minX, minY), new Vector2(maxX, maxY)), Anchors);
    }

    [Fact]
    public void A_panel_fits_the_safe_area_as_it_is_created()
    {
        Assert.Equal((Vector2.Zero, Vector2.One), Anchors);
        app.SafeArea = new RectF(0, 200, 1000, 1600);
        var late = new GameObject("Late");
        late.Rect.Stretch();
        var latePanel = late.AddComponent<SafeAreaPanel>();
        // No frame runs between the change and the asserts, so the new panel must read the area
        // itself instead of waiting for the event: 200 / 2000 = 0.1 and 1800 / 2000 = 0.9.
        engine.Spawn(late);
        Assert.Equal(new Vector2(0, 0.1f), latePanel.Rect.AnchorMin);
        Assert.Equal(new Vector2(1, 0.9f), latePanel.Rect.AnchorMax);
    }

    [Fact]
    public void A_change_is_raised_once_on_the_first_frame_after_it()
    {
        var notch = new RectF(0, 0, 1000, 1900);
        app.SafeArea = notch;
        // Setting the area raises nothing by itself; the comparison is made in the frame.
        Assert.Empty(raised);
        engine.Frame(1f / 120);
        Assert.Equal([notch], raised);
        Assert.Equal(notch, detection._safeArea);
        for (var i = 0; i < 10; i++) engine.Frame(1f / 120);
        Assert.Equal([notch], raised);

        // Two changes between frames are one change to the last of them; a change undone is none.
        app.SafeArea = new RectF(10, 0, 990, 1900);
        app.SafeArea = new RectF(20, 0, 980, 1900);
        engine.Frame(1f / 120);
        app.SafeArea = new RectF(0, 0, 500, 500);
        app.SafeArea = new RectF(20, 0, 980, 1900);
        engine.Frame(1f / 120);
        Assert.Equal([notch, new RectF(20, 0, 980, 1900)], raised);
    }

    [Fact]
    public void With_no_one_listening_a_change_is_only_remembered()
    {
        // Hiding the panel and removing Record takes away both of this test's listeners. The frame
        // must cope with that and still store the new area.
        panel.GameObject.SetActive(false);
        SafeAreaDetection.OnSafeAreaChanged -= Record;
        app.SafeArea = new RectF(0, 0, 800, 1600);
        engine.Frame(1f / 120);
        Assert.Equal(new RectF(0, 0, 800, 1600), detection._safeArea);
        Assert.Empty(raised);
    }

    [Fact]
    public void A_disabled_panel_keeps_its_anchors_and_catches_up_only_at_the_next_change()
    {
        app.SafeArea = new RectF(0, 100, 1000, 1800);
        engine.Frame(1f / 120);
        var fitted = Anchors;

        // The 500 by 500 area is raised while the panel is disabled. Enabling it does not replay
        // that, and the next frame sees no difference to raise, so the old fit stays until the
        // area changes again.
        panel.Enabled = false;
        app.SafeArea = new RectF(0, 0, 500, 500);
        engine.Frame(1f / 120);
        panel.Enabled = true;
        engine.Frame(1f / 120);
        Assert.Equal(fitted, Anchors);

        app.SafeArea = new RectF(0, 0, 1000, 1000);
        engine.Frame(1f / 120);
        Assert.Equal((Vector2.Zero, new Vector2(1, 0.5f)), Anchors);
    }

    [Fact]
    public void A_hidden_panel_is_not_refreshed_when_shown_again()
    {
        panel.GameObject.SetActive(false);
        app.SafeArea = new RectF(0, 0, 500, 500);
        engine.Frame(1f / 120);
        panel.GameObject.SetActive(true);
        // Showing the object does not fit it either: the area raised while it was hidden is
        // missed, and the full-screen anchors remain.
        Assert.Equal((Vector2.Zero, Vector2.One), Anchors);
    }

    [Fact]
    public void A_screen_of_no_size_leaves_the_anchors_as_they_were()
    {
        // One side of zero is enough: 0 / 0 would give NaN anchors, so the panel has to skip the
        // update and keep its last fit.
        app.ScreenWidth = 0;
        app.SafeArea = new RectF(0, 0, 0, 0);
        engine.Frame(1f / 120);
        Assert.Equal((Vector2.Zero, Vector2.One), Anchors);
        Assert.All([Anchors.Min.X, Anchors.Min.Y, Anchors.Max.X, Anchors.Max.Y], v => Assert.True(float.IsFinite(v)));
    }
}
