namespace Casino.Desktop.Drawing.Text;

/// <summary>
/// A text broken into lines and placed glyph by glyph, in em units from each line's start, at the
/// font size that fits its box. Built again only when the text, its size, its box or its options
/// change, into arrays it keeps, so a text that does not change costs nothing per frame.
/// </summary>
internal sealed class TextLayout
{
    private const float Slack = 0.01f;

    /// <summary>How far past its box a text is still laid out, as a multiple of the box's size.</summary>
    private const float OverflowShown = 3;

    private string? content;
    private float fontSize;
    private float minFontSize;
    private bool wrap;
    private float boxWidth;
    private float boxHeight;
    private FontFace? face;

    private int[] codepoints = new int[16];
    private float[] penX = new float[16];
    private float[] lineWidth = new float[4];
    private int[] lineStart = new int[4];
    private int[] lineEnd = new int[4];

    /// <summary>The font size the text is shown at, in canvas units (smaller than asked when it
    /// was shrunk to fit).</summary>
    public float Size { get; private set; }
    public int GlyphCount { get; private set; }
    public int LineCount { get; private set; }
    public float LineHeight => face?.LineHeight ?? 1.15f;
    public FontFace? Face => face;

    /// <summary>The atlas every glyph of this layout was last made sure of (see <see cref="FontFace.Ready"/>).</summary>
    public FontAtlas? ReadyIn { get; set; }

    /// <summary>The size it was last drawn at, to tell a settled text from one whose size keeps changing.</summary>
    public SizeMemo Shown { get; } = new();

    public int Codepoint(int glyph) => codepoints[glyph];
    public float PenX(int glyph) => penX[glyph];
    public float LineWidth(int line) => lineWidth[line];
    public int LineStart(int line) => lineStart[line];
    public int LineEnd(int line) => lineEnd[line];

    /// <summary>Lays the text out unless nothing that matters changed since last time.</summary>
    public void Update(FontFace font, string text, float size, float minSize, bool wrapLines, float width, float height)
    {
        var fits = minSize > 0 && minSize < size;
        var widthMatters = wrapLines || fits;
        if (ReferenceEquals(text, content) && font == face && size == fontSize && minSize == minFontSize && wrapLines == wrap
            && (!widthMatters || width == boxWidth) && (!fits || height == boxHeight))
        {
            return;
        }
        content = text;
        face = font;
        fontSize = size;
        minFontSize = minSize;
        wrap = wrapLines;
        boxWidth = width;
        boxHeight = height;
        ReadyIn = null;
        Build();
    }

    private void Build()
    {
        var size = MathF.Max(0.01f, fontSize);
        Place(size);
        if (minFontSize > 0 && minFontSize < fontSize && !Fits(size))
        {
            if (!wrap)
            {
                var widest = WidestLine();
                size = widest > 0 ? Math.Clamp(boxWidth * (1 - Slack) / widest, minFontSize, fontSize) : fontSize;
            }
            else
            {
                while (size > minFontSize)
                {
                    size = MathF.Max(minFontSize, size * 0.94f);
                    Place(size);
                    if (Fits(size)) break;
                }
            }
            Place(size);
        }
        Size = size;
    }

    private bool Fits(float size)
    {
        if (WidestLine() * size > boxWidth * (1 + Slack)) return false;
        return !wrap && LineCount == 1 || ((LineCount - 1) * LineHeight + 1) * size <= boxHeight * (1 + Slack);
    }

    private float WidestLine()
    {
        var w = 0f;
        for (var i = 0; i < LineCount; i++) w = MathF.Max(w, lineWidth[i]);
        return w;
    }

    /// <summary>Breaks lines at newlines and, when wrapping, at spaces or after a slash or hyphen
    /// (inside a word only when the word alone is wider than the box). Only what can show is laid
    /// out: a line stops well past the box's width and the text stops well below its height, so a
    /// text of any length (a saved one may be megabytes) costs what its box holds.</summary>
    private void Place(float size)
    {
        var font = face!;
        var text = content!;
        var maxWidth = wrap && size > 0 ? boxWidth / size : float.PositiveInfinity;
        var lineLimit = boxWidth > 0 && size > 0 ? OverflowShown * boxWidth / size : float.PositiveInfinity;
        var maxLines = boxHeight > 0 && size > 0 ? (int)MathF.Min(int.MaxValue / 2f, OverflowShown * boxHeight / (LineHeight * size)) + 2 : int.MaxValue;
        GlyphCount = 0;
        LineCount = 0;
        var x = 0f;
        var lineFirst = 0;
        // Where this line may end if the next glyph does not fit: the end of the line and the
        // first glyph of the next (they differ by the space that a break drops).
        int breakEnd = -1, nextStart = -1;
        var wrapped = false; // this line began at a wrap, not a newline
        for (var i = 0; i < text.Length; i++)
        {
            int cp = text[i];
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                cp = char.ConvertToUtf32(text[i], text[i + 1]);
                i++;
            }
            if (cp == '\r') continue;
            if (cp != '\n' && x > lineLimit)
            {
                // The rest of this line lies far outside the box.
                var next = text.IndexOf('\n', i);
                if (next < 0) break;
                i = next - 1;
                continue;
            }
            if (cp == '\n')
            {
                if (LineCount + 1 >= maxLines) break;
                EndLine(lineFirst, GlyphCount, x);
                lineFirst = GlyphCount;
                x = 0;
                breakEnd = -1;
                wrapped = false;
                continue;
            }
            if (cp == '\t') cp = ' ';
            var resolved = font.Resolve(cp);
            var advance = Advance(font, resolved);
            if (x + advance > maxWidth && resolved != ' ' && GlyphCount > lineFirst)
            {
                if (breakEnd > lineFirst)
                {
                    // Move what follows the last break down to a new line.
                    EndLine(lineFirst, breakEnd, breakEnd < GlyphCount ? penX[breakEnd] : x);
                    var shift = nextStart < GlyphCount ? penX[nextStart] - Inset(font, codepoints[nextStart]) : x;
                    var dropped = nextStart - breakEnd;
                    for (var g = nextStart; g < GlyphCount; g++)
                    {
                        codepoints[g - dropped] = codepoints[g];
                        penX[g - dropped] = penX[g] - shift;
                    }
                    GlyphCount -= dropped;
                    lineFirst = breakEnd;
                    x -= shift;
                }
                else
                {
                    EndLine(lineFirst, GlyphCount, x);
                    lineFirst = GlyphCount;
                    x = 0;
                }
                breakEnd = -1;
                wrapped = true;
                if (LineCount >= maxLines) break;
            }
            if (resolved == ' ')
            {
                if (wrapped && GlyphCount == lineFirst) continue; // a wrapped line does not start with a space
                (breakEnd, nextStart) = (GlyphCount, GlyphCount + 1);
            }
            else if (resolved is '/' or '\\' or '-')
            {
                (breakEnd, nextStart) = (GlyphCount + 1, GlyphCount + 1);
            }
            Ensure(ref codepoints, GlyphCount + 1);
            Ensure(ref penX, GlyphCount + 1);
            codepoints[GlyphCount] = resolved;
            penX[GlyphCount] = x + Inset(font, resolved);
            GlyphCount++;
            x += advance;
        }
        EndLine(lineFirst, GlyphCount, x);
    }

    private void EndLine(int first, int end, float width)
    {
        // Trailing spaces take no room when lines are aligned.
        var trimmed = end;
        while (trimmed > first && codepoints[trimmed - 1] == ' ') trimmed--;
        if (trimmed < end)
        {
            var last = trimmed - 1;
            width = trimmed > first ? penX[last] - Inset(face!, codepoints[last]) + Advance(face!, codepoints[last]) : 0;
        }
        Ensure(ref lineWidth, LineCount + 1);
        Ensure(ref lineStart, LineCount + 1);
        Ensure(ref lineEnd, LineCount + 1);
        lineWidth[LineCount] = width;
        lineStart[LineCount] = first;
        lineEnd[LineCount] = trimmed;
        LineCount++;
    }

    private static bool IsDigit(int cp) => cp is >= '0' and <= '9';

    /// <summary>How far the pen moves past a glyph: digits all take the widest digit's room.</summary>
    private static float Advance(FontFace font, int resolved) => IsDigit(resolved) ? font.FigureAdvance : font.Advance(resolved);

    /// <summary>Where a glyph sits in its room: a digit narrower than the widest is centred.</summary>
    private static float Inset(FontFace font, int resolved) =>
        IsDigit(resolved) ? (font.FigureAdvance - font.Advance(resolved)) / 2 : 0;

    private static void Ensure<T>(ref T[] array, int length)
    {
        if (array.Length < length) Array.Resize(ref array, Math.Max(length, array.Length * 2));
    }
}
