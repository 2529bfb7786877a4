using Casino.Engine;

namespace Casino.Desktop.Drawing;

/// <summary>What a painted sprite is kept by: its recipe, its pixel size and the pixels per canvas
/// unit (which set its corner radii and line widths), the last in 1/256ths so near-equal scales share.</summary>
internal readonly record struct SpriteKey(string Sprite, int Width, int Height, int Scale)
{
    public static SpriteKey Of(Sprite sprite, int width, int height, float pixelsPerUnit) =>
        new(sprite.Key, width, height, (int)MathF.Round(pixelsPerUnit * 256));
}
