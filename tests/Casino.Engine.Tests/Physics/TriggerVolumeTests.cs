/*
 * Checks which arc segments a trigger volume reports as they pass it, and at which fixed step. The
 * constructor builds a wheel of 15 segments and a small pointer that stays in place; Spinner turns
 * the wheel, and PointerProbe stores the tag of what it meets with the wheel's step count. Tests
 * set the turn per step, run frames and read the stored list, which keeps growing until a test
 * clears it. Expected segments come from SegmentUnderPointer, which works them out without the
 * engine.
 */
using System.Numerics;
using Casino.Engine;

namespace Casino.Engine.Tests.Physics;

public class TriggerVolumeTests
{
    private const int Segments = 15;
    private const float Sweep = 360f / Segments;

    // The wheel sits a shade past a segment edge, so no step lands exactly on one.
    private const float WheelOffset = 0.35f;

    private readonly GameEngine engine;
    private readonly Spinner wheel;
    private readonly PointerProbe pointer;

    public TriggerVolumeTests()
    {
        // A lambda may not assign readonly fields, so the components pass through these locals.
        // They are read as soon as With returns, so With has to run the lambda before that.
        Spinner? w = null;
        PointerProbe? p = null;
        engine = TestEngine.With("wheel", scene =>
        {
            var wheelObj = scene.Add(new GameObject("wheel"));
            wheelObj.Rect.Place(Anchor.Center, Vector2.Zero, new Vector2(800, 800));
            w = wheelObj.AddComponent<Spinner>();
            for (var i = 0; i < Segments; i++)
            {
                // Segments are children of the wheel, so turning it carries them along. Segment 3
                // starts out covering 72.35 to 96.35 degrees, which puts it under the pointer at
                // 90 before any turn.
                var segment = new GameObject("segment" + i, wheelObj) { Tag = Tag(i) };
                segment.Rect.Stretch();
                segment.AddComponent(new ArcCollider { InnerRadius = 0, OuterRadius = 400, StartDegrees = i * Sweep + WheelOffset, SweepDegrees = Sweep });
            }
            var pointerObj = scene.Add(new GameObject("pointer"));
            pointerObj.Rect.Place(Anchor.Center, new Vector2(0, 380), new Vector2(10, 10));
            pointerObj.AddComponent<TriggerVolume>();
            p = pointerObj.AddComponent<PointerProbe>();
            p.Wheel = w;
        });
        wheel = w!;
        pointer = p!;
    }

    private static string Tag(int i) => (i == 0 ? "G" : i % 2 == 1 ? "R" : "B") + i;

    /// <summary>The segment under the pointer (at 90 degrees) when the wheel has turned clockwise by this much.</summary>
    private static int SegmentUnderPointer(double turned)
    {
        // Adding 360 before the second remainder keeps a negative turn in range. A turn of 7 gives
        // 96.65, and 96.65 / 24 is 4.03, so segment 4.
        var local = ((90 + turned - WheelOffset) % 360 + 360) % 360;
        return (int)(local / Sweep);
    }

    [Fact]
    public void Each_segment_passing_the_pointer_is_reported_once_in_order_with_its_tag_at_its_fixed_step()
    {
        wheel.DegreesPerStep = 7;
        engine.Frames(120, 0.02f);

        var expected = new List<(string, int)>();
        var last = -1;
        for (var step = 1; step <= 120; step++)
        {
            // The turn is taken after the step, so a match means triggers are checked once the
            // wheel has moved in that step. In all 840 degrees pass, which gives 35 entries.
            var under = SegmentUnderPointer(7.0 * step);
            if (under != last) expected.Add((Tag(under), step));
            last = under;
        }
        Assert.Equal(expected, pointer.Reports);
        Assert.True(expected.Count > 2 * Segments, "the wheel went round more than twice");
        Assert.Equal(["B4", "R5", "B6"], pointer.Reports.Take(3).Select(r => r.Tag));
    }

    [Fact]
    public void Several_fixed_steps_in_one_frame_report_at_each_step()
    {
        wheel.DegreesPerStep = 25; // more than a segment: every step enters a new one
        engine.Frame(0.02f);
        pointer.Reports.Clear();
        engine.Frame(0.1f);
        // Step 1 was cleared away, and a frame of 0.1 s holds five fixed steps of 0.02 s.
        Assert.Equal([2, 3, 4, 5, 6], pointer.Reports.Select(r => r.Step));
    }

    [Fact]
    public void Nothing_is_reported_while_nothing_moves()
    {
        engine.Frames(50, 0.02f);
        Assert.Equal([("R3", 1)], pointer.Reports);
        // This brings 119.65 degrees under the pointer, just short of segment 5 at 120, so B4 is
        // the one new entry.
        wheel.DegreesPerStep = 30;
        engine.Frame(0.02f);
        wheel.DegreesPerStep = 0;
        engine.Frames(50, 0.02f);
        Assert.Equal(["R3", "B4"], pointer.Reports.Select(r => r.Tag));
    }

    [Fact]
    public void A_turn_in_a_frame_is_seen_at_the_next_fixed_step()
    {
        engine.Frame(0.02f);
        pointer.Reports.Clear();
        wheel.GameObject.Rect.Rotate(-30);
        engine.Frame(0.01f);
        Assert.Empty(pointer.Reports);
        // The two half frames together fill one fixed step, and only then is the turn noticed.
        engine.Frame(0.01f);
        Assert.Equal([("B4", 2)], pointer.Reports);
    }

    [Fact]
    public void A_hidden_pointer_reports_nothing_and_reports_what_is_under_it_when_shown_again()
    {
        engine.Frame(0.02f);
        pointer.GameObject.SetActive(false);
        wheel.DegreesPerStep = 7;
        engine.Frames(10, 0.02f);
        wheel.DegreesPerStep = 0;
        pointer.GameObject.SetActive(true);
        engine.Frame(0.02f);
        // Ten hidden steps turn the wheel by 70 degrees: 159.65 / 24 is 6.65, so B6 is reported
        // and the segments passed meanwhile are not.
        Assert.Equal(["R3", Tag(SegmentUnderPointer(70))], pointer.Reports.Select(r => r.Tag));
    }

    /// <summary>Turns its object clockwise every fixed step, as the wheel does.</summary>
    private sealed class Spinner : Component
    {
        public float DegreesPerStep { get; set; }
        public int Steps { get; private set; }

        protected override void OnFixedStep()
        {
            Steps++;
            GameObject.Rect.Rotate(new Vector3(0, 0, 1), -DegreesPerStep);
        }
    }

    private sealed class PointerProbe : Component, ITriggerHandler
    {
        public Spinner Wheel { get; set; } = null!;
        public List<(string Tag, int Step)> Reports { get; } = [];

        public void OnTriggerEnter(GameObject other)
        {
            Assert.True(Engine.Time.InFixedStep);
            Reports.Add((other.Tag, Wheel.Steps));
        }
    }
}
