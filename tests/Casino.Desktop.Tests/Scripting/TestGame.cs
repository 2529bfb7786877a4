/*
 * Builds the scenes that scripts are run against, with each widget set up to show one state or
 * reaction: clickable, locked, hidden by its parent, faded out, drawing, quitting or throwing.
 * Driver loads the lobby into a new engine and wraps it in a headless driver. Button handlers and
 * the Status component write what happened into labels and preferences, which is where a script
 * reads it back. Names, texts and numbers here are repeated in the tests' scripts and expected
 * messages, so change both together.
 */
using System.Globalization;
using Casino.Desktop.Hosting;
using Casino.Engine;

namespace Casino.Desktop.Tests.Scripting;

/// <summary>A small game for the host's tests: a lobby of widgets a script can drive, and a second
/// scene to move to. "int_key" holds an integer, "text_key" text; other keys are unknown.</summary>
internal static class TestGame
{
    public static GameDefinition Definition { get; } = new(Scenes, _ => { }, KeyHoldsText);

    public static bool? KeyHoldsText(string key) => key switch
    {
        "int_key" => false,
        "text_key" => true,
        _ => null,
    };

    /// <summary>
    /// Each call gives a new registry, so engines do not share one.
    /// </summary>
    public static SceneRegistry Scenes() => new SceneRegistry().Add("lobby", BuildLobby).Add("table", BuildTable).Add("quitter", BuildQuitter).Add("broken", BuildBroken);

    /// <summary>An engine in memory with the lobby loaded, and a headless driver for it.</summary>
    public static HeadlessDriver Driver(EngineServices? services = null)
    {
        var s = services ?? EngineServices.ForTests();
        var engine = new GameEngine(s, Scenes());
        // Loads at once, so a script's first line can name a widget before any frame has run.
        engine.Scenes.LoadNow("lobby");
        return new HeadlessDriver(engine);
    }

    private static void BuildLobby(Scene scene)
    {
        var root = scene.Add(new GameObject("canvas"));
        var countText = Label(root, "count_text", "0");
        // Counts from zero for each lobby built and is not read back from the preferences. The
        // "clicks" key stays unset until the first click, which a test relies on.
        var clicks = 0;
        Button(root, "counter_button", "Count").Click += () =>
        {
            clicks++;
            countText.Content = clicks.ToString(CultureInfo.InvariantCulture);
            countText.Engine.Prefs.SetInt("clicks", clicks);
            countText.Engine.Log.Line($"clicked {clicks}");
        };
        var panel = new GameObject("panel", root);
        // Only the panel is switched off; the button inside is hidden through it, so the failure
        // can name the parent as the reason.
        panel.SetActive(false);
        Button(panel, "hidden_button", "Hidden");
        Button(root, "locked_button", "Locked").Interactable = false;
        // Shown, but drawn at no opacity: its parent has faded out.
        var faded = new GameObject("faded_panel", root) { Effect = VisualEffect.None with { Alpha = 0 } };
        Label(faded, "faded_label", "Gone");
        // A notice that comes in when its button is pressed and fades away a moment later.
        var toast = Label(root, "toast", "Hi");
        toast.GameObject.AddComponent(new ShowAnimation { Kind = ShowKind.ShowThenFade, Seconds = 0.1f, HoldSeconds = 0.2f });
        toast.GameObject.SetActive(false);
        Button(root, "toast_button", "Toast").Click += () => toast.GameObject.SetActive(true);
        // The two spaces matter: an expectation written with one must fail.
        Label(root, "label", "Hello  world");
        // Has no component, so it shows no text and is not listed as a widget.
        _ = new GameObject("divider", root);

        var field = new GameObject("name_input", root).AddComponent<InputField>();
        field.TextView = Label(field.GameObject, "name_view", "");
        var changes = Label(root, "changes_text", "0");
        var changeCount = 0;
        field.ValueChanged += text =>
        {
            changes.Content = (++changeCount).ToString(CultureInfo.InvariantCulture);
            field.Engine.Prefs.SetString("name", text);
        };

        var drawn = Label(root, "drawn_text", "");
        Button(root, "draw_button", "Draw").Click += () =>
        {
            var round = drawn.Engine.Rounds.Open("test");
            // The upper bound is exclusive: a forced 7 is shown, while a forced 20 falls outside
            // [0, 15) and fails.
            drawn.Content = round.Draw(0, 15).ToString(CultureInfo.InvariantCulture);
            round.Settle([]);
        };
        // This handler and the table button's use the drawn label only as a way to reach the
        // engine.
        Button(root, "quit_button", "Quit").Click += () => drawn.Engine.App.Quit();
        Button(root, "crash_button", "Crash").Click += () => throw new InvalidOperationException("boom");
        Button(root, "load_button", "Table").Click += () => drawn.Engine.Scenes.Load("table");

        // Init must run before the first frame, since OnFrame writes to these labels without
        // checking them.
        root.AddComponent<Status>().Init(Label(root, "frames_text", "0"), Label(root, "back_text", "0"), Label(root, "clock_text", ""), Label(root, "device_text", ""));
    }

    private static void BuildTable(Scene scene) => Label(scene.Add(new GameObject("canvas")), "title", "Table");

    private static void BuildQuitter(Scene scene) => scene.Add(new GameObject("canvas")).AddComponent<QuitAfterAFewFrames>();

    private static void BuildBroken(Scene scene) => scene.Add(new GameObject("canvas")).AddComponent<BreaksOnCreate>();

    private static Text Label(GameObject parent, string name, string content)
    {
        var text = Row(new GameObject(name, parent)).AddComponent<Text>();
        text.Content = content;
        return text;
    }

    /// <summary>
    /// The caption sits in a child named after the button, for example counter_button_label, and is
    /// stretched over it. Reading the text of counter_button still gives Count.
    /// </summary>
    private static Button Button(GameObject parent, string name, string label)
    {
        var button = Row(new GameObject(name, parent)).AddComponent<Button>();
        var text = new GameObject(name + "_label", button.GameObject).AddComponent<Text>();
        text.GameObject.Rect.Stretch();
        text.Content = label;
        return button;
    }

    /// <summary>Each widget on a row of its own, so a tap at one reaches only it.</summary>
    private static GameObject Row(GameObject obj)
    {
        // The row is the number of children the parent has: with 3, y is 900 - 150 = 750. Rows are
        // 50 apart and 44 high, which leaves a gap of 6. An object without a parent gets row 0.
        var row = obj.Parent?.Children.Count ?? 0;
        obj.Rect.AnchoredPosition = new System.Numerics.Vector2(0, 900 - 50 * row);
        obj.Rect.SizeDelta = new System.Numerics.Vector2(600, 44);
        return obj;
    }

    /// <summary>Shows what the host hands the game each frame: frames run, back-key releases, the
    /// device clock, and the ad mode with the safe area.</summary>
    private sealed class Status : Component
    {
        private Text frames = null!, back = null!, clock = null!, device = null!;
        private int frameCount, backCount;

        public void Init(Text frames, Text back, Text clock, Text device)
        {
            this.frames = frames;
            this.back = back;
            this.clock = clock;
            this.device = device;
        }

        protected override void OnFrame()
        {
            // Counts before showing, so the first frame reads 1.
            frames.Content = (++frameCount).ToString(CultureInfo.InvariantCulture);
            if (Engine.App.BackKeyReleased) back.Content = (++backCount).ToString(CultureInfo.InvariantCulture);
            clock.Content = Engine.Clock.Now.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
            var safe = Engine.App.SafeArea;
            // The mode is left blank when the ad service is not a HouseAdService.
            device.Content = FormattableString.Invariant($"{(Engine.Ads as HouseAdService)?.Mode} {safe.X},{safe.Y},{safe.Width},{safe.Height}");
        }
    }

    private sealed class QuitAfterAFewFrames : Component
    {
        private int frames;

        protected override void OnFrame()
        {
            // Testing for equality asks to quit once, on the 30th frame, and not again if frames
            // keep coming.
            if (++frames == 30) Engine.App.Quit();
        }
    }

    private sealed class BreaksOnCreate : Component
    {
        /// <summary>
        /// Throws as the component is created, so the scene breaks without any input from a script.
        /// </summary>
        protected override void OnCreate() => throw new InvalidOperationException("broken scene");
    }
}
