namespace Casino.Desktop.Audio;

/// <summary>The sound hardware as the output uses it: clips loaded once, each with a few voices
/// that start from the beginning, pause, resume and stop on their own. <see cref="Open"/> runs
/// once on the start-up thread before anything else; every other call comes from the main thread
/// and only after <see cref="Open"/> returned true.</summary>
internal interface ISoundDevice
{
    bool Open();

    /// <summary>Loads a clip with <paramref name="voices"/> voices (a stream has one); returns its
    /// handle, or -1 when the device refused it.</summary>
    int Load(PcmClip clip, int voices, bool stream);

    void Start(int clip, int voice, float volume, bool loop);

    /// <summary>Ends a voice, paused or not, silently.</summary>
    void Stop(int clip, int voice);

    void Pause(int clip, int voice);
    void Resume(int clip, int voice);

    /// <summary>Playing and not paused.</summary>
    bool IsSounding(int clip, int voice);

    void SetVolume(int clip, int voice, float volume);

    /// <summary>Once a frame: keeps the streams fed.</summary>
    void Update();

    /// <summary>Unloads every clip and closes the device.</summary>
    void Close();
}
