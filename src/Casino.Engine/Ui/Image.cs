namespace Casino.Engine;

/// <summary>A sprite tinted by <see cref="Graphic.Color"/>; without a sprite, a plain rectangle.</summary>
public sealed class Image : Graphic
{
    public Sprite? Sprite { get; set; }

    /// <summary>Share of the image shown, from the left (progress bars).</summary>
    public float FillAmount { get; set; } = 1f;

    /// <summary>Keep the sprite's square shape inside a rectangle of another shape.</summary>
    public bool PreserveAspect { get; set; }
}
