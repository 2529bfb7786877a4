using Casino.Engine;

namespace Casino.StoreCrashWriter;

/// <summary>The keys of one frame, shared by the writer and the test that checks what it left.</summary>
public static class CrashFrame
{
    public static readonly string[] IntKeys = ["frame_a", "frame_b", "frame_c", "frame_d", "frame_e"];

    public const string TextKey = "frame_text";

    /// <summary>Long enough that one frame spans several pages of the file.</summary>
    public static string Text(int frame) => string.Concat(Enumerable.Repeat($"frame {frame};", 800));

    public static void Write(IPreferences store, int frame)
    {
        foreach (var key in IntKeys) store.SetInt(key, frame);
        store.SetString(TextKey, Text(frame));
    }
}
