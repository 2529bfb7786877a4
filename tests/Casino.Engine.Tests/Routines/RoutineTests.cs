/*
 * Checks when routines start, resume, nest and end, counted in engine frames. A Marker component
 * owns most of the routines, and their bodies write to a shared log or counter that the tests
 * compare after running frames by hand. StartRoutine runs a body up to its first yield before it
 * returns, so text logged there is present before any frame. Later steps run inside engine.Frame,
 * after the components' own frame callbacks.
 */
using System.Collections;
using Casino.Engine;

namespace Casino.Engine.Tests.Routines;

public class RoutineTests
{
    private readonly List<string> log = [];
    private readonly GameEngine engine = TestEngine.Empty();
    private readonly Marker owner;

    public RoutineTests()
    {
        owner = engine.CreateObject<Marker>("owner");
        engine.Frame(0.013f); // start away from zero
    }

    /// <summary>Frames run until the routine has logged "done", counted from its start.</summary>
    private int FramesUntilDone(float dt, int limit = 1000)
    {
        // The routine has already run to its first yield, so frame 1 is the first that can resume
        // it. A result of -1 means it never finished within the limit, which no expected value
        // matches.
        for (var frame = 1; frame <= limit; frame++)
        {
            engine.Frame(dt);
            if (log.Contains("done")) return frame;
        }
        return -1;
    }

    private IEnumerator Wait(float seconds)
    {
        yield return new WaitSeconds(seconds);
        log.Add("done");
    }

    /// <summary>
    /// The expected frame is the wait divided by the frame time, rounded up, and at least 1: a wait
    /// of 1 s at 0.3 s a frame has only 0.9 s after three frames and ends on the fourth. A zero
    /// wait still takes one frame. Frames of 5 s count as 0.25 s, so four of them make up 1 s.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f / 120, 120)]
    [InlineData(0.5f, 0.1f, 5)]
    [InlineData(1f, 0.3f, 4)]
    [InlineData(0.005f, 1f / 120, 1)]
    [InlineData(0.001f, 1f / 120, 1)]
    [InlineData(0f, 1f / 120, 1)]
    [InlineData(0.02f, 0.02f, 1)]
    [InlineData(2f, 0.02f, 100)]
    [InlineData(0.25f, 5f, 1)]
    [InlineData(1f, 5f, 4)] // a stall counts as the game time it was cut to
    public void Waiting_resumes_on_the_first_frame_at_or_after_the_time(float seconds, float dt, int frame)
    {
        owner.StartRoutine(Wait(seconds));
        Assert.Equal(frame, FramesUntilDone(dt));
    }

    [Fact]
    public void Runs_to_its_first_yield_at_once_and_resumes_after_a_frame()
    {
        IEnumerator Body()
        {
            log.Add("first");
            yield return null;
            log.Add("second");
            yield return WaitFrame.Instance;
            log.Add("third");
        }

        var routine = owner.StartRoutine(Body());
        Assert.Equal(["first"], log);
        Assert.True(routine.IsRunning);
        engine.Frame(TestEngine.Frame);
        Assert.Equal(["first", "second"], log);
        engine.Frame(TestEngine.Frame);
        Assert.Equal(["first", "second", "third"], log);
        Assert.False(routine.IsRunning);
        // A finished routine must also leave the engine's list, not just report that it has
        // stopped.
        Assert.Equal(0, engine.Routines.Count);
    }

    [Fact]
    public void A_routine_started_inside_a_frame_waits_for_the_next_frame()
    {
        var host = TestEngine.Record(log, "host");
        IEnumerator Body()
        {
            log.Add("body");
            yield return null;
            log.Add("resumed");
        }
        // Starting from the start callback puts the routine's first yield inside a running frame.
        // The body runs there at once, but "resumed" must wait for the frame after.
        host.WhenStart = () => host.StartRoutine(Body());
        engine.Spawn(host.GameObject);
        log.Clear();
        // Frames are kept tiny so that no fixed step falls due: 0.013 s from the constructor plus
        // two of 0.001 s stays below 0.02 s. Otherwise "host:fixed" would appear in the log.
        engine.Frame(0.001f);
        Assert.Equal(["host:start", "body", "host:frame"], log);
        engine.Frame(0.001f);
        Assert.Equal(["host:start", "body", "host:frame", "host:frame", "resumed"], log);
    }

    [Fact]
    public void A_routine_that_never_yields_ends_at_once()
    {
        IEnumerator Body()
        {
            log.Add("ran");
            yield break;
        }
        var routine = owner.StartRoutine(Body());
        Assert.Equal(["ran"], log);
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void A_kept_wait_is_reused_from_each_yield()
    {
        // One wait object serves the whole loop, so its time has to count afresh from each yield.
        // Thirty frames of 0.01 s cover 0.3 s, which gives a start at 0 and six resumes 0.05 s
        // apart, seven times in all.
        var wait = new WaitSeconds(0.05f);
        var times = new List<double>();
        IEnumerator Body()
        {
            while (true)
            {
                times.Add(engine.Time.Now);
                yield return wait;
            }
        }
        owner.StartRoutine(Body());
        engine.Frames(30, 0.01f);
        Assert.Equal(7, times.Count);
        foreach (var (a, b) in times.Zip(times.Skip(1))) Assert.Equal(0.05, b - a, 6);
    }

    [Fact]
    public void A_nested_routine_runs_first_and_its_caller_goes_on_in_the_frame_it_ends()
    {
        IEnumerator Inner()
        {
            log.Add("inner start");
            yield return new WaitSeconds(0.1f);
            log.Add("inner end");
        }
        IEnumerator Outer()
        {
            log.Add("outer start");
            // A caller can wait on a bare enumerator or, as further down, on a routine already
            // started; both hold it until the inner one ends.
            yield return Inner();
            log.Add("outer after " + engine.Time.FrameCount);
            yield return owner.StartRoutine(Inner());
            log.Add("outer after " + engine.Time.FrameCount);
            yield return Quick();
            log.Add("outer done " + engine.Time.FrameCount);
        }
        IEnumerator Quick()
        {
            log.Add("quick");
            yield break;
        }

        var start = engine.Time.FrameCount;
        owner.StartRoutine(Outer());
        Assert.Equal(["outer start", "inner start"], log);
        engine.Frames(30, 0.01f);
        // Each inner wait takes ten frames of 0.01 s. No frame is lost on handing back: the second
        // inner routine starts in the frame the first ends, and Quick, which never waits, finishes
        // in the same frame as the second.
        Assert.Equal([
            "outer start", "inner start", "inner end", $"outer after {start + 10}",
            "inner start", "inner end", $"outer after {start + 20}", "quick", $"outer done {start + 20}",
        ], log);
    }

    [Fact]
    public void Stop_ends_a_routine_before_its_next_step()
    {
        IEnumerator Ticks(string name)
        {
            while (true)
            {
                yield return null;
                log.Add(name);
            }
        }
        var a = owner.StartRoutine(Ticks("a"));
        var b = owner.StartRoutine(Ticks("b"));
        engine.Frame(TestEngine.Frame);
        a.Stop();
        Assert.False(a.IsRunning);
        engine.Frame(TestEngine.Frame);
        owner.StopRoutine(b);
        // Stopping null is accepted and does nothing.
        owner.StopRoutine(null);
        engine.Frame(TestEngine.Frame);
        // Both ran in the first frame, only b in the second and neither in the third.
        Assert.Equal(["a", "b", "b"], log);
        Assert.Equal(0, engine.Routines.Count);
    }

    [Fact]
    public void Stop_all_ends_only_the_owners_routines()
    {
        var other = engine.CreateObject<Marker>("other");
        var mine = owner.StartRoutine(Wait(10));
        var theirs = other.StartRoutine(Wait(10));
        owner.StopAllRoutines();
        Assert.False(mine.IsRunning);
        Assert.True(theirs.IsRunning);
    }

    [Fact]
    public void Routines_end_with_their_owners_object_and_go_on_while_it_is_hidden()
    {
        var ticks = 0;
        IEnumerator Count()
        {
            while (true)
            {
                ticks++;
                yield return null;
            }
        }
        var child = new GameObject("child", owner.GameObject).AddComponent<Marker>();
        var routine = child.StartRoutine(Count());
        // Hiding the parent hides the child that owns the routine, and the count still rises: one
        // at the start plus three frames makes 4.
        owner.GameObject.SetActive(false);
        engine.Frames(3);
        Assert.Equal(4, ticks);

        // Destroying the parent takes the child with it, but only later in the next frame, after
        // routines have had their turn.
        engine.Destroy(owner.GameObject);
        engine.Frame(TestEngine.Frame);
        Assert.Equal(5, ticks); // it still runs in the frame its object is destroyed in
        Assert.False(routine.IsRunning);
        engine.Frames(3);
        Assert.Equal(5, ticks);
        Assert.Equal(0, engine.Routines.Count);
    }
}
