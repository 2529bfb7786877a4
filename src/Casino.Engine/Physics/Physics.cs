using System.Numerics;

namespace Casino.Engine;

/// <summary>Finds, after each fixed step, the colliders that entered each trigger volume.</summary>
public sealed class Physics
{
    private readonly List<TriggerVolume> triggers = [];
    private readonly List<ArcCollider> colliders = [];
    private readonly List<ArcCollider> entered = [];

    internal void Add(TriggerVolume t) => triggers.Add(t);
    internal void Remove(TriggerVolume t) => triggers.Remove(t);
    internal void Add(ArcCollider c) => colliders.Add(c);

    internal void Remove(ArcCollider c)
    {
        colliders.Remove(c);
        foreach (var t in triggers) t.Inside.Remove(c);
    }

    internal void Step()
    {
        for (var i = 0; i < triggers.Count; i++) Sense(triggers[i]);
    }

    /// <summary>Checks one trigger volume now, between fixed steps, and reports what entered it:
    /// for an object that moved after this frame's steps and whose place must be read at once.</summary>
    public void Sense(TriggerVolume trigger)
    {
        if (!triggers.Contains(trigger)) return;
        var point = UiLayout.WorldCenter(trigger.GameObject);
        entered.Clear();
        for (var j = 0; j < colliders.Count; j++)
        {
            var c = colliders[j];
            var overlaps = Overlaps(c, point, trigger.Radius);
            if (overlaps && trigger.Inside.Add(c)) entered.Add(c);
            else if (!overlaps) trigger.Inside.Remove(c);
        }
        foreach (var c in entered) Report(trigger, c.GameObject);
    }

    private static void Report(TriggerVolume trigger, GameObject other)
    {
        var components = trigger.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ITriggerHandler h && components[i].IsActiveAndEnabled) h.OnTriggerEnter(other);
        }
    }

    /// <summary>Whether a circle at a canvas point overlaps the ring sector.</summary>
    public static bool Overlaps(ArcCollider c, Vector2 point, float radius)
    {
        var center = UiLayout.WorldCenter(c.GameObject);
        var d = point - center;
        var distance = d.Length();
        if (distance < c.InnerRadius - radius || distance > c.OuterRadius + radius) return false;
        var angle = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI - UiLayout.WorldRotation(c.GameObject) - c.StartDegrees;
        angle %= 360f;
        if (angle < 0) angle += 360f;
        var slack = distance > 0 ? radius / distance * 180f / MathF.PI : 360f;
        return angle < c.SweepDegrees + slack || angle > 360f - slack;
    }
}
