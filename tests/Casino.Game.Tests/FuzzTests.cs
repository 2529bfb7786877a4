using Casino.Engine;
using Casino.Game.Core;
using Casino.Game.Menu;
using Casino.Game.Tests.Core;
using Microsoft.Data.Sqlite;

namespace Casino.Game.Tests;

/// <summary>
/// Seeded runs of random play on a real save: taps on whatever is shown (through the same hit
/// test as a player's tap, pressed and let go in one frame; some twice in one frame, as a quick
/// double tap on a touchpad comes, and some held buttons let go and pressed again in one frame), key strokes (some pressed and let go
/// in one frame, some together with the key that brings up a card, so they land in the card's
/// first frame), back presses and clock jumps, in every scene the taps lead to. After
/// each run the save file is sound, the balance never went below 0, the saved balance matched the
/// balance in memory whenever no game was in play, no game started under a card in the frame it came
/// up, and each game's wins and losses add up.
/// </summary>
public sealed class FuzzTests : GameDataTest, IDisposable
{
    /// <summary>
    /// At 120 frames a second this is about 417 seconds of game time for each seed.
    /// </summary>
    public const int Frames = 50_000;
    private const float Dt = 1f / 120f;

    /// <summary>
    /// Each seed runs in a test instance of its own, and so on a save folder of its own.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("casino-fuzz-").FullName;

    public void Dispose()
    {
        // Pooled connections keep the database file open, which can make deleting the folder fail.
        SqliteConnection.ClearAllPools();
        Directory.Delete(folder, recursive: true);
    }

    public static TheoryData<int> Seeds() => [.. Enumerable.Range(1, 20)];

    [Theory]
    [MemberData(nameof(Seeds))]
    public void Random_play_keeps_the_save_sound_and_the_books_balanced(int seed)
    {
        var run = new FuzzRun(folder, seed);
        run.Play(Frames);
        run.Close();

        using (var connection = new SqliteConnection($"Data Source={Path.Combine(folder, "prefs.db")};Pooling=False;Mode=ReadOnly"))
        {
            connection.Open();
            using var check = connection.CreateCommand();
            check.CommandText = "PRAGMA integrity_check";
            Assert.Equal("ok", check.ExecuteScalar() as string);
        }

        using var reopened = PreferencesFile.Open(folder, new MemoryLog()).Store;
        int Saved(IntKey key) => reopened.Get(key, 0);
        Assert.Equal(Saved(Keys.stats_total_roulette_won) + Saved(Keys.stats_total_crash_won) + Saved(Keys.stats_total_coinflip_won),
            Saved(Keys.stats_total_bets_won));
        Assert.Equal(Saved(Keys.stats_total_roulette_lost) + Saved(Keys.stats_total_crash_lost) + Saved(Keys.stats_total_coinflip_lost),
            Saved(Keys.stats_total_bets_lost));
        Assert.True(run.Taps > Frames / 50, $"only {run.Taps} taps landed");
        var flips = Saved(Keys.stats_total_coinflip_won) + Saved(Keys.stats_total_coinflip_lost);
        Assert.True(run.FramesInPlay > 0 || flips > 0, "no spin, crash game or flip was ever played");
        Assert.True(run.Scenes.Count >= 3, $"the taps reached only {string.Join(", ", run.Scenes)}");
    }

    /// <summary>One seeded run: the game from its splash on a save in <paramref name="folder"/>.</summary>
    private sealed class FuzzRun
    {
        private readonly SqlitePreferences prefs;
        private readonly GameEngine engine;
        private readonly VirtualClock clock = new(new DateTime(2026, 3, 14, 10, 0, 0, DateTimeKind.Local));
        private readonly HeadlessApp app = new();
        private readonly Random rng;

        // The key strokes draw from a stream of their own, so the taps of a seed stay the taps they
        // were; so do the second presses of a frame.
        private readonly Random keys;
        private readonly Random again;
        private readonly List<Button> buttons = [];

        public FuzzRun(string folder, int seed)
        {
            rng = new Random(seed);
            keys = new Random(seed * 31 + 7);
            again = new Random(seed * 17 + 3);
            prefs = PreferencesFile.Open(folder, new MemoryLog()).Store;
            // Every scene is reachable: the crash game is owned.
            prefs.Set(Keys.gamemode_crash_active, 1);
            var services = new EngineServices
            {
                Preferences = prefs,
                Clock = clock,
                Random = new GameRandom(seed),
                Seeds = RoundSeeds.FromSeed(seed),
                Ads = new HouseAdService(AdMode.Fill, AdPlacements.All),
                App = app,
                Audio = new SilentAudio(),
                Log = new CountingLog(),
            };
            engine = new GameEngine(services, GameScenes.Create());
            GameStart.Prepare(engine);
            engine.Scenes.LoadNow(SplashScene.Name);
        }

        public int Taps { get; private set; }
        public HashSet<string> Scenes { get; } = [];
        public int FramesInPlay { get; private set; }

        public void Play(int frames)
        {
            var wasInPlay = "";
            for (var f = 0; f < frames; f++)
            {
                frame = f;
                // A held button (the crash target's raise and lower) is let go after a while.
                if (holdUntil >= 0)
                {
                    if (f >= holdUntil) Release();
                }
                else
                {
                    Act(rng.NextDouble());
                }
                var coveredBefore = CardShown;
                var playingBefore = !AtRest;
                engine.Frame(Dt);
                if (!coveredBefore && CardShown && !playingBefore && !AtRest) Assert.Fail($"frame {f}: a game started under the card that came up in the same frame");
                // A key held over one frame: the next frame it comes up (a key stroke on the card that
                // appeared meanwhile).
                if (releaseNext is { } held && holdUntil < 0 && keys.NextDouble() < 0.5)
                {
                    engine.Input.KeyReleased(held);
                    releaseNext = null;
                }
                app.BackKeyReleased = false;
                Scenes.Add(engine.Scenes.ActiveScene.Name);
                var inPlay = GameData.isRouletteGameStarted || GameData.crash_on_going ? engine.Scenes.ActiveScene.Name : "";
                if (wasInPlay != "" && engine.Scenes.ActiveScene.Name != wasInPlay) Assert.Fail($"frame {f}: {wasInPlay} was left with a game in play; last taps {string.Join(", ", lastTaps)}");
                if (inPlay != "") FramesInPlay++;
                wasInPlay = inPlay;

                Assert.True(GameData.total_balance >= 0, $"frame {f}: the balance is {GameData.total_balance} in {engine.Scenes.ActiveScene.Name}");
                Assert.Null(prefs.SaveProblem);
                if (AtRest)
                {
                    Assert.True(prefs.Get(Keys.player_total_balance, 6000) == Credits.ToWholeCredits(GameData.total_balance),
                        $"frame {f}: saved {prefs.Get(Keys.player_total_balance, 6000)}, in memory {GameData.total_balance}, in {engine.Scenes.ActiveScene.Name}");
                }
            }
        }

        private void Act(double r)
        {
            if (r < 0.12) TapAButton();
            else if (r < 0.125) Tap(new System.Numerics.Vector2(rng.Next(Canvas.Width), rng.Next(Canvas.Height)));
            else if (r < 0.13) app.BackKeyReleased = true;
            else if (r < 0.1305) clock.Move(TimeSpan.FromSeconds(rng.Next(-7200, 7200)));
            else if (r < 0.138 && engine.Scenes.ActiveScene.Name != GameData.SCENE_MENU) StrikeKeys();
        }

        private static readonly Key[] Strokes = [Key.Space, Key.Enter, Key.Tab, Key.BackTab, Key.Up, Key.Down, Key.Left, Key.Right, Key.M];

        /// <summary>In a game: a key pressed and let go in one frame; now and then with F1 or the back
        /// key in the same frame, so it lands in the first frame of the card or panel they bring up.</summary>
        private void StrikeKeys()
        {
            var key = Strokes[keys.Next(Strokes.Length)];
            var with = keys.NextDouble();
            if (with < 0.15)
            {
                // The key that starts a spin or a crash game, in the frame the card of keys comes up.
                engine.Input.KeyPressed(Key.F1);
                key = Key.Space;
            }
            else if (with < 0.25)
            {
                app.BackKeyReleased = true;
            }
            engine.Input.KeyPressed(key);
            if (keys.NextDouble() < 0.8) engine.Input.KeyReleased(key);
            else releaseNext = key;
        }

        private Key? releaseNext;

        public void Close()
        {
            // The current scene is left before the store is disposed, so whatever it does on being
            // left still finds the store open.
            engine.Scenes.LoadNow(SplashScene.Name);
            prefs.Dispose();
        }

        /// <summary>A card over every screen (the keys, the reality check) is up.</summary>
        private bool CardShown => engine.Find("keys_ui") != null || engine.Find("reality_ui") != null;

        private bool AtRest => !GameData.isRouletteGameStarted && !GameData.crash_on_going;

        private void TapAButton()
        {
            buttons.Clear();
            foreach (var scene in engine.Scenes.LoadedScenes)
            {
                foreach (var root in scene.Roots) Collect(root);
            }
            // During a transition there may be nothing to tap; the frame then passes without a
            // tap.
            if (buttons.Count == 0) return;
            var at = UiLayout.WorldCenter(buttons[rng.Next(buttons.Count)].GameObject);
            // About one tap in seven is held, for 1 to 149 frames, which is at most about 1.24
            // seconds.
            if (rng.NextDouble() < 0.15) Hold(at, rng.Next(1, 150));
            else Tap(at);
        }

        /// <summary>
        /// The frame in which the held button is let go, or -1 while nothing is held.
        /// </summary>
        private int holdUntil = -1;
        private System.Numerics.Vector2 heldAt;
        private int frame;

        private void Hold(System.Numerics.Vector2 at, int frames)
        {
            Tap(at, release: false);
            heldAt = at;
            holdUntil = frame + frames;
        }

        private void Release()
        {
            engine.Input.PointerUp(heldAt);
            holdUntil = -1;
            // Let go and pressed again within the frame, held on for a while.
            if (again.NextDouble() < 0.2) Hold(heldAt, again.Next(1, 60));
        }

        /// <summary>
        /// Names of the latest twelve tap targets, kept for the failure message in Play.
        /// </summary>
        private readonly Queue<string> lastTaps = new();

        private void Tap(System.Numerics.Vector2 at, bool release = true)
        {
            lastTaps.Enqueue(engine.Input.ControlAt(at)?.GameObject.Name ?? "-");
            if (lastTaps.Count > 12) lastTaps.Dequeue();
            if (engine.Input.ControlAt(at) is Button { Interactable: true }) Taps++;
            engine.Input.PointerDown(at);
            if (!release) return;
            engine.Input.PointerUp(at);
            // A second tap in the same frame, on whatever the first one left there.
            if (again.NextDouble() < 0.2)
            {
                engine.Input.PointerDown(at);
                engine.Input.PointerUp(at);
            }
        }

        private void Collect(GameObject obj)
        {
            if (!obj.ActiveSelf) return;
            // What a tap would reach: a usable button not covered by anything.
            if (obj.GetComponent<Button>() is { Interactable: true } b && engine.Input.WhyNotUnderTap(b) == null) buttons.Add(b);
            // The children of an invisible object are skipped, as are those of an inactive one
            // above.
            if (obj.Effect.Alpha <= 0.01f) return;
            foreach (var child in obj.Children) Collect(child);
        }
    }

    /// <summary>Counts lines instead of keeping them: a long run writes many.</summary>
    private sealed class CountingLog : ILog
    {
        public int Lines { get; private set; }
        public void Line(string text) => Lines++;
    }
}
