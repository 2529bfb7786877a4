using System.Text.Json.Nodes;
using Casino.Engine;

namespace Casino.Game.RouletteGame;

/// <summary>How a spin's one draw k in [0, 3600) decides it: the wheel rests with the pointer
/// (k mod 240) / 10 + 0.05 degrees into the segment at place k / 240 of the wheel's order, so each
/// segment has 240 draws and the pointer never rests on an edge.</summary>
public static class SpinLanding
{
    public const int Draws = 3600;
    private const int DrawsPerSegment = Draws / WheelLayout.SegmentCount;

    public static int Segment(int draw) => draw / DrawsPerSegment;

    public static string Tag(int draw) => WheelLayout.Tags[Segment(draw)];

    /// <summary>Degrees past the segment's leading edge (the edge the pointer crosses first).</summary>
    public static double DegreesInto(int draw) => draw % DrawsPerSegment / 10.0 + 0.05;

    /// <summary>The wheel's rotation at rest, in [0, 360).</summary>
    public static double RestRotation(int draw)
    {
        // The pointer sits at PointerDegrees - rotation in the wheel's own frame (see WheelLayout).
        var local = WheelLayout.StartDegrees(Segment(draw)) + DegreesInto(draw);
        var rotation = (WheelLayout.PointerDegrees - local) % 360.0;
        return rotation < 0 ? rotation + 360.0 : rotation;
    }

    public static void Check(int draw) => ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)draw, (uint)Draws, nameof(draw));

    public static string Colour(string tag) => tag[0] switch { 'R' => "red", 'B' => "black", _ => "green" };

    /// <summary>The spin's record: its segment's tag and colour.</summary>
    public static JsonObject Result(string tag) => new() { ["tag"] = tag, ["colour"] = Colour(tag) };

    public static string Describe(RoundRecord round) =>
        (round.Result["tag"]?.ToString() ?? "?") + " " + (round.Result["colour"]?.ToString() ?? "").ToUpperInvariant();

    /// <summary>A settled spin holds when it has one draw in [0, 3600) and settled on that draw's segment.</summary>
    public static string? Problem(RoundRecord round)
    {
        if (round.Draws is not [var d]) return $"a spin has one draw, not {round.Draws.Length}";
        if (d.Lo != 0 || d.Hi != Draws) return $"a spin's draw is in [0, {Draws}), not [{d.Lo}, {d.Hi})";
        var tag = Tag(d.Value);
        var told = round.Result["tag"]?.ToString();
        if (told != tag) return $"the draw {d.Value} rests on {tag}, but the result says {told ?? "nothing"}";
        var colour = round.Result["colour"]?.ToString();
        return colour == Colour(tag) ? null : $"{tag} is {Colour(tag)}, but the result says {colour ?? "nothing"}";
    }
}
