namespace Casino.Desktop.Audio.Synthesis;

/// <summary>Fades that start and end exactly at zero, so no note ever clicks at its edges.</summary>
internal static class Envelope
{
    /// <summary>Raised-cosine rise from 0 to 1 over <paramref name="frames"/>.</summary>
    public static float Rise(int i, int frames) =>
        i >= frames ? 1f : 0.5f - 0.5f * Sine.Cos(0.5 * i / frames);

    /// <summary>1 until <paramref name="gate"/>, then a raised-cosine fall to 0 over <paramref name="frames"/>.</summary>
    public static float Fall(int i, int gate, int frames)
    {
        if (i < gate) return 1f;
        var k = i - gate;
        return k >= frames ? 0f : 0.5f + 0.5f * Sine.Cos(0.5 * k / frames);
    }

    /// <summary>A note's shape: rise, hold until the gate, fall.</summary>
    public static float Gate(int i, int rise, int gate, int fall) => Rise(i, rise) * Fall(i, gate, fall);
}
