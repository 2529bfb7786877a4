using System.Collections;

namespace Casino.Engine;

/// <summary>Resumes routines once a frame, after every component's frame callback. A routine
/// resumes on the first frame whose game time has reached the end of its wait; yielding null or
/// <see cref="WaitFrame"/> resumes it on the next frame; yielding a <see cref="Routine"/> waits
/// for that routine to end.</summary>
public sealed class RoutineScheduler
{
    private readonly GameTime time;
    private readonly List<Routine> running = [];

    internal RoutineScheduler(GameTime time) => this.time = time;

    public int Count => running.Count;

    internal Routine Start(Component owner, IEnumerator body)
    {
        var routine = new Routine(owner, body) { StartedFrame = time.FrameCount };
        if (Step(routine)) running.Add(routine);
        return routine;
    }

    internal void StopAll(Component owner)
    {
        foreach (var r in running)
        {
            if (r.Owner == owner) r.IsRunning = false;
        }
    }

    internal void ResumeAll()
    {
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var r = running[i];
            if (!r.IsRunning) continue;
            if (r.StartedFrame == time.FrameCount) continue; // started this frame: it already ran
            if (r.WaitingFor != null)
            {
                if (r.WaitingFor.IsRunning) continue;
                r.WaitingFor = null;
            }
            else if (time.Now + 1e-9 < r.ResumeAt)
            {
                continue;
            }
            Step(r);
        }
        running.RemoveAll(static r => !r.IsRunning);
    }

    /// <summary>Runs the routine to its next yield; false once it has ended.</summary>
    private bool Step(Routine r)
    {
        if (!r.IsRunning) return false;
        if (r.Owner.GameObject.IsDestroyed || !r.Body.MoveNext())
        {
            r.IsRunning = false;
            return false;
        }
        switch (r.Body.Current)
        {
            case WaitSeconds w:
                r.ResumeAt = time.Now + w.Seconds;
                break;
            case Routine other:
                r.WaitingFor = other;
                break;
            case IEnumerator nested:
                r.WaitingFor = Start(r.Owner, nested);
                break;
            default:
                r.ResumeAt = 0;
                break;
        }
        return r.IsRunning;
    }
}
