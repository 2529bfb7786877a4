namespace Casino.Desktop.Drawing;

/// <summary>The size something was last drawn at and when that last changed, so a picture whose
/// size keeps changing (a scale animation, a window being resized) is told from a settled one.</summary>
internal sealed class SizeMemo
{
    private int width = -1;
    private int height = -1;
    private long changedFrame = long.MinValue / 2;

    /// <summary>Notes this frame's size; true while it changed within the last <paramref name="settle"/> frames.</summary>
    public bool Changing(int w, int h, long frame, int settle)
    {
        if (w != width || h != height)
        {
            // A first sighting counts as settled, so a new picture is painted at its exact size.
            if (width >= 0) changedFrame = frame;
            width = w;
            height = h;
        }
        return frame - changedFrame < settle;
    }
}
