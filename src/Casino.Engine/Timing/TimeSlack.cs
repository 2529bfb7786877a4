namespace Casino.Engine;

/// <summary>Frame times arrive as floats a little off their nominal length (0.02f is a shade under
/// 0.02), so a span of game time counts as reached a few microseconds early rather than a whole
/// frame late.</summary>
internal static class TimeSlack
{
    public static double For(float seconds) => 1e-5 + Math.Abs(seconds) * 1e-6;

    /// <summary>Whether this much elapsed time has reached the length.</summary>
    public static bool Reached(double elapsed, float length) => elapsed + For(length) >= length;

    /// <summary>How far through the length, from 0 to 1, landing on exactly 1 once it is reached.</summary>
    public static float Progress(double elapsed, float length) =>
        length <= 0 || Reached(elapsed, length) ? 1f : Math.Clamp((float)(elapsed / length), 0f, 1f);
}
