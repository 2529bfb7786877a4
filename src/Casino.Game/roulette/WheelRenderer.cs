using Casino.Engine;
using Casino.Game.Themes;

namespace Casino.Game.RouletteGame;

/// <summary>The wheel's renderer: its material colours the segments, the rim and the hub.</summary>
public sealed class WheelRenderer : Component
{
    private WheelMaterial? material;

    public List<Image> BlackSegments { get; } = [];
    public List<Image> RedSegments { get; } = [];
    public List<Image> GreenSegments { get; } = [];
    public List<Image> RimParts { get; } = [];
    public List<Image> HubParts { get; } = [];

    public WheelMaterial? Material
    {
        get => material;
        set
        {
            material = value;
            if (value == null) return;
            Paint(BlackSegments, value.Black);
            Paint(RedSegments, value.Red);
            Paint(GreenSegments, value.Green);
            Paint(RimParts, value.Rim);
            Paint(HubParts, value.Hub);
        }
    }

    private static void Paint(List<Image> images, Color color)
    {
        foreach (var image in images) image.Color = color;
    }
}
