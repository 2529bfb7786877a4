namespace Casino.Desktop.Audio.Mixing;

/// <summary>
/// The sound device as the game sees it: the <see cref="Mixer"/>, heard through the speakers
/// (raylib's device, which asks for the mix from its own thread) and, when asked, written to a
/// capture file. With no speakers, a capture is made in game time instead:
/// <see cref="Advance"/> mixes as many frames as the frame's seconds hold, so a script's minute
/// is a minute of sound however fast it runs.
/// </summary>
internal sealed class MixerDevice : ISoundDevice, IDisposable
{
    private readonly Mixer mixer;
    private readonly bool speakers;
    private readonly WavCapture? capture;
    private readonly Queue<float[]> heard = new();
    private readonly float[] buffer = new float[2 * 1024];
    private RaylibSpeakers? output;
    private double owed;

    /// <param name="speakers">Try the sound card; false mixes only for the capture.</param>
    /// <param name="capturePath">Where to write what the speakers get, or null.</param>
    public MixerDevice(Mixer mixer, bool speakers, string? capturePath)
    {
        this.mixer = mixer;
        this.speakers = speakers;
        if (capturePath != null) capture = new WavCapture(capturePath);
    }

    /// <summary>True when the speakers mix on their own thread; false when game time drives it.</summary>
    public bool HasSpeakers => output != null;

    /// <summary>Speakers were asked for and there are none: the capture alone is made.</summary>
    public bool MissingSpeakers => speakers && output == null;

    public bool Open()
    {
        if (speakers)
        {
            output = RaylibSpeakers.Open(mixer, capture != null ? Heard : null);
            if (output != null) return true;
        }
        return capture != null;
    }

    public int Load(PcmClip clip, int voices, bool stream) => mixer.Load(clip, voices);
    public void Start(int clip, int voice, float volume, bool loop) => mixer.Start(clip, voice, volume, loop);
    public void Stop(int clip, int voice) => mixer.Stop(clip, voice);
    public void Pause(int clip, int voice) => mixer.Pause(clip, voice);
    public void Resume(int clip, int voice) => mixer.Resume(clip, voice);
    public bool IsSounding(int clip, int voice) => mixer.IsSounding(clip, voice);
    public void SetVolume(int clip, int voice, float volume) => mixer.SetVolume(clip, voice, volume);

    public void Update()
    {
        if (capture == null || output == null) return;
        while (true)
        {
            float[] stretch;
            lock (heard)
            {
                if (!heard.TryDequeue(out stretch!)) return;
            }
            capture.Write(stretch);
        }
    }

    /// <summary>Game time moved on by <paramref name="seconds"/>: without speakers, mixes that much
    /// into the capture.</summary>
    public void Advance(double seconds)
    {
        if (output != null || capture == null || !(seconds > 0)) return;
        owed += seconds * PcmClip.SampleRate;
        var frames = (int)owed;
        owed -= frames;
        while (frames > 0)
        {
            var n = Math.Min(frames, buffer.Length / 2);
            var stretch = buffer.AsSpan(0, 2 * n);
            mixer.Render(stretch);
            capture.Write(stretch);
            frames -= n;
        }
    }

    public void Close()
    {
        Update();
        output?.Close();
        output = null;
        capture?.Dispose();
    }

    public void Dispose() => capture?.Dispose();

    // On the device's thread: keeps a copy of what went to the speakers for the main thread to write.
    private void Heard(ReadOnlySpan<float> stretch)
    {
        var copy = stretch.ToArray();
        lock (heard) heard.Enqueue(copy);
    }
}
