/*
 * Builds paths to font files and tests which exist, without opening any of them. FontSet.Load asks
 * for the shipped path of each typeface first, and searches the system's candidates only when the
 * bold face could not be loaded. Whether a found file is a usable TrueType font is decided later,
 * in FontFace.TryLoad.
 */
using Casino.Engine;

namespace Casino.Desktop.Drawing.Text;

/// <summary>Where the fonts are: the game's own beside the program, and a bold sans-serif TrueType
/// font the system has, for when the game's own are missing.</summary>
internal static class FontLocator
{
    /// <summary>The folder of the game's own fonts.</summary>
    public static string ShippedFolder => Path.Combine(AppContext.BaseDirectory, "fonts");

    /// <summary>The game's own font for a typeface, in its folder.</summary>
    public static string Shipped(Typeface typeface, string? folder = null) => Path.Combine(folder ?? ShippedFolder, typeface switch
    {
        Typeface.Bold => "Lato-Bold.ttf",
        Typeface.Regular => "Lato-Regular.ttf",
        Typeface.Display => "Manrope-ExtraBold.ttf",
        _ => throw new ArgumentOutOfRangeException(nameof(typeface)),
    });

    /// <summary>
    /// Null when no candidate exists, which FontFace.TryLoad logs and answers with null.
    /// </summary>
    public static string? Find() => Find(Candidates());

    /// <summary>
    /// Order is preference: the first existing path wins, and later ones are not tested.
    /// </summary>
    public static string? Find(IEnumerable<string> candidates) => candidates.FirstOrDefault(File.Exists);

    public static IEnumerable<string> Candidates()
    {
        if (OperatingSystem.IsWindows())
        {
            var fonts = Environment.GetFolderPath(Environment.SpecialFolder.Fonts);
            // Bold faces come first; the last two are regular weights, reached only when the four
            // bold ones are absent.
            string[] names = ["segoeuib.ttf", "arialbd.ttf", "verdanab.ttf", "tahomabd.ttf", "segoeui.ttf", "arial.ttf"];
            return names.Select(f => Path.Combine(fonts, f));
        }
        if (OperatingSystem.IsMacOS())
        {
            return
            [
                "/System/Library/Fonts/Supplemental/Arial Bold.ttf",
                "/Library/Fonts/Arial Bold.ttf",
                "/System/Library/Fonts/Supplemental/Verdana Bold.ttf",
                "/System/Library/Fonts/Supplemental/Arial.ttf",
            ];
        }
        // Any other system is searched by the folder layouts that Linux distributions use.
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        string[] roots = ["/usr/share/fonts", "/usr/local/share/fonts", Path.Combine(home, ".local/share/fonts"), Path.Combine(home, ".fonts")];
        string[] files =
        [
            "truetype/dejavu/DejaVuSans-Bold.ttf",
            "dejavu/DejaVuSans-Bold.ttf",
            "dejavu-sans-fonts/DejaVuSans-Bold.ttf",
            "TTF/DejaVuSans-Bold.ttf",
            "truetype/liberation2/LiberationSans-Bold.ttf",
            "truetype/liberation/LiberationSans-Bold.ttf",
            "liberation-sans/LiberationSans-Bold.ttf",
            "TTF/LiberationSans-Bold.ttf",
            "truetype/noto/NotoSans-Bold.ttf",
            "noto/NotoSans-Bold.ttf",
            "google-noto/NotoSans-Bold.ttf",
            "truetype/freefont/FreeSansBold.ttf",
            "truetype/dejavu/DejaVuSans.ttf",
        ];
        // The root varies slowest: all 13 files are tried under /usr/share/fonts before the next
        // root, so a regular DejaVuSans there beats a bold font in the home folder.
        return roots.SelectMany(r => files.Select(f => Path.Combine(r, f)));
    }
}
