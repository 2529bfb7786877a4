using System.Collections.Concurrent;

namespace Casino.Desktop.Audio;

/// <summary>The start-up thread: opens the device (which can take a while), then makes the
/// effects, handing each clip over as soon as it is done; a music track is made only once the
/// game first asks for it (most players own none for a while, and a track is large to make and
/// to keep). It never holds up the window, and it calls nothing on the device but
/// <see cref="ISoundDevice.Open"/>. A track goes on being made here a part at a time while it
/// plays. Made <c>synchronous</c> (a capture in game time), it does all of that where it is asked,
/// so a recording comes out the same however fast the frames run.</summary>
internal sealed class ClipWorker
{
    private readonly ISoundDevice device;
    private readonly Func<string, Action<Action>, PcmClip> synthesize;
    private readonly bool synchronous;
    private readonly ConcurrentQueue<Made> made = new();
    private readonly ManualResetEventSlim opened = new();
    private readonly BlockingCollection<Action> music = new();
    private readonly HashSet<string> asked = new(StringComparer.Ordinal);
    private volatile DeviceState state = DeviceState.Opening;
    private volatile bool cancelled;

    public ClipWorker(ISoundDevice device, Func<string, Action<Action>, PcmClip> synthesize, bool synchronous = false)
    {
        this.device = device;
        this.synthesize = synthesize;
        this.synchronous = synchronous;
        if (synchronous) Run();
        else new Thread(Run) { IsBackground = true, Name = "audio start-up", Priority = ThreadPriority.BelowNormal }.Start();
    }

    public DeviceState State => state;

    /// <summary>Why the device did not open, when it failed with an error.</summary>
    public string? Failure { get; private set; }

    /// <summary>Makes a track, once, after the effects; on the main thread, when a player first
    /// starts it.</summary>
    public void MakeMusic(string name)
    {
        if (cancelled || !asked.Add(name)) return;
        Schedule(() => Make(name));
    }

    /// <summary>Work for after the effects (the parts of a track), in the order asked.</summary>
    private void Schedule(Action work)
    {
        if (synchronous)
        {
            work();
            return;
        }
        try
        {
            if (!music.IsAddingCompleted) music.Add(work);
        }
        catch (InvalidOperationException)
        {
            // Closing: what was still to be made is not needed.
        }
    }

    public bool TryTake([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out Made? clip) => made.TryDequeue(out clip);

    /// <summary>Stops making clips and waits (a little) for a device that is still opening. True
    /// when the device call is over, so the device may be closed.</summary>
    public bool Cancel()
    {
        cancelled = true;
        music.CompleteAdding();
        return opened.Wait(TimeSpan.FromSeconds(2));
    }

    private void Run()
    {
        try
        {
            var ready = device.Open();
            state = ready ? DeviceState.Ready : DeviceState.Failed;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            Failure = e.Message;
            state = DeviceState.Failed;
        }
        finally
        {
            opened.Set();
        }
        if (state != DeviceState.Ready) return;

        foreach (var name in SoundLibrary.EffectNames) Make(name);
        if (synchronous) return;
        foreach (var work in music.GetConsumingEnumerable())
        {
            if (cancelled) return;
            try
            {
                work();
            }
            catch (Exception)
            {
                // A part of a track that cannot be made leaves the track waiting in silence;
                // the effects and the rest of the game go on.
            }
        }
    }

    private void Make(string name)
    {
        if (cancelled) return;
        try
        {
            made.Enqueue(new Made(name, synthesize(name, Schedule), null));
        }
        catch (Exception e)
        {
            made.Enqueue(new Made(name, null, e.Message));
        }
    }

    public enum DeviceState { Opening, Ready, Failed }

    /// <summary>A finished clip, or why it could not be made.</summary>
    public sealed record Made(string Name, PcmClip? Clip, string? Error);
}
