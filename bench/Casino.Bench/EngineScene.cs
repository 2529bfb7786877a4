/*
 * Builds a synthetic screen straight from engine widgets and measures the bytes a frame of it
 * allocates. Create registers Build under Name, loads that scene at once and hands back the
 * engine; AllocatedPerFrame, or a benchmark, then steps it. Build wires the private components to
 * the widgets they drive, so the scene keeps working without input: a routine rewrites the balance
 * text, a frame counter restarts the notice and flips the animator, and fixed steps turn the
 * wheel's arcs past the pointer.
 */
using System.Collections;
using System.Numerics;
using Casino.Engine;

namespace Casino.Bench;

/// <summary>A small screen as the game builds them: a few dozen widgets, a row, a scrolling list,
/// a balance text counted up by a routine every frame, a panel whose show animation is restarted,
/// an animator that changes state, and a wheel of fifteen arcs turning past a pointer trigger.</summary>
public static class EngineScene
{
    public const string Name = "bench";

    /// <summary>
    /// Steps no frames itself, so a caller that wants steady figures has to warm the engine up
    /// first.
    /// </summary>
    public static GameEngine Create()
    {
        var registry = new SceneRegistry().Add(Name, Build);
        var engine = new GameEngine(EngineServices.ForTests(), registry);
        engine.Scenes.LoadNow(Name);
        return engine;
    }

    /// <summary>Bytes allocated on this thread per frame, over a run of frames after a warm-up.</summary>
    public static double AllocatedPerFrame(GameEngine engine, int frames = 10_000)
    {
        // 1,000 frames take a fresh engine through eight of Blinker's 120-frame turns, so what
        // those paths allocate only once falls before the first reading.
        for (var i = 0; i < 1_000; i++) engine.Frame(1f / 120);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++) engine.Frame(1f / 120);
        // Dividing as double keeps small leaks visible: 500 bytes over 10,000 frames gives 0.05,
        // not 0. The frame count must be above zero.
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames;
    }

    private static void Build(Scene scene)
    {
        var canvas = scene.Add(new GameObject("Canvas"));
        canvas.Rect.Stretch();
        canvas.AddComponent(new Image { Color = new Color(20, 30, 60) });

        var header = new GameObject("Header", canvas);
        header.Rect.Place(Anchor.Top, new Vector2(0, -40), new Vector2(1000, 160));
        header.AddComponent(new Image { Color = new Color(40, 50, 90) });
        var balance = new GameObject("BalanceText", header).AddComponent(new Text { Content = "6000", FontSize = 72 });
        balance.Rect.Stretch();
        header.AddComponent(new BalanceTicker { Display = balance });

        for (var i = 0; i < 8; i++)
        {
            var b = new GameObject("Button" + i, canvas);
            // Parity picks the column and integer division the row: button 5 lands at x 250, y 500
            // - 2 * 180 = 140.
            b.Rect.Place(Anchor.Center, new Vector2(i % 2 == 0 ? -250 : 250, 500 - i / 2 * 180), new Vector2(420, 140));
            b.AddComponent(new Image { Color = Color.White });
            b.AddComponent<Button>().Click += () => { };
            var label = new GameObject("Label" + i, b).AddComponent(new Text { Content = "BET " + (i + 1) * 10, FontSize = 48 });
            label.Rect.Stretch();
        }

        var row = new GameObject("Row", canvas);
        row.Rect.Place(Anchor.Bottom, new Vector2(0, 420), new Vector2(1000, 120));
        row.AddComponent(new HorizontalLayout { Spacing = 12 });
        for (var i = 0; i < 6; i++)
        {
            var box = new GameObject("History" + i, row);
            box.Rect.SizeDelta = new Vector2(120, 120);
            box.AddComponent(new Image { Color = i % 2 == 0 ? new Color(200, 30, 30) : Color.Black });
        }

        var view = new GameObject("Store", canvas);
        view.Rect.Place(Anchor.Bottom, new Vector2(0, 160), new Vector2(1000, 220));
        var content = new GameObject("StoreContent", view);
        // Six items of 320 make 1920 against a view 1000 wide, which leaves 920 to scroll. Keep
        // this in step with the item count, item width and spacing below.
        content.Rect.SizeDelta = new Vector2(6 * 320, 0);
        content.AddComponent(new HorizontalLayout { Spacing = 0 });
        for (var i = 0; i < 6; i++)
        {
            var item = new GameObject("Item" + i, content);
            item.Rect.SizeDelta = new Vector2(320, 220);
            item.AddComponent(new Image { Color = new Color(90, 90, 140) });
            item.AddComponent<Button>();
            new GameObject("ItemPrice" + i, item).AddComponent(new Text { Content = "10000" }).Rect.Stretch();
        }
        view.AddComponent(new ScrollView { Content = content });

        var notice = new GameObject("Notice", canvas);
        notice.Rect.Place(Anchor.Center, new Vector2(0, -200), new Vector2(800, 200));
        notice.AddComponent(new Image { Color = new Color(0, 0, 0, 200) });
        notice.AddComponent(new ShowAnimation { Kind = ShowKind.ShowThenFade, Seconds = 0.3f, HoldSeconds = 0.5f });
        new GameObject("NoticeText", notice).AddComponent(new Text { Content = "+2000" }).Rect.Stretch();

        var counter = new GameObject("Counter", canvas);
        counter.Rect.Place(Anchor.Center, new Vector2(0, 200), new Vector2(300, 100));
        var animator = counter.AddComponent<Animator>();
        // The keys 0 and 1 are the two states Blinker switches between.
        animator.Poses[0] = new AnimatorPose();
        animator.Poses[1] = new AnimatorPose(Scale: 1.3f);
        counter.AddComponent(new Blinker { Notice = notice, Animator = animator });

        var wheel = new GameObject("Wheel", canvas);
        wheel.Rect.Place(Anchor.Center, new Vector2(0, -600), new Vector2(500, 500));
        wheel.AddComponent<WheelTurner>();
        for (var i = 0; i < 15; i++)
        {
            // One green, seven red and seven black; arc 14 is black and arc 1 red, so no two
            // neighbours share a tag.
            var segment = new GameObject("Segment" + i, wheel) { Tag = i == 0 ? "green" : i % 2 == 0 ? "black" : "red" };
            segment.Rect.Stretch();
            // 15 arcs of 24 degrees close the full 360, and the radius is half the wheel's 500.
            segment.AddComponent(new ArcCollider { OuterRadius = 250, StartDegrees = i * 24, SweepDegrees = 24 });
        }
        // EngineBenchmarks looks this object up by name.
        var pointer = new GameObject("Pointer", canvas);
        // Its centre is 230 above the wheel's, inside the arcs' radius of 250, so the turning arcs
        // pass under it.
        pointer.Rect.Place(Anchor.Center, new Vector2(0, -370), new Vector2(20, 20));
        pointer.AddComponent<TriggerVolume>();
        pointer.AddComponent<PointerColour>();
    }

    /// <summary>The balance count-up's shape: a kept wait, every frame, the text set each time.</summary>
    private sealed class BalanceTicker : Component
    {
        /// <summary>
        /// One wait serves every turn of the loop, so none is constructed per frame; 1 ms is
        /// shorter than a 1/120 s frame.
        /// </summary>
        private static readonly WaitSeconds Shortest = new(0.001f);

        public Text Display { get; set; } = null!;

        protected override void OnStart() => StartRoutine(Tick());

        private IEnumerator Tick()
        {
            // Read once, so each later assignment passes the same string and builds no text.
            var shown = Display.Content;
            while (true)
            {
                Display.Content = shown;
                yield return Shortest;
            }
        }
    }

    /// <summary>Restarts the notice's show animation and flips the animator now and then.</summary>
    private sealed class Blinker : Component
    {
        private int frames;

        public GameObject Notice { get; set; } = null!;
        public Animator Animator { get; set; } = null!;

        protected override void OnFrame()
        {
            if (++frames % 120 != 0) return;
            // The notice is already active, so it must go off first for switching it on to restart
            // the animation.
            Notice.SetActive(false);
            Notice.SetActive(true);
            // Alternates 0 and 1 only while the state is one of them; 2 would give -1, which has
            // no pose.
            Animator.SetInteger("State", 1 - Animator.State);
        }
    }

    private sealed class WheelTurner : Component
    {
        protected override void OnFixedStep() => GameObject.Rect.Rotate(new Vector3(0, 0, 1), -7);
    }

    private sealed class PointerColour : Component, ITriggerHandler
    {
        public string Last { get; private set; } = "";

        /// <summary>
        /// Keeps the existing tag string, and the latest arc entered wins.
        /// </summary>
        public void OnTriggerEnter(GameObject other) => Last = other.Tag;
    }
}
