using Casino.Desktop.Tests.Window;
using Casino.Engine;
using Casino.Game;
using Casino.Game.Core;
using Casino.Game.Menu;

namespace Casino.Desktop.Tests.Themes;

/// <summary>The menu's own panels in every theme, drawn in a real window: the rewards panel with a
/// code just paid, the achievements, both pages of the statistics and the settings. Each text stands
/// out from what lies behind it, and the rising "+" amount never covers the balance or a control.</summary>
[Collection("Window")]
[WindowTest]
public sealed class MenuPanelsThemesTests
{
    /// <summary>The plain, a pastel and the brightest theme, fullscreen.</summary>
    public static TheoryData<int> LargeSkins => [0, 6, 8];

    [SkippableTheory]
    [MemberData(nameof(EverySkin.Ids), MemberType = typeof(EverySkin))]
    public void Every_text_of_the_menu_panels_reads_in_the_theme(int skin) => Tour(skin, fullscreen: false, settings: false);

    [SkippableTheory]
    [MemberData(nameof(LargeSkins))]
    public void Every_text_of_the_menu_panels_reads_fullscreen(int skin) => Tour(skin, fullscreen: true, settings: false);

    [SkippableTheory]
    [MemberData(nameof(EverySkin.Ids), MemberType = typeof(EverySkin))]
    public void Every_text_of_the_settings_panel_reads_in_the_theme(int skin) => Tour(skin, fullscreen: false, settings: true);

    /// <summary>Opens each panel from its menu button in one window, measures it and closes it again.
    /// The settings panel is always pictured, and measured only when <paramref name="settings"/>.</summary>
    private static void Tour(int skin, bool fullscreen, bool settings)
    {
        var failures = new List<string>();
        var size = fullscreen ? "full" : "540";
        WindowThread.Run(() =>
        {
            GameData.Reset();
            using var run = WindowRun.Open(GameScenes.Create(), GameData.SCENE_MENU, prepare: engine =>
            {
                engine.Prefs.Set(Keys.skin_in_use, skin);
                GameStart.Prepare(engine);
            });
            if (fullscreen)
            {
                run.Input.Press(Raylib_cs.KeyboardKey.F11);
                run.Frames(3);
                Assert.True(run.Driver.IsFullscreen);
            }
            run.Frames(40);
            var shot = (string screen) => $"{screen}-{size}-{skin}";

            Open(run, "ShowRewardsUIButton");
            run.Engine.FindComponent<CodeRewardsUIManager>()!.ComputeReward(25000, Keys.RewardCodePrefix + "THEMETEST", "YOU REDEEMED 25000 CREDITS!");
            // Early in its rise, while the "+" amount is still fully drawn.
            run.Frames(12);
            Check(run, shot("rewards"), failures, "reward_ui");
            RiseClearsBalanceAndControls(run, shot("rewards"), failures);
            Close(run, "BackButton");

            Open(run, "ShowAchievementsUIButton");
            Check(run, shot("achievements"), failures, "achievement_ui");
            Close(run, "HideAchievementsUIButton");

            Open(run, "ShowStatsUIButton");
            Check(run, shot("stats-overview"), failures, "stats_ui");
            run.Click("StatsHistoryButton");
            Skip(run, 1);
            Check(run, shot("stats-history"), failures, "stats_ui");
            Close(run, "StatsBackButton");

            Open(run, "ShowSettingsUIButton");
            Check(run, shot("settings"), settings ? failures : [], "settings_ui");
            Close(run, "SettingsBackButton");
            GameData.Reset();
        });
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    /// <summary>Follows the "+" amount through its whole rise: its glyphs' box stays off the balance pill
    /// and off every button of the panel.</summary>
    private static void RiseClearsBalanceAndControls(WindowRun run, string screen, List<string> failures)
    {
        var plus = run.Engine.Find("BalancePlusAnim")!;
        var balance = run.Engine.Find("code_balance_pill")!;
        var controls = Descendants(run.Engine.Find("reward_ui")!).Where(o => o.GetComponent<Button>() != null && o.ActiveInHierarchy).ToList();
        for (var i = 0; i < 14 && plus.ActiveInHierarchy; i++)
        {
            var ink = InkBox(run, plus);
            foreach (var other in controls.Append(balance))
            {
                if (Overlap(ink, Box(run, other))) failures.Add($"{screen}: the rising \"+\" amount covers {other.Name}");
            }
            run.Driver.RunFrame(0.1f);
        }
    }

    /// <summary>What must lie inside the safe area: every shown text, and a scrolling list as its
    /// window (its rows pass beyond it by design, clipped).</summary>
    private static IEnumerable<GameObject> Fitted(GameObject root)
    {
        foreach (var child in root.Children.Where(c => c.ActiveInHierarchy))
        {
            if (child.GetComponent<ScrollView>() != null)
            {
                yield return child;
                continue;
            }
            if (child.GetComponent<Text>() is { Enabled: true, Content.Length: > 0 }) yield return child;
            foreach (var d in Fitted(child)) yield return d;
        }
    }

    private static IEnumerable<GameObject> Descendants(GameObject root)
    {
        foreach (var child in root.Children)
        {
            yield return child;
            foreach (var d in Descendants(child)) yield return d;
        }
    }

    /// <summary>The label's box shrunk to where its glyphs can be (its line, centred).</summary>
    private static (float X0, float Y0, float X1, float Y1) InkBox(WindowRun run, GameObject text)
    {
        var (x0, y0, x1, y1) = Box(run, text);
        var half = text.GetComponent<Text>()!.FontSize * run.View.Scale / 2;
        var mid = (y0 + y1) / 2;
        return (x0, MathF.Max(y0, mid - half), x1, MathF.Min(y1, mid + half));
    }

    private static (float X0, float Y0, float X1, float Y1) Box(WindowRun run, GameObject obj)
    {
        var a = run.WindowPoint(obj, 0, 0);
        var b = run.WindowPoint(obj, 1, 1);
        return (MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
    }

    private static bool Overlap((float X0, float Y0, float X1, float Y1) a, (float X0, float Y0, float X1, float Y1) b) =>
        a.X0 < b.X1 && b.X0 < a.X1 && a.Y0 < b.Y1 && b.Y0 < a.Y1;

    private static void Open(WindowRun run, string button)
    {
        run.Click(button);
        // Past the panel's fade-in.
        Skip(run, 1.5f);
    }

    private static void Close(WindowRun run, string button)
    {
        run.Click(button);
        Skip(run, 1.5f);
    }

    private static void Skip(WindowRun run, float seconds)
    {
        run.FastForward(seconds);
        run.Frames(2);
    }

    /// <summary>Pictures the panel, then holds each of its texts to its contrast and to the panel's safe area.</summary>
    private static void Check(WindowRun run, string screen, List<string> failures, string panel)
    {
        run.Screenshot(Path.Combine("themes", $"{screen}.png"));
        var root = run.Engine.Find(panel)!;
        var safe = Box(run, root.FindChild(panel + "_safe_area")!);
        foreach (var shown in Fitted(root))
        {
            var box = Box(run, shown);
            if (box.X0 < safe.X0 - 1 || box.Y0 < safe.Y0 - 1 || box.X1 > safe.X1 + 1 || box.Y1 > safe.Y1 + 1)
            {
                failures.Add($"{screen}: {shown.Name} reaches outside the safe area");
            }
        }
        foreach (var r in LabelContrast.Measure(run, root).Where(r => r.Contrast < r.Needed))
        {
            failures.Add($"{screen}: {r.Name} \"{r.Content}\" {r.Contrast:0.00}:1, needs {r.Needed}:1");
        }
    }
}
