using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Casino.Desktop.Audio.Mixing;

/// <summary>
/// The speakers through raylib: one float stereo stream at 48 kHz whose samples raylib asks the
/// <see cref="Mixer"/> for on its audio thread. Raylib then only resamples to the card's rate if
/// it differs; its centre pan (3.26 dB down on each side) is undone by the stream's volume, so
/// the speakers get the mix at the level it was made.
/// </summary>
internal sealed unsafe class RaylibSpeakers
{
    // Raylib's pan law at the centre: 0.5 * p * (3 - p * p) with p = 0.5.
    private const float CentrePan = 0.6875f;

    // Small buffers keep a tap's delay short; raylib asks again whenever one is used up.
    private const int BufferFrames = 1024;

    private static Mixer? mixer;
    private static Action<ReadOnlySpan<float>>? heard;
    private AudioStream stream;

    private RaylibSpeakers(AudioStream stream) => this.stream = stream;

    /// <summary>Opens the device and starts the stream, or null when there is no device.</summary>
    public static RaylibSpeakers? Open(Mixer mix, Action<ReadOnlySpan<float>>? listen)
    {
        AlsaMessages.Silence();
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady()) return null;
        mixer = mix;
        heard = listen;
        Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
        var stream = Raylib.LoadAudioStream(PcmClip.SampleRate, 32, 2);
        Raylib.SetAudioStreamBufferSizeDefault(0);
        if (!Raylib.IsAudioStreamValid(stream))
        {
            Raylib.CloseAudioDevice();
            return null;
        }
        Raylib.SetAudioStreamVolume(stream, 1f / CentrePan);
        Raylib.SetAudioStreamCallback(stream, &Fill);
        Raylib.PlayAudioStream(stream);
        return new RaylibSpeakers(stream);
    }

    public void Close()
    {
        Raylib.StopAudioStream(stream);
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
        mixer = null;
        heard = null;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* buffer, uint frames)
    {
        var output = new Span<float>(buffer, (int)frames * 2);
        if (mixer is not { } mix)
        {
            output.Clear();
            return;
        }
        try
        {
            mix.Render(output);
            heard?.Invoke(output);
        }
        catch (Exception)
        {
            // Nothing may escape into the native audio thread; a stretch of silence is the least harm.
            output.Clear();
        }
    }
}
