/*
 * ScaleTo starts a tween at the object's current scale, Update advances the running ones and then
 * drops the finished, and a tween ends when its time is up, on Cancel, or once its object is
 * destroyed.
 */
using System.Numerics;

namespace Casino.Engine;

/// <summary>Scale tweens: an object's scale moves to a target over a time along an ease.</summary>
public sealed class Tweens
{
    private readonly List<ScaleTween> running = [];

    public int Count => running.Count;

    public ScaleTween ScaleTo(GameObject obj, Vector3 target, float seconds, Func<float, float> ease)
    {
        var tween = new ScaleTween(obj, obj.Rect.LocalScale, target, seconds, ease);
        running.Add(tween);
        return tween;
    }

    internal void Update(float dt)
    {
        // The index loop tolerates a tween being added while it runs, say from an ease; a foreach
        // would throw.
        for (var i = 0; i < running.Count; i++) running[i].Advance(dt);
        running.RemoveAll(static t => t.Done);
    }
}

public sealed class ScaleTween(GameObject target, Vector3 from, Vector3 to, float seconds, Func<float, float> ease)
{
    private double elapsed;

    public bool Done { get; private set; }

    /// <summary>
    /// Leaves the scale where it stands; the next Update drops the tween.
    /// </summary>
    public void Cancel() => Done = true;

    internal void Advance(float dt)
    {
        if (Done) return;
        if (target.IsDestroyed)
        {
            Done = true;
            return;
        }
        elapsed += dt;
        var t = TimeSlack.Progress(elapsed, seconds);
        var k = ease(t);
        target.Rect.LocalScale = from + (to - from) * k;
        if (t >= 1)
        {
            // An ease need not return exactly 1 at the end, so the target is written outright.
            target.Rect.LocalScale = to;
            Done = true;
        }
    }
}
