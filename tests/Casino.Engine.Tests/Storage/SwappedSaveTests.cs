namespace Casino.Engine.Tests.Storage;

/// <summary>A save deleted or replaced while the game runs is written again, whole, at its path; when
/// that cannot be done the store says so and keeps the changes pending.</summary>
public sealed class SwappedSaveTests : IDisposable
{
    private readonly SaveFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData("deleted", true)]
    [InlineData("deleted", false)]
    [InlineData("replaced", true)]
    [InlineData("replaced", false)]
    [InlineData("moved away", true)]
    public void The_whole_save_is_written_again_at_its_path(string how, bool changedAfter)
    {
        var other = Path.Combine(folder.Root, "other.db");
        using (var store = folder.OpenStore())
        {
            store.SetInt("player_total_balance", 950000);
            store.Events.Series("balance", 500).Append("spin", 950000, 0);
            store.Commit();
            store.SetInt("skin_dark_purchased", 1);
            store.Commit();

            switch (how)
            {
                case "deleted":
                    File.Delete(folder.Db);
                    break;
                case "replaced":
                    File.WriteAllText(other, "another file");
                    File.Move(other, folder.Db, overwrite: true);
                    break;
                case "moved away":
                    File.Move(folder.Db, other);
                    break;
            }
            if (changedAfter)
            {
                store.SetInt("player_total_balance", 940000);
                store.Commit();
            }
            else
            {
                // Idle frames look at the path now and then: the save is back before the game ends.
                for (var frame = 0; frame < 200; frame++) store.Commit();
            }
            Assert.True(File.Exists(folder.Db));
            Assert.Null(store.SaveProblem);
            Assert.Contains(folder.Log.Lines, l => l.StartsWith($"prefs: wrote the whole save to {folder.Db} again", StringComparison.Ordinal));
        }

        Assert.Contains(folder.Log.Lines, l => l.Contains("was replaced or deleted while the game ran", StringComparison.Ordinal));
        using var reopened = folder.OpenStore();
        Assert.Equal(changedAfter ? 940000 : 950000, reopened.GetInt("player_total_balance", 6000));
        Assert.Equal(1, reopened.GetInt("skin_dark_purchased", 0));
        Assert.Equal(950000, reopened.Events.Series("balance", 500).Last!.Value.Value);
        if (how == "replaced")
        {
            // Kept with what was left of the old file's journal beside it.
            var kept = Assert.Single(Directory.GetFiles(folder.Root, "prefs.db.replaced-*"), f => !f.EndsWith("-wal", StringComparison.Ordinal));
            Assert.Equal("another file", File.ReadAllText(kept));
        }
    }

    [Fact]
    public void A_save_that_cannot_be_written_again_reports_the_problem_and_keeps_the_changes()
    {
        var store = folder.OpenStore();
        store.SetInt("player_total_balance", 950000);
        store.Commit();

        File.Delete(folder.Db);
        Directory.CreateDirectory(folder.Db);
        store.SetInt("player_total_balance", 940000);
        store.Commit();

        Assert.NotNull(store.SaveProblem);
        Assert.Contains(folder.Db, store.SaveProblem, StringComparison.Ordinal);
        Assert.Equal(940000, store.GetInt("player_total_balance", 0));

        // Still pending: once the way is clear again the next commit writes it.
        Directory.Delete(folder.Db);
        store.Commit();
        Assert.Null(store.SaveProblem);
        store.Dispose();
        using var reopened = folder.OpenStore();
        Assert.Equal(940000, reopened.GetInt("player_total_balance", 0));
    }
}
