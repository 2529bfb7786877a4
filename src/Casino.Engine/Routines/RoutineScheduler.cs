using System.Collections;

namespace Casino.Engine;

/// <summary>Resumes routines once a frame, after every component's frame callback. A routine
/// resumes on the first frame whose game time has reached the end of its wait; yielding null or
/// <see cref="WaitFrame"/> resumes it on the next frame; yielding a <see cref="Routine"/> (or
/// another routine's body, which then starts at once) waits for that routine to end and goes on
/// in the same frame, right after it.</summary>
public sealed class RoutineScheduler
{
    private readonly GameTime time;
    private readonly List<Routine> running = [];

    internal RoutineScheduler(GameTime time) => this.time = time;

    public int Count => running.Count;

    internal Routine Start(Component owner, IEnumerator body)
    {
        var routine = new Routine(owner, body) { LastStepFrame = time.FrameCount };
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
            if (r.LastStepFrame == time.FrameCount) continue; // started or already resumed this frame
            if (r.WaitingFor != null)
            {
                if (r.WaitingFor.IsRunning) continue;
                r.WaitingFor = null;
            }
            else if (time.Now < r.ResumeAt)
            {
                continue;
            }
            Resume(r);
        }
        running.RemoveAll(static r => !r.IsRunning);
    }

    private void Resume(Routine r)
    {
        r.LastStepFrame = time.FrameCount;
        if (!Step(r)) ResumeCallers(r);
    }

    /// <summary>Routines that waited for one that has just ended go on now, in the same frame.</summary>
    private void ResumeCallers(Routine ended)
    {
        for (var i = 0; i < running.Count; i++)
        {
            var r = running[i];
            if (r.WaitingFor != ended || !r.IsRunning) continue;
            r.WaitingFor = null;
            Resume(r);
        }
    }

    /// <summary>Runs the routine to its next wait; false once it has ended.</summary>
    private bool Step(Routine r)
    {
        while (r.IsRunning)
        {
            if (r.Owner.GameObject.IsDestroyed || !r.Body.MoveNext())
            {
                r.IsRunning = false;
                break;
            }
            switch (r.Body.Current)
            {
                case WaitSeconds w:
                    r.ResumeAt = time.Now + w.Seconds - TimeSlack.For(w.Seconds);
                    return r.IsRunning;
                case Routine other:
                    if (!other.IsRunning) continue; // already over: go on at once
                    r.WaitingFor = other;
                    return r.IsRunning;
                case IEnumerator nested:
                    var inner = Start(r.Owner, nested);
                    if (!inner.IsRunning) continue;
                    r.WaitingFor = inner;
                    return r.IsRunning;
                default:
                    r.ResumeAt = 0;
                    return r.IsRunning;
            }
        }
        return false;
    }
}
