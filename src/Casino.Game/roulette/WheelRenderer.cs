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

    // The numbers printed on the segments, inked to read on their segment's colour.
    public List<Text> BlackNumbers { get; } = [];
    public List<Text> RedNumbers { get; } = [];
    public List<Text> GreenNumbers { get; } = [];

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
            Ink(BlackNumbers, value.Black);
            Ink(RedNumbers, value.Red);
            Ink(GreenNumbers, value.Green);
        }
    }

    private static void Ink(List<Text> numbers, Color segment)
    {
        var ink = Legible.InkOn(segment);
        foreach (var number in numbers)
        {
            number.Color = ink;
            // A shadow lifts light ink off its segment; dark ink reads cleaner without one.
            number.Shadow = ink == Look.Ink;
        }
    }

    private static void Paint(List<Image> images, Color color)
    {
        foreach (var image in images) image.Color = color;
    }
}
