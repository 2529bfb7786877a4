using Casino.Engine;

namespace Casino.Desktop.Audio;

/// <summary>
/// Which audio player sounds on which voice of which clip, and the global pause. The rules:
/// <list type="bullet">
/// <item>Play starts from the beginning. An effect takes a free voice of its clip (or the one
/// started longest ago), so quick repeats overlap instead of cutting each other; a music clip has
/// one voice, and playing it again restarts it for the new player.</item>
/// <item>An effect started again in the frame it started plays once: a few taps in one frame
/// would otherwise stack into one loud click.</item>
/// <item>A clip not made yet: music starts as soon as it is ready; an effect waits at most
/// <see cref="EffectPatienceMs"/>, after which it would sound out of place and is dropped.</item>
/// <item>The global pause holds every voice that is sounding and lifting it resumes exactly
/// those, where they were. An effect started during the pause is never heard; music started
/// during the pause starts, from its beginning, when the pause is lifted.</item>
/// </list>
/// All of it runs on the main thread; the device is only called for clips it has loaded.
/// </summary>
internal sealed class VoiceTable
{
    public const long EffectPatienceMs = 250;

    private readonly ISoundDevice device;
    private readonly ILog log;
    private readonly Func<long> clockMs;
    private readonly Dictionary<string, Slot> slots = new(StringComparer.Ordinal);
    private readonly Slot[] all;
    private readonly List<Request> waiting = new(16);
    private readonly HashSet<string> unknownReported = new(StringComparer.Ordinal);
    private bool paused;

    public VoiceTable(ISoundDevice device, ILog log, Func<long> clockMs)
    {
        this.device = device;
        this.log = log;
        this.clockMs = clockMs;
        all = new Slot[SoundLibrary.EffectNames.Length + SoundLibrary.MusicNames.Length];
        var k = 0;
        foreach (var names in new[] { SoundLibrary.EffectNames, SoundLibrary.MusicNames })
        {
            foreach (var name in names)
            {
                all[k] = new Slot(SoundLibrary.IsMusic(name), SoundLibrary.Voices(name));
                slots[name] = all[k++];
            }
        }
    }

    /// <summary>Players asked to play whose clip is not ready yet.</summary>
    public IEnumerable<AudioPlayer> Waiting
    {
        get
        {
            foreach (var request in waiting) yield return request.Player;
        }
    }

    public bool GlobalPause
    {
        get => paused;
        set
        {
            if (paused == value) return;
            paused = value;
            if (paused) HoldAll();
            else ReleaseAll();
        }
    }

    /// <summary>A clip is made: hands it to the device.</summary>
    public void Add(PcmClip clip)
    {
        if (!slots.TryGetValue(clip.Name, out var slot) || slot.Handle >= 0) return;
        slot.Handle = device.Load(clip, slot.Voices.Length, slot.IsMusic);
        if (slot.Handle < 0)
        {
            slot.Failed = true;
            log.Line($"sound '{clip.Name}' could not be loaded: it stays silent");
        }
    }

    /// <summary>A clip that could not be made: it stays silent.</summary>
    public void Fail(string name)
    {
        if (slots.TryGetValue(name, out var slot)) slot.Failed = true;
    }

    public void Play(AudioPlayer player)
    {
        if (player.Clip is not { } clip) return;
        if (!slots.TryGetValue(clip.Name, out var slot))
        {
            if (unknownReported.Add(clip.Name)) log.Line($"no sound is called '{clip.Name}': it stays silent");
            return;
        }
        if (!slot.IsMusic && slot.StartedThisFrame) return;
        Forget(player);
        if (slot.Failed) return;
        if (slot.IsMusic) Free(slot, slot.Voices[0]);
        else slot.StartedThisFrame = !paused;
        if (paused)
        {
            if (slot.IsMusic) waiting.Add(new Request(player, slot, clockMs()));
            return;
        }
        if (slot.Handle < 0)
        {
            waiting.Add(new Request(player, slot, clockMs()));
            return;
        }
        Start(slot, player);
    }

    public void Stop(AudioPlayer player)
    {
        Forget(player);
        foreach (var slot in all)
        {
            foreach (var voice in slot.Voices)
            {
                if (voice.Owner == player) Free(slot, voice);
            }
        }
    }

    public bool IsPlaying(AudioPlayer player)
    {
        foreach (var request in waiting)
        {
            if (request.Player == player) return true;
        }
        foreach (var slot in all)
        {
            foreach (var voice in slot.Voices)
            {
                if (voice.Owner == player && (voice.Held || device.IsSounding(slot.Handle, voice.Index))) return true;
            }
        }
        return false;
    }

    /// <summary>Once a frame: starts what was waiting for its clip, drops effects that waited too
    /// long, restarts looping effects, follows music volume, lets finished voices go.</summary>
    public void Update()
    {
        foreach (var slot in all) slot.StartedThisFrame = false;
        if (paused) return;
        var now = clockMs();
        for (var i = waiting.Count - 1; i >= 0; i--)
        {
            var request = waiting[i];
            var late = !request.Slot.IsMusic && now - request.AskedAt > EffectPatienceMs;
            if (request.Slot.Failed || late)
            {
                waiting.RemoveAt(i);
            }
            else if (request.Slot.Handle >= 0)
            {
                waiting.RemoveAt(i);
                Start(request.Slot, request.Player);
            }
        }
        foreach (var slot in all)
        {
            foreach (var voice in slot.Voices)
            {
                if (voice.Owner is not { } owner) continue;
                if (!device.IsSounding(slot.Handle, voice.Index))
                {
                    if (owner.Loop && !slot.IsMusic) device.Start(slot.Handle, voice.Index, Level(owner), false);
                    else voice.Owner = null;
                }
                else if (voice.Volume != owner.Level)
                {
                    voice.Volume = owner.Level;
                    device.SetVolume(slot.Handle, voice.Index, Level(owner));
                }
            }
        }
        device.Update();
    }

    private void Start(Slot slot, AudioPlayer player)
    {
        var voice = slot.IsMusic ? slot.Voices[0] : slot.NextVoice(device);
        voice.Owner = player;
        voice.Held = false;
        voice.Volume = player.Level;
        device.Start(slot.Handle, voice.Index, Level(player), player.Loop && slot.IsMusic);
    }

    private void Free(Slot slot, Voice voice)
    {
        if (voice.Owner == null) return;
        device.Stop(slot.Handle, voice.Index);
        voice.Owner = null;
        voice.Held = false;
    }

    private void HoldAll()
    {
        foreach (var slot in all)
        {
            foreach (var voice in slot.Voices)
            {
                if (voice.Owner == null) continue;
                if (device.IsSounding(slot.Handle, voice.Index))
                {
                    device.Pause(slot.Handle, voice.Index);
                    voice.Held = true;
                }
                else
                {
                    voice.Owner = null;
                }
            }
        }
        // An effect still waiting for its clip would only be heard long after its moment.
        waiting.RemoveAll(r => !r.Slot.IsMusic);
    }

    private void ReleaseAll()
    {
        foreach (var slot in all)
        {
            foreach (var voice in slot.Voices)
            {
                if (!voice.Held) continue;
                voice.Held = false;
                device.Resume(slot.Handle, voice.Index);
            }
        }
        for (var i = waiting.Count - 1; i >= 0; i--)
        {
            var request = waiting[i];
            if (request.Slot.Handle < 0) continue;
            waiting.RemoveAt(i);
            Start(request.Slot, request.Player);
        }
    }

    private void Forget(AudioPlayer player)
    {
        for (var i = waiting.Count - 1; i >= 0; i--)
        {
            if (waiting[i].Player == player) waiting.RemoveAt(i);
        }
    }

    private static float Level(AudioPlayer player) => player.Level;

    private sealed record Request(AudioPlayer Player, Slot Slot, long AskedAt);

    private sealed class Voice(int index)
    {
        public int Index { get; } = index;
        public AudioPlayer? Owner { get; set; }

        /// <summary>Paused by the global pause, to be resumed when it is lifted.</summary>
        public bool Held { get; set; }

        public float Volume { get; set; }
    }

    private sealed class Slot
    {
        private int next;

        public Slot(bool isMusic, int voices)
        {
            IsMusic = isMusic;
            Voices = new Voice[voices];
            for (var i = 0; i < voices; i++) Voices[i] = new Voice(i);
        }

        public bool IsMusic { get; }
        public Voice[] Voices { get; }
        public int Handle { get; set; } = -1;
        public bool Failed { get; set; }

        /// <summary>An effect already started since the last frame's update.</summary>
        public bool StartedThisFrame { get; set; }

        /// <summary>A voice that is free, else the one started longest ago.</summary>
        public Voice NextVoice(ISoundDevice device)
        {
            for (var k = 0; k < Voices.Length; k++)
            {
                var voice = Voices[(next + k) % Voices.Length];
                if (voice.Owner == null || !device.IsSounding(Handle, voice.Index))
                {
                    next = (voice.Index + 1) % Voices.Length;
                    return voice;
                }
            }
            var oldest = Voices[next];
            next = (next + 1) % Voices.Length;
            return oldest;
        }
    }
}
