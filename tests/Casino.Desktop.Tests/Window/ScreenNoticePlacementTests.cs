/*
 * Opens each of the game's scenes in a real window, shows a long notice that stays, and lists the
 * objects whose window boxes meet the notice's box. The scene names come from the game's own
 * registry, so a newly registered scene is tested too.
 */
using Casino.Desktop.Hosting;
using Casino.Engine;

namespace Casino.Desktop.Tests.Window;

/// <summary>The host's notice, long enough to wrap, over each of the game's scenes: it covers neither
/// the balance nor any control the scene shows.</summary>
[Collection("Window")]
[WindowTest]
public sealed class ScreenNoticePlacementTests
{
    public static TheoryData<string> Scenes() => new(GameDefinition.Casino.CreateScenes().Names);

    [SkippableTheory]
    [MemberData(nameof(Scenes))]
    public void The_notice_stays_off_the_balance_and_the_controls(string scene)
    {
        WindowThread.Run(() =>
        {
            var game = GameDefinition.Casino;
            using var run = WindowRun.Open(game.CreateScenes(), scene, prepare: e => game.Prepare(e));
            run.Frames(120);
            run.Driver.Notice.Show(Hosting.FullDiskTests.Problem + " Screenshot saved to /home/player/.local/share/casino/screenshot-20261224-065500.png", stay: true);
            // The notice must be drawn before its box can be read.
            run.Frames(2);
            run.Screenshot($"notice-over-{scene}.png");
            var notice = run.Driver.Notice.LastBox;
            // Without this, a notice that was never laid out could pass as covering nothing.
            Assert.True(notice.Height > 0);
            // Disabled buttons may be covered; balances are found by name, in any letter case.
            var covered = run.Engine.Scenes.LoadedScenes.SelectMany(s => s.AllObjects())
                .Where(o => o.ActiveInHierarchy && (o.GetComponent<Button>() is { Interactable: true } || o.Name.Contains("balance", StringComparison.OrdinalIgnoreCase)))
                .Where(o => Overlaps(notice, run, o))
                .Select(o => o.Name)
                .ToList();
            Assert.True(covered.Count == 0, $"over {scene} the notice covers {string.Join(", ", covered)}");
            run.Driver.Notice.Hide();
        });
    }

    private static bool Overlaps(RectF notice, WindowRun run, GameObject obj)
    {
        var a = run.WindowPoint(obj, 0, 0);
        var b = run.WindowPoint(obj, 1, 1);
        // Window y runs down, so the object's (0, 0) corner has the larger y; sorting puts the
        // edges in order.
        var (x0, y0, x1, y1) = (MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
        // An object with no size, or parked off the window, covers nothing.
        if (x1 - x0 < 1 || y1 - y0 < 1) return false;
        // Strict comparisons let boxes that only touch pass.
        return notice.X < x1 && x0 < notice.X + notice.Width && notice.Y < y1 && y0 < notice.Y + notice.Height;
    }
}
