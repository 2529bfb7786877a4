/*
 * Stands in for a sound device in tests: it logs commands as text and tracks the state of each
 * voice without making a sound. A clip's handle is its position in the list of loaded names, which
 * lets the log show names and lets tests ask by name. A voice is in at most one of the sounding
 * and paused sets, and the playback calls move it between them.
 */
using Casino.Desktop.Audio;

namespace Casino.Desktop.Tests.Audio;

/// <summary>A sound device that keeps a log of what it was told and knows which voices sound.</summary>
internal sealed class FakeSoundDevice(bool opens = true) : ISoundDevice
{
    private readonly List<string> names = [];
    private readonly HashSet<(int, int)> sounding = [];
    private readonly HashSet<(int, int)> paused = [];

    public List<string> Calls { get; } = [];
    public Dictionary<(int, int), float> Volumes { get; } = [];
    public Exception? OpenThrows { get; init; }
    public bool RefusesLoads { get; init; }
    public bool Closed { get; private set; }

    public bool Open() => OpenThrows != null ? throw OpenThrows : opens;

    public int Load(PcmClip clip, int voices, bool stream)
    {
        // A refused load adds no name, so handles stay in step with the list.
        if (RefusesLoads) return -1;
        names.Add(clip.Name);
        return names.Count - 1;
    }

    public void Start(int clip, int voice, float volume, bool loop)
    {
        Calls.Add($"start {names[clip]}#{voice}{(loop ? " loop" : "")}");
        paused.Remove((clip, voice));
        sounding.Add((clip, voice));
        Volumes[(clip, voice)] = volume;
    }

    public void Stop(int clip, int voice)
    {
        Calls.Add($"stop {names[clip]}#{voice}");
        sounding.Remove((clip, voice));
        paused.Remove((clip, voice));
    }

    public void Pause(int clip, int voice)
    {
        Calls.Add($"pause {names[clip]}#{voice}");
        // Only a sounding voice becomes paused: pausing a stopped or finished one is logged, but
        // leaves nothing for Resume to bring back.
        if (sounding.Remove((clip, voice))) paused.Add((clip, voice));
    }

    public void Resume(int clip, int voice)
    {
        Calls.Add($"resume {names[clip]}#{voice}");
        if (paused.Remove((clip, voice))) sounding.Add((clip, voice));
    }

    public bool IsSounding(int clip, int voice) => sounding.Contains((clip, voice));

    /// <summary>
    /// Not logged, so volume changes show only in Volumes, where the last value outlives a Stop.
    /// </summary>
    public void SetVolume(int clip, int voice, float volume) => Volumes[(clip, voice)] = volume;

    public void Update() { }

    public void Close() => Closed = true;

    /// <summary>The voice came to its end by itself.</summary>
    public void Finish(string name, int voice) => sounding.Remove((names.IndexOf(name), voice));

    public float VolumeOf(string name, int voice) => Volumes[(names.IndexOf(name), voice)];

    /// <summary>The calls since the last look, then forgets them.</summary>
    public List<string> Take()
    {
        // Copied first, since clearing would empty the very list being returned.
        var calls = Calls.ToList();
        Calls.Clear();
        return calls;
    }

    public static PcmClip Clip(string name) => new(name, 1, new short[64]);

    public static PcmClip Clip(string name, Action<Action> schedule) => Clip(name);
}
