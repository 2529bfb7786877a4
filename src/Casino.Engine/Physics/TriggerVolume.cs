namespace Casino.Engine;

/// <summary>Told when an object enters a trigger volume on its object.</summary>
public interface ITriggerHandler
{
    void OnTriggerEnter(GameObject other);
}

/// <summary>A small round volume at the centre of its object's rectangle. At every fixed step the
/// engine reports to the object's <see cref="ITriggerHandler"/> components each collider that has
/// come to overlap it since the last step.</summary>
public sealed class TriggerVolume : Component
{
    internal HashSet<ArcCollider> Inside { get; private set; } = [];

    /// <summary>Radius in canvas units; 0 makes it a point.</summary>
    public float Radius { get; set; }

    protected override void OnEnable() => Engine.Physics.Add(this);

    protected override void OnDisable()
    {
        Engine.Physics.Remove(this);
        Inside.Clear();
    }

    protected override void AfterCopy() => Inside = [];
}

/// <summary>A collider shaped as a sector of a ring about its object's centre, turning with the
/// object: angles in degrees counter-clockwise from +x in the object's frame.</summary>
public sealed class ArcCollider : Component
{
    public float InnerRadius { get; set; }
    public float OuterRadius { get; set; } = 100;
    public float StartDegrees { get; set; }
    public float SweepDegrees { get; set; } = 24;

    protected override void OnEnable() => Engine.Physics.Add(this);
    protected override void OnDisable() => Engine.Physics.Remove(this);
}
