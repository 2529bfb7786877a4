namespace Casino.Game.RouletteGame;

/// <summary>The fifteen segments in order around the wheel, counter-clockwise from the one at the
/// top when the wheel stands at 0 degrees: green once, then red and black alternating.</summary>
public static class WheelLayout
{
    public const int SegmentCount = 15;
    public const float Sweep = 360f / SegmentCount;

    /// <summary>Where the pointer sits, in degrees counter-clockwise from the right.</summary>
    public const float PointerDegrees = 90f;

    public static readonly string[] Tags =
        ["G0", "R1", "B8", "R2", "B9", "R3", "B10", "R4", "B11", "R5", "B12", "R6", "B13", "R7", "B14"];

    /// <summary>Where segment <paramref name="index"/> starts in the wheel's own frame.</summary>
    public static float StartDegrees(int index) => PointerDegrees - Sweep / 2 + index * Sweep;

    /// <summary>The segment under the pointer when the wheel stands at <paramref name="rotation"/>.</summary>
    public static int IndexUnderPointer(float rotation)
    {
        var local = (PointerDegrees - rotation - StartDegrees(0)) % 360f;
        if (local < 0) local += 360f;
        return (int)(local / Sweep) % SegmentCount;
    }

    /// <summary>The number printed on a segment: its tag without the colour letter.</summary>
    public static string Number(string tag) => tag[1..];
}
