/*
 * Feeds byte arrays to the TrueType check, then a damaged file to the loader, which must return
 * null and log a line naming the path and the fallback.
 */
using Casino.Desktop.Drawing.Text;
using Casino.Engine;

namespace Casino.Desktop.Tests.Drawing;

/// <summary>Only a well-formed TrueType file reaches the font reader, which would read past the end
/// of anything else.</summary>
public sealed class FontFileTests
{
    [Fact]
    public void Files_that_are_not_whole_TrueType_fonts_fall_back_to_the_built_in_font()
    {
        var real = FontLocator.Find();
        var cases = new List<(byte[] Bytes, bool Font)>
        {
            ([], false),
            ("not a font"u8.ToArray(), false),
            ([0, 1, 0, 0, 0xFF, 0xFF, 0, 0, 0, 0, 0, 0], false), // claims 65535 tables in 12 bytes
            ("OTTO\0\0\0\0\0\0\0\0"u8.ToArray(), false),
        };
        // A system without a font still runs the synthetic cases; with one, the whole file must
        // pass and its first half must fail.
        if (real != null)
        {
            var bytes = File.ReadAllBytes(real);
            cases.Add((bytes, true));
            cases.Add((bytes[..(bytes.Length / 2)], false));
        }
        foreach (var (bytes, font) in cases) Assert.Equal(font, FontFace.IsTrueType(bytes));

        var path = Path.GetTempFileName();
        try
        {
            // The header claims 40 tables, whose 16-byte directory entries alone need 640 bytes,
            // but the file ends after 12.
            File.WriteAllBytes(path, [0, 1, 0, 0, 0, 40, 0, 0, 0, 0, 0, 0]);
            var log = new MemoryLog();
            Assert.Null(FontFace.TryLoad(path, log.Line));
            Assert.Contains(log.Lines, l => l.Contains(path) && l.Contains("built-in font"));
        }
        finally
        {
            File.Delete(path);
        }
    }
}
