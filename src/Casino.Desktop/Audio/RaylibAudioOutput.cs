using Casino.Desktop.Audio.Mixing;
using Casino.Engine;

namespace Casino.Desktop.Audio;

/// <summary>
/// The game's sound through raylib. Constructing it costs nothing: the device is opened and the
/// effects synthesized on a start-up thread, so the first frame never waits, and a track is made
/// there the first time it is played; players
/// started before their clip is ready are handled as <see cref="VoiceTable"/> describes.
/// Without a device it says so once in the log, remembers what would be playing (as
/// <see cref="SilentAudio"/> does) and makes no further audio call. Every member is for the main
/// thread; the host calls <see cref="Update"/> every frame and disposes it at exit.
/// Everything is mixed by the game's own <see cref="Mixing.Mixer"/>; given a capture file, what the
/// speakers get is written there too, and without speakers (a headless run, or no sound card) the
/// capture is mixed in game time, its clips made where they are asked for.
/// </summary>
public sealed class RaylibAudioOutput : IAudioOutput, IDisposable
{
    public const string NoDeviceLine = "no audio device: running silent";

    private readonly ILog log;
    private readonly ISoundDevice? device;
    private readonly ClipWorker? worker;
    private readonly VoiceTable? book;
    private SilentAudio? silent;
    private bool ready;
    private bool announced;
    private bool disposed;

    /// <param name="log">Where the one line about a missing device, and any clip that failed, goes.</param>
    /// <param name="useDevice">False runs silent from the start without touching the device
    /// (headless runs, tests).</param>
    /// <param name="capturePath">Where to write a WAV file of what the speakers get, or null.</param>
    public RaylibAudioOutput(ILog log, bool useDevice = true, string? capturePath = null)
        : this(log, Device(useDevice, capturePath), SoundLibrary.Synthesize, () => Environment.TickCount64, synchronous: !useDevice)
    {
    }

    internal RaylibAudioOutput(ILog log, ISoundDevice? device, Func<string, Action<Action>, PcmClip> synthesize, Func<long> clockMs, bool synchronous = false)
    {
        this.log = log;
        this.device = device;
        if (device == null)
        {
            GoSilent(null);
            return;
        }
        book = new VoiceTable(device, log, clockMs);
        worker = new ClipWorker(device, synthesize, synchronous);
    }

    private static MixerDevice? Device(bool speakers, string? capturePath) =>
        speakers || capturePath != null ? new MixerDevice(new Mixer(SoundLibrary.Varies), speakers, capturePath) : null;

    /// <summary>True once it has given up on a device and runs silent.</summary>
    public bool IsSilent => silent != null;

    public bool GlobalPause
    {
        get => silent?.GlobalPause ?? book!.GlobalPause;
        set
        {
            if (silent != null) silent.GlobalPause = value;
            else book!.GlobalPause = value;
        }
    }

    public void Play(AudioPlayer player)
    {
        if (silent != null)
        {
            silent.Play(player);
            return;
        }
        if (player.Clip is { } clip && SoundLibrary.IsMusic(clip.Name)) worker!.MakeMusic(clip.Name);
        book!.Play(player);
    }

    public void Stop(AudioPlayer player)
    {
        if (silent != null) silent.Stop(player);
        else book!.Stop(player);
    }

    public bool IsPlaying(AudioPlayer player) => silent?.IsPlaying(player) ?? book!.IsPlaying(player);

    /// <summary>Once a frame, on the main thread: takes the clips made since the last frame, starts
    /// what waited for them and, when no speakers take the mix, mixes the frame's
    /// <paramref name="seconds"/> into the capture.</summary>
    public void Update(double seconds = 0)
    {
        if (silent != null || disposed) return;
        if (!ready)
        {
            switch (worker!.State)
            {
                case ClipWorker.DeviceState.Opening:
                    return;
                case ClipWorker.DeviceState.Failed:
                    GoSilent(worker.Failure);
                    return;
                default:
                    ready = true;
                    break;
            }
        }
        while (worker!.TryTake(out var made))
        {
            if (made.Clip != null)
            {
                book!.Add(made.Clip);
            }
            else
            {
                book!.Fail(made.Name);
                log.Line($"sound '{made.Name}' could not be made: {made.Error}");
            }
        }
        book!.Update();
        if (device is MixerDevice mixer)
        {
            if (!announced && mixer.MissingSpeakers)
            {
                announced = true;
                log.Line($"{NoDeviceLine} (the capture is mixed in game time)");
            }
            mixer.Advance(seconds);
        }
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        if (worker == null) return;
        // A device still stuck opening after the wait is left to the end of the process.
        if (worker.Cancel() && worker.State == ClipWorker.DeviceState.Ready) device!.Close();
        else (device as IDisposable)?.Dispose();
    }

    private void GoSilent(string? reason)
    {
        log.Line(reason == null ? NoDeviceLine : $"{NoDeviceLine} ({reason})");
        silent = new SilentAudio { GlobalPause = book?.GlobalPause ?? false };
        if (book == null) return;
        foreach (var player in book.Waiting) silent.Play(player);
    }
}
