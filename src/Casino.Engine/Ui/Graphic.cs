namespace Casino.Engine;

/// <summary>Something drawn: a tinted image or a text.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether a pointer over it stops there (and reaches the control it belongs to). Off
    /// unless asked: most of what is drawn is decoration that taps should pass through.</summary>
    public bool RaycastTarget { get; set; }
}
