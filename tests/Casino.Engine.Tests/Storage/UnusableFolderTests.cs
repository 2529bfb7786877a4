/*
 * Puts an obstacle in the way of opening a save and checks the text of the
 * SaveUnavailableException that comes back. Four of the five tests also look at the disk
 * afterwards, to hold that the refusal left it as it was. xUnit makes a new instance for each
 * test, so the SaveFolder here belongs to one test, and Dispose hands it back. Tests that need a
 * read-only path or a link skip themselves where the machine does not offer one.
 */
namespace Casino.Engine.Tests.Storage;

/// <summary>A save that cannot be written stops the game with one clear exception, and nothing on
/// disk changes.</summary>
public sealed class UnusableFolderTests : IDisposable
{
    private readonly SaveFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_folder_that_cannot_be_created_names_the_path_and_the_reason()
    {
        // A plain file stands where the parent folder would have to be, so creating a folder below
        // it fails whatever the permissions are, and this test needs no skip.
        var file = Path.Combine(folder.Root, "a-file");
        File.WriteAllText(file, "kept");
        var wanted = Path.Combine(file, "casino");

        var e = Assert.Throws<SaveUnavailableException>(() => PreferencesFile.Open(wanted, folder.Log));

        Assert.Equal(wanted, e.Path);
        // The match stops at the opening bracket, so the wording of the reason inside it is free
        // to vary.
        Assert.StartsWith($"The save at {wanted} cannot be used: the folder cannot be created (", e.Message, StringComparison.Ordinal);
        Assert.Equal("kept", File.ReadAllText(file));
    }

    [SkippableFact]
    public void A_read_only_folder_with_a_save_in_it_is_refused_and_the_save_kept()
    {
        // The store is closed before the snapshot is taken, so a late write from it cannot make
        // the comparison at the end fail.
        using (var store = folder.OpenStore())
        {
            store.SetInt("player_total_balance", 12345);
        }
        var before = folder.Contents();
        Skip.IfNot(folder.MakeReadOnly(folder.Root), "this machine cannot make a folder read-only");

        var e = Assert.Throws<SaveUnavailableException>(() => folder.Open());

        Assert.Equal(folder.Root, e.Path);
        Assert.Contains("the folder cannot be written", e.Message, StringComparison.Ordinal);
        Assert.Equal(before, folder.Contents());
    }

    [SkippableFact]
    public void A_folder_that_cannot_be_created_in_a_read_only_parent()
    {
        Skip.IfNot(folder.MakeReadOnly(folder.Root), "this machine cannot make a folder read-only");

        var e = Assert.Throws<SaveUnavailableException>(() => PreferencesFile.Open(Path.Combine(folder.Root, "casino"), folder.Log));

        Assert.Contains("the folder cannot be created", e.Message, StringComparison.Ordinal);
        // The root was empty before the attempt, so an entry here would be a half-made save.
        Assert.Empty(Directory.GetFileSystemEntries(folder.Root));
    }

    [SkippableFact]
    public void A_read_only_save_file_is_refused_and_kept()
    {
        using (var store = folder.OpenStore())
        {
            store.SetInt("player_total_balance", 12345);
        }
        var before = folder.Contents();
        Skip.IfNot(folder.MakeReadOnly(folder.Db), "this machine cannot make a file read-only");

        var e = Assert.Throws<SaveUnavailableException>(() => folder.Open());

        // The path named is that of the file, not of the folder as in the tests above.
        Assert.Equal($"The save at {folder.Db} cannot be used: the file is read-only", e.Message);
        Assert.Equal(before, folder.Contents());
        Assert.Empty(folder.Log.Lines);
    }

    [SkippableTheory]
    [InlineData("loop", "prefs.db", "Too many levels of symbolic links")]
    [InlineData("dangling", "missing/prefs.db", "it is a link to a file that does not exist")]
    public void A_save_the_system_will_not_open_says_which_file_and_why_in_plain_words(string kind, string target, string why)
    {
        // The kind labels the case in the test results and decides nothing.
        _ = kind;
        Skip.If(OperatingSystem.IsWindows(), "links need rights of their own on Windows");
        File.CreateSymbolicLink(folder.Db, Path.Combine(folder.Root, target));

        var e = Assert.Throws<SaveUnavailableException>(() => folder.Open());

        Assert.StartsWith($"The save at {folder.Db} cannot be used: the file cannot be opened: ", e.Message, StringComparison.Ordinal);
        Assert.Contains(why, e.Message, StringComparison.Ordinal);
        Assert.DoesNotContain("SQLite Error", e.Message, StringComparison.Ordinal);
    }
}
