using Xunit.Abstractions;
using Casino.Desktop.Tests.Window;
using Casino.Engine;
using Casino.Game;
using Casino.Game.Core;

namespace Casino.Desktop.Tests.Themes;

/// <summary>The stake that leaves the balance as a crash game starts, in the plot's corner, drawn in a
/// real window in every theme: it stands 4.5:1 from what lies behind it for the second it takes to read.</summary>
[Collection("Window")]
[WindowTest]
public sealed class CrashStakeTextThemesTests(ITestOutputHelper output)
{
    /// <summary>When the stake is read, in seconds after Play: as it comes, and a second on as it rises.</summary>
    private static readonly double[] Moments = [0.1, 1.0];

    [SkippableTheory]
    [MemberData(nameof(EverySkin.Ids), MemberType = typeof(EverySkin))]
    public void The_stake_reads_as_the_climb_starts(int skin)
    {
        var readings = new List<(double At, LabelContrast.Reading Reading)>();
        WindowThread.Run(() =>
        {
            GameData.Reset();
            using var run = WindowRun.Open(GameScenes.Create().Add("empty", _ => { }), GameData.SCENE_GAME_CRASH, prepare: engine =>
            {
                engine.Prefs.Set(Keys.skin_in_use, skin);
                engine.Prefs.Set(Keys.player_total_balance, 6000);
                GameStart.Prepare(engine);
            });
            try
            {
                run.Frames(40);
                run.Click("bet_1000_button");
                run.Engine.Input.Down(run.Get<Button>("RaiseMultiplierButton"));
                run.FastForward(0.5f);
                run.Engine.Input.Up(run.Get<Button>("RaiseMultiplierButton"));
                run.Frames(40);
                var random = (GameRandom)run.Engine.Random;
                random.Force(0);
                random.Force(0);
                for (var i = 0; i < 200; i++) random.Force(6499);
                run.Click("PlayButton");
                var start = run.Engine.Time.Now;
                var text = run.Engine.Find("BalanceMinusBetFadeText")!;
                foreach (var at in Moments)
                {
                    run.Wait(start + at - run.Engine.Time.Now);
                    readings.Add((at, LabelContrast.Measure(run, text).Single()));
                }
                run.Screenshot(Path.Combine("themes", $"crash-stake-{skin}.png"));
            }
            finally
            {
                run.Engine.Scenes.LoadNow("empty");
                GameData.Reset();
            }
        });
        var report = string.Join(", ", readings.Select(r => $"{r.Reading.Contrast:0.00}:1 at {r.At:0.0} s"));
        output.WriteLine($"theme {skin}: \"{readings[0].Reading.Content}\" {report}");
        Assert.True(readings.All(r => r.Reading.Contrast >= 4.5), $"theme {skin}: the stake stands {report}");
    }
}
