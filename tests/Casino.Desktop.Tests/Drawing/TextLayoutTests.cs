/*
 * Lays out texts with a real font and checks where lines break, how far the size shrinks and how
 * wide digits are. Lay runs one Update on a new TextLayout, and Line turns a line's glyphs back
 * into text for comparison. Widths and pen positions are in units of the font size, so the tests
 * multiply them by Size to compare them with a box.
 */
using Casino.Desktop.Drawing.Text;

namespace Casino.Desktop.Tests.Drawing;

/// <summary>Line breaking, shrinking and figures with the game's bold font's metrics (no window needed).</summary>
[Collection("Window")]
public sealed class TextLayoutTests : IDisposable
{
    private readonly FontFace? face;

    public TextLayoutTests()
    {
        face = FontFace.TryLoad(FontLocator.Shipped(Casino.Engine.Typeface.Bold));
    }

    public void Dispose() => face?.Dispose();

    private FontFace Face
    {
        // Skip.If works by throwing, so only tests marked as skippable may use this property; in a
        // plain Fact the skip would count as a failure.
        get
        {
            Skip.If(face == null, "no TrueType font on this system");
            return face!;
        }
    }

    /// <summary>
    /// With `min` at 0 the text keeps its size, and the default height is large enough not to
    /// matter in the tests that leave it out.
    /// </summary>
    private TextLayout Lay(string text, float size, float width, bool wrap = false, float min = 0, float height = 1000)
    {
        var layout = new TextLayout();
        layout.Update(Face, text, size, min, wrap, width, height);
        return layout;
    }

    /// <summary>
    /// LineEnd is exclusive. Glyphs hold whole code points rather than chars, hence the conversion
    /// from UTF-32.
    /// </summary>
    private static string Line(TextLayout l, int line) =>
        string.Concat(Enumerable.Range(l.LineStart(line), l.LineEnd(line) - l.LineStart(line)).Select(g => char.ConvertFromUtf32(l.Codepoint(g))));

    [SkippableFact]
    public void Wrapping_breaks_at_spaces_within_the_width()
    {
        var l = Lay("Spin the wheel and watch the pointer stop", 40, 400, wrap: true);
        Assert.True(l.LineCount > 1);
        for (var i = 0; i < l.LineCount; i++)
        {
            // The extra half pixel allows for rounding in the float arithmetic.
            Assert.True(l.LineWidth(i) * l.Size <= 400.5f, $"line {i} is {l.LineWidth(i) * l.Size} wide");
            Assert.False(Line(l, i).StartsWith(' '));
            Assert.False(Line(l, i).EndsWith(' '));
        }
        // The space at a break belongs to neither line, so joining the lines with spaces must
        // restore the text.
        Assert.Equal("Spin the wheel and watch the pointer stop", string.Join(" ", Enumerable.Range(0, l.LineCount).Select(i => Line(l, i))));
    }

    [SkippableFact]
    public void Newlines_start_lines_and_a_word_wider_than_the_box_is_cut()
    {
        var l = Lay("ONE\nTWO", 40, 1000);
        Assert.Equal(["ONE", "TWO"], Enumerable.Range(0, l.LineCount).Select(i => Line(l, i)));
        var cut = Lay("ABCDEFGHIJKLMNOPQRSTUVWXYZ", 40, 200, wrap: true);
        Assert.True(cut.LineCount >= 3);
        // A cut inside a word drops nothing, so here the lines are joined without a separator.
        Assert.Equal("ABCDEFGHIJKLMNOPQRSTUVWXYZ", string.Concat(Enumerable.Range(0, cut.LineCount).Select(i => Line(cut, i))));
    }

    [SkippableFact]
    public void A_long_path_wraps_after_its_slashes_and_hyphens()
    {
        const string path = "/home/player/.local/share/casino/screenshot-20260101-120000.png";
        var l = Lay(path, 30, 300, wrap: true);
        Assert.True(l.LineCount > 1);
        // The last line is left out because it ends with the file name's extension, not at a
        // break.
        for (var i = 0; i < l.LineCount - 1; i++) Assert.Matches("[/-]$", Line(l, i));
        Assert.Equal(path, string.Concat(Enumerable.Range(0, l.LineCount).Select(i => Line(l, i))));
    }

    [SkippableTheory]
    [InlineData(60, 20, 440, true)]
    [InlineData(60, 50, 200, true)]
    [InlineData(60, 20, 2000, false)]
    public void A_text_with_a_minimum_size_shrinks_until_it_fits_but_not_below_it(float size, float min, float width, bool shrinks)
    {
        var l = Lay("A very long title that has to shrink", size, width, min: min);
        if (!shrinks)
        {
            Assert.Equal(size, l.Size);
            return;
        }
        // The margin of 0.01 demands that the text really shrank. Above the minimum it must then
        // fit the width; exactly at the minimum it must still be too wide, or it had no reason to
        // go that low.
        Assert.InRange(l.Size, min, size - 0.01f);
        if (l.Size > min) Assert.True(l.LineWidth(0) * l.Size <= width);
        else Assert.True(l.LineWidth(0) * l.Size > width, "at its minimum it may overflow");
    }

    [SkippableFact]
    public void Wrapped_text_with_a_minimum_size_shrinks_to_fit_the_height()
    {
        var l = Lay("Green pays ten times the stake, red and black pay double", 60, 400, wrap: true, min: 10, height: 160);
        Assert.True(l.Size < 60);
        // The height of n lines is n - 1 line steps plus one font size for the last line. The
        // limit of 161.6 is the box height of 160 with one percent of tolerance.
        Assert.True(((l.LineCount - 1) * l.LineHeight + 1) * l.Size <= 161.6f);
    }

    [SkippableFact]
    public void Every_character_the_game_shows_has_a_glyph_and_others_read_as_a_question_mark()
    {
        foreach (var c in "AZaz09+-×•…—€ÇçéèêàùÑñÖöŒœß%$.!?")
        {
            Assert.Equal(c, Face.Resolve(c));
        }
        var l = Lay("a😀b", 40, 1000);
        // The emoji takes two chars in the string but is one code point, so there are three
        // glyphs, not four.
        Assert.Equal(3, l.GlyphCount);
        Assert.Equal('?', l.Codepoint(1));
    }

    public static TheoryData<string, bool, float> Huge => new()
    {
        { "one line", false, 0 },
        { "one line that shrinks", false, 10 },
        { "wrapped words", true, 0 },
        { "wrapped and shrinking", true, 10 },
        { "many lines", false, 0 },
    };

    // A saved text of 10 MB shown in a widget: only what its box can show is laid out.
    [SkippableTheory]
    [MemberData(nameof(Huge))]
    public void A_text_of_megabytes_is_laid_out_only_as_far_as_its_box_shows(string kind, bool wrap, float min)
    {
        // Each kind strains a different path: newlines, spaces to wrap at, or one unbroken run.
        // For "credits ", 8 chars long, the text repeats it 1,250,000 times.
        var unit = kind == "many lines" ? "x 7.00\n" : kind.StartsWith("wrapped") ? "credits " : "x";
        var text = string.Concat(Enumerable.Repeat(unit, 10_000_000 / unit.Length));
        // The first 2000 characters already overflow the box, so the full text must come out at
        // the same size and with the same first line.
        var small = Lay(text[..2000], 40, 400, wrap, min, 100);

        var l = Lay(text, 40, 400, wrap, min, 100);

        // Far below the ten million characters supplied, so laying out the whole text would fail
        // here.
        Assert.InRange(l.GlyphCount, 1, 5000);
        Assert.InRange(l.LineCount, 1, 40);
        Assert.Equal(small.Size, l.Size);
        Assert.Equal(Line(small, 0), Line(l, 0));
    }

    // A counter that goes from 1111 to 8888 keeps its width, and each digit sits centred in its
    // room: the display face's own figures differ in width, as the big numbers show them.
    [Fact]
    public void Digits_take_equal_room_so_changing_numbers_keep_their_width()
    {
        using var display = FontFace.TryLoad(FontLocator.Shipped(Casino.Engine.Typeface.Display))!;
        TextLayout Set(string text)
        {
            var layout = new TextLayout();
            layout.Update(display, text, 40, 0, false, 4000, 1000);
            return layout;
        }
        var room = display.FigureAdvance;
        // If the 1 already filled its room, the centring checks below would prove nothing.
        Assert.True(display.Advance('1') < room, "the face's own 1 is narrower than its widest digit");
        var widths = "0123456789".Select(d => Set(new string(d, 4)).LineWidth(0)).Distinct().ToList();
        Assert.Single(widths);
        // Four digits take four times the room whichever digit it is; the last argument is the
        // number of decimals compared.
        Assert.Equal(4 * room, widths[0], 4);

        var one = Set("x1.");
        // The slack is split evenly around the digit: with a room of 0.6 and a 1 that is 0.4 wide,
        // it starts 0.1 after the x. The full stop then starts one whole room after the x.
        Assert.Equal(display.Advance('x') + (room - display.Advance('1')) / 2, one.PenX(1), 4);
        Assert.Equal(display.Advance('x') + room, one.PenX(2), 4);

        // Trailing spaces are trimmed to the digit's room, not its own advance.
        Assert.Equal(display.Advance('x') + room, Set("x1   ").LineWidth(0), 4);
    }
}
