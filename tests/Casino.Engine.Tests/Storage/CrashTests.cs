using Casino.StoreCrashWriter;
using Xunit.Abstractions;

namespace Casino.Engine.Tests.Storage;

/// <summary>A game killed at any moment leaves each frame's writes in the save whole or not at all,
/// and never loses a frame whose commit had returned.</summary>
public sealed class CrashTests(ITestOutputHelper output) : IDisposable
{
    private const int Rounds = 40;
    private readonly SaveFolder folder = new();

    public void Dispose() => folder.Dispose();

    [SkippableFact]
    public void A_writer_killed_at_random_moments_never_leaves_half_a_frame()
    {
        Skip.If(OperatingSystem.IsWindows(), "needs SIGKILL");
        var seed = Environment.TickCount;
        output.WriteLine($"seed {seed}");
        var random = new Random(seed);

        // The save holds at least the last frame reported committed, and at most one frame more than
        // that (committed, killed before it could say so).
        var atLeast = 0;
        var atMost = 0;
        var killedInLoop = 0;
        for (var round = 0; round < Rounds; round++)
        {
            // Mostly in the middle of the write loop; now and then during start-up and recovery.
            var afterFirstFrame = round % 4 != 0;
            var acknowledged = RunAndKill(afterFirstFrame, TimeSpan.FromMilliseconds(random.Next(afterFirstFrame ? 20 : 150)));
            if (acknowledged > 0) killedInLoop++;
            atLeast = Math.Max(atLeast, acknowledged);
            atMost = acknowledged > 0 ? acknowledged + 1 : atMost + 1;

            // Some rounds leave the killed writer's journal for the next writer to recover.
            if (round % 3 == 1 && round != Rounds - 1) continue;
            var frame = CheckWholeFrame($"round {round}");
            Assert.InRange(frame, atLeast, atMost);
            atLeast = atMost = frame;
        }

        output.WriteLine($"{atLeast} frames stored, {killedInLoop} rounds killed in the write loop");
        Assert.True(killedInLoop >= Rounds / 2, $"only {killedInLoop} of {Rounds} rounds reached the write loop");
    }

    /// <summary>Reads the save and checks that every key of the frame holds the same frame.</summary>
    private int CheckWholeFrame(string round)
    {
        var opened = folder.Open();
        Assert.Null(opened.Notice);
        using var store = opened.Store;
        var frame = store.GetInt(CrashFrame.IntKeys[0], 0);
        var keys = CrashFrame.IntKeys.Select(k => store.GetInt(k, 0)).ToArray();
        Assert.True(keys.All(k => k == frame), $"{round}: frame keys {string.Join(", ", keys)}");
        Assert.Equal(frame == 0 ? "" : CrashFrame.Text(frame), store.GetString(CrashFrame.TextKey, ""));
        return frame;
    }

    /// <summary>Starts the writer, kills it with SIGKILL after the delay and returns the last frame it
    /// reported committed (0 when none).</summary>
    private int RunAndKill(bool afterFirstFrame, TimeSpan delay)
    {
        var run = KilledRun.Run([folder.Root], afterFirstFrame, delay, TimeSpan.FromSeconds(20));
        Assert.True(run.Reported, $"the writer wrote nothing: {run.Errors}");
        Assert.True(run.Errors.Length == 0, $"the writer failed: {run.Errors}");
        return run.LastFrame;
    }
}
