namespace Casino.Desktop.Audio.Synthesis;

/// <summary>The fixed format every clip is made in, and the conversions the recipes share.</summary>
internal static class Dsp
{
    public const int SampleRate = 48000;

    public static int Frames(double seconds) => (int)Math.Round(seconds * SampleRate);

    public static double MidiToHz(double midi) => 440.0 * Math.Pow(2.0, (midi - 69.0) / 12.0);

    /// <summary>Multiplier per sample that makes a value fall to 1/e after <paramref name="seconds"/>.</summary>
    public static float DecayPerSample(double seconds) => (float)Math.Exp(-1.0 / (seconds * SampleRate));

    /// <summary>Left and right gains for a pan from 0 (left) to 1 (right), equal in power.</summary>
    public static (float Left, float Right) Pan(float pan)
    {
        var p = Math.Clamp(pan, 0f, 1f);
        return (Sine.Cos(p * 0.25), Sine.At(p * 0.25));
    }
}
