/*
 * Checks how frame times of varying length become fixed steps of 0.02 s. The first three tests
 * drive a FixedStepper directly and add up what Advance returns; the others run a whole engine and
 * read its Time, with hooks on a Recorder counting or noting what happens inside a frame. A
 * stepper carries left-over time from one call to the next, so the order of the calls matters and
 * each test case starts with a fresh one.
 */
using Casino.Engine;

namespace Casino.Engine.Tests.Timing;

public class FixedStepTests
{
    /// <summary>
    /// Far above GameTime.MaxFrame, so the frame is cut: it gives 12 steps, not the 250 that 5 s
    /// would hold.
    /// </summary>
    private const float Stall = 5f;

    /// <summary>Runs a pattern of frame times over and over and counts the fixed steps.</summary>
    [Theory]
    [InlineData(new[] { 1f / 120 }, 10_000, 4_166)]
    [InlineData(new[] { 1f / 60 }, 10_000, 8_333)]
    [InlineData(new[] { 1f / 144 }, 10_000, 3_472)]
    [InlineData(new[] { 0.02f }, 10_000, 10_000)]
    [InlineData(new[] { 0.05f }, 1_000, 2_500)]
    [InlineData(new[] { Stall }, 1, 12)]
    [InlineData(new[] { Stall, 0.01f }, 1, 13)]
    [InlineData(new[] { float.PositiveInfinity }, 1, 12)]
    [InlineData(new[] { 0f }, 100, 0)]
    [InlineData(new[] { -1f }, 100, 0)]
    [InlineData(new[] { 0.015f, -1f, 0.005f }, 1, 1)]
    [InlineData(new[] { float.NaN, 0.02f }, 1, 1)]
    [InlineData(new[] { float.NaN }, 100, 0)]
    public void Frame_times_give_this_many_fixed_steps(float[] pattern, int repeat, int steps)
    {
        // The expected count is the total time over 0.02 s, rounded down: 10,000 frames of 1/120 s
        // are 83.33 s, hence 4,166. Negative and NaN times neither add nor take away, so 0.015, -1
        // and 0.005 still make one step.
        var stepper = new FixedStepper(GameTime.FixedStep, GameTime.MaxFrame);
        var total = 0;
        for (var i = 0; i < repeat; i++)
        {
            foreach (var dt in pattern) total += stepper.Advance(dt);
        }
        Assert.Equal(steps, total);
    }

    [Theory]
    [InlineData(1f / 120)]
    [InlineData(1f / 60)]
    [InlineData(1f / 144)]
    [InlineData(1f / 30)]
    public void Steps_never_drift_from_the_elapsed_time(float dt)
    {
        var stepper = new FixedStepper(GameTime.FixedStep, GameTime.MaxFrame);
        long steps = 0;
        for (var frame = 1; frame <= 10_000; frame++)
        {
            steps += stepper.Advance(dt);
            // This is the time not yet stepped, worked out in double so that the check adds no
            // float error of its own. The small negative bound allows a step that rounding brings
            // on slightly early.
            var behind = frame * (double)dt - steps * 0.02;
            Assert.InRange(behind, -1e-6, 0.02);
        }
    }

    [Fact]
    public void At_120_frames_a_second_five_steps_fall_in_every_twelve_frames()
    {
        var stepper = new FixedStepper(GameTime.FixedStep, GameTime.MaxFrame);
        // ToArray makes the twelve calls once. Left lazy, each later read of the pattern would
        // advance the stepper again.
        var pattern = Enumerable.Range(0, 12).Select(_ => stepper.Advance(1f / 120)).ToArray();
        for (var cycle = 0; cycle < 500; cycle++)
        {
            Assert.Equal(pattern, Enumerable.Range(0, 12).Select(_ => stepper.Advance(1f / 120)));
        }
        Assert.Equal(5, pattern.Sum());
        Assert.All(pattern, n => Assert.InRange(n, 0, 1));
    }

    [Fact]
    public void A_stall_is_cut_short_and_says_so_for_that_frame_only()
    {
        var engine = TestEngine.Empty();
        var steps = 0;
        engine.CreateObject<Marker>("m");
        var counter = TestEngine.Record([], "c");
        counter.WhenFixedStep = () => steps++;
        engine.Spawn(counter.GameObject);
        // Gets the spawn out of the way, so the count below belongs to the stall alone.
        engine.Frame(0.001f);
        steps = 0;
        var before = engine.Time.Now;

        engine.Frame(Stall);
        Assert.Equal(12, steps);
        Assert.True(engine.Time.RunningSlowly);
        Assert.Equal(GameTime.MaxFrame, engine.Time.FrameTime);
        Assert.Equal(before + GameTime.MaxFrame, engine.Time.Now, 6);

        engine.Frame(TestEngine.Frame);
        Assert.False(engine.Time.RunningSlowly);
    }

    [Theory]
    [InlineData(-0.5f)]
    [InlineData(float.NaN)]
    [InlineData(float.NegativeInfinity)]
    public void A_frame_time_that_is_not_a_duration_counts_as_zero(float dt)
    {
        var engine = TestEngine.Empty();
        engine.Frame(0.01f);
        engine.Frame(dt);
        Assert.Equal(0f, engine.Time.FrameTime);
        // The clock keeps the 0.01 s of the first frame, while the bad frame still counts as a
        // frame.
        Assert.Equal(0.01, engine.Time.Now, 6);
        Assert.Equal(2, engine.Time.FrameCount);
    }

    [Fact]
    public void Delta_time_is_the_step_inside_a_fixed_step_and_the_frame_outside()
    {
        var engine = TestEngine.Empty();
        var r = TestEngine.Record([], "r");
        var inStep = new List<float>();
        var inFrame = new List<float>();
        r.WhenFixedStep = () => inStep.Add(r.Engine.Time.DeltaTime);
        r.WhenFrame = () => inFrame.Add(r.Engine.Time.DeltaTime);
        engine.Spawn(r.GameObject);
        // Holds two steps of 0.02 s with 0.005 s over, so the step hook runs twice and the frame
        // hook once.
        engine.Frame(0.045f);
        Assert.Equal([0.02f, 0.02f], inStep);
        Assert.Equal([0.045f], inFrame);
        Assert.Equal(0.02f, engine.Time.FixedDeltaTime);
    }
}
