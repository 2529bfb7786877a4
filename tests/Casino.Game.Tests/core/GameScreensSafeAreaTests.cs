/*
 * Loads each game scene with a chosen safe area and checks where its buttons and texts land on the
 * canvas. Open gives a prepared engine one frame into the scene, Widgets walks what is shown, and
 * Bounds turns an object into a canvas rectangle. The class joins the collection of SafeAreaTests
 * because the change event is class-wide, and areas raised by a parallel test would move these
 * panels too.
 */
using Casino.Engine;
using Casino.Game.Core;

namespace Casino.Game.Tests.Core;

/// <summary>Every game scene and its pause panel keep their buttons and texts inside a phone's safe
/// area; with the whole screen safe they use its whole height.</summary>
[Collection(nameof(SafeAreaTests))]
public sealed class GameScreensSafeAreaTests
{
    /// <summary>
    /// A row holds the scene, a button of its top bar and one of its bottom controls; an empty last
    /// name would skip the bottom check.
    /// </summary>
    public static TheoryData<string, string, string> Scenes => new()
    {
        { GameData.SCENE_GAME_ROULETTE, "pause_button", "spin_button" },
        { GameData.SCENE_GAME_CRASH, "PauseButton", "PlayButton" },
        { Casino.Game.Coinflip.CoinflipScene.Name, "pause_button", "flip_button" },
    };

    [Theory]
    [MemberData(nameof(Scenes))]
    public void A_notched_safe_area_moves_the_top_bar_and_the_bottom_controls_inside_it(string scene, string top, string bottom)
    {
        // 90 units off the top and 60 off the bottom, as a phone with a notch and a gesture bar.
        var safe = new RectF(0, 60, Canvas.Width, Canvas.Height - 150);
        var engine = Open(scene, safe);
        // The panel goes by one of two names and starts hidden, so the search includes hidden
        // objects. It is switched on by hand to bring its widgets into the walk below.
        var paused = engine.Find("bg_game_pause", includeHidden: true) ?? engine.Find("PauseMenu", includeHidden: true)!;
        paused.SetActive(true);
        engine.Frame(1 / 120f);

        foreach (var obj in Widgets(engine))
        {
            var box = Bounds(obj);
            Assert.True(box.X >= safe.X - 0.5f && box.XMax <= safe.XMax + 0.5f && box.Y >= safe.Y - 0.5f && box.YMax <= safe.YMax + 0.5f,
                $"{obj.Name} at {box} is outside the safe area {safe}");
        }
        // With y rising from the bottom, the area ends at 60 + Height - 150 = Height - 90. The
        // bars must lie within 80 units of that line and of the one at 60.
        Assert.InRange(Canvas.Height - 90 - Bounds(engine.Find(top, true)!).YMax, 0, 80);
        if (bottom.Length > 0) Assert.InRange(Bounds(engine.Find(bottom, true)!).Y - 60, 0, 80);
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void With_the_whole_screen_safe_the_bars_sit_at_the_canvas_edges(string scene, string top, string bottom)
    {
        var engine = Open(scene, Canvas.Rect);
        Assert.InRange(Canvas.Height - Bounds(engine.Find(top, true)!).YMax, 0, 80);
        if (bottom.Length > 0) Assert.InRange(Bounds(engine.Find(bottom, true)!).Y, 0, 80);
    }

    private static GameEngine Open(string scene, RectF safe)
    {
        // The state is static and this class has no resetting base, so each case clears it before
        // the scene reads it.
        GameData.Reset();
        var engine = new GameEngine(TestServices.With(app: new HeadlessApp { SafeArea = safe }), GameScenes.Create());
        GameStart.Prepare(engine);
        engine.Scenes.LoadNow(scene);
        engine.Frame(1 / 120f);
        return engine;
    }

    /// <summary>The shown objects a player reads or presses: buttons and texts.</summary>
    private static IEnumerable<GameObject> Widgets(GameEngine engine)
    {
        // An inactive object is dropped together with its children, so nothing in a hidden branch
        // is measured; texts without content are passed over as well.
        var stack = new Stack<GameObject>(engine.Scenes.ActiveScene.Roots);
        while (stack.Count > 0)
        {
            var obj = stack.Pop();
            if (!obj.ActiveInHierarchy) continue;
            if (obj.GetComponent<Button>() != null || obj.GetComponent<Text>() is { Content.Length: > 0 }) yield return obj;
            foreach (var child in obj.Children) stack.Push(child);
        }
    }

    private static RectF Bounds(GameObject obj) => UiLayout.Bounds(UiLayout.LocalRect(obj), UiLayout.WorldMatrix(obj));
}
