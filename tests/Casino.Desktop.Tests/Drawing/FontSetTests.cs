/*
 * Loads FontSet from the shipped folder, from a folder with faces missing and from one given file,
 * then checks which face For returns for each Typeface. Main is the bold face when loading from a
 * folder, and the given file's face otherwise.
 */
using Casino.Desktop.Drawing.Text;
using Casino.Engine;

namespace Casino.Desktop.Tests.Drawing;

/// <summary>The game sets its texts in its own three faces; one that is missing is stood in for,
/// and the log says which and by what.</summary>
[Collection("Window")]
public sealed class FontSetTests
{
    [Fact]
    public void The_game_ships_a_face_for_every_typeface_with_its_licence()
    {
        using var set = FontSet.Load(null)!;
        var faces = Enum.GetValues<Typeface>().Select(set.For).ToList();
        // A typeface that had fallen back to another's face would show up as a duplicate and lower
        // the distinct count.
        Assert.Equal(faces.Count, faces.Distinct().Count());
        foreach (var t in Enum.GetValues<Typeface>()) Assert.Equal(FontLocator.Shipped(t), set.For(t).Path);
        foreach (var licence in new[] { "Lato-LICENSE.txt", "Manrope-LICENSE.txt" })
        {
            Assert.Contains("Open Font License", File.ReadAllText(Path.Combine(FontLocator.ShippedFolder, licence)), StringComparison.OrdinalIgnoreCase);
        }
    }

    [Fact]
    public void A_missing_face_is_set_in_the_bold_one_and_one_given_file_serves_every_typeface()
    {
        var folder = Directory.CreateTempSubdirectory("fonts-").FullName;
        try
        {
            // Only the bold face is usable here: the regular one is absent and the display one is
            // not a font, so both ways of failing must lead to the same fallback.
            File.Copy(FontLocator.Shipped(Typeface.Bold), FontLocator.Shipped(Typeface.Bold, folder));
            File.WriteAllText(FontLocator.Shipped(Typeface.Display, folder), "not a font");
            var log = new MemoryLog();
            // The set is disposed before the folder is deleted in the finally block.
            using (var set = FontSet.Load(null, log.Line, folder)!)
            {
                Assert.Same(set.Main, set.For(Typeface.Regular));
                Assert.Same(set.Main, set.For(Typeface.Display));
            }
            Assert.Contains(log.Lines, l => l.Contains("Lato-Regular.ttf") && l.Contains("using the bold face"));
            Assert.Contains(log.Lines, l => l.Contains("Manrope-ExtraBold.ttf") && l.Contains("using the bold face"));

            using var one = FontSet.Load(FontLocator.Shipped(Typeface.Display))!;
            Assert.All(Enum.GetValues<Typeface>(), t => Assert.Same(one.Main, one.For(t)));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
