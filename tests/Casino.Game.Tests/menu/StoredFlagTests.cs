/*
 * Plants a flag of an unexpected SQLite type in a real preferences file, then runs the program on
 * it with a script that tries to redeem the code. The store creates the file first, raw SQL adds
 * the flag, and the process exit code gives the verdict.
 */
using Casino.Engine;
using Microsoft.Data.Sqlite;

namespace Casino.Game.Tests.Menu;

/// <summary>A save edited by hand: a flag holding any value but a plain 0 counts as set, played
/// through the program on its own file.</summary>
public sealed class StoredFlagTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each case, so every stored value gets its own directory.
    /// </summary>
    private readonly string data = Directory.CreateTempSubdirectory("casino-flags-").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    [Theory]
    [InlineData("'1'")]
    [InlineData("1.0")]
    [InlineData("9999999999")]
    [InlineData("x'01'")]
    [InlineData("x'3100'")]
    public void A_code_flag_stored_as_another_type_counts_as_redeemed(string stored)
    {
        using (var store = PreferencesFile.Open(data, new MemoryLog()).Store) store.SetInt("player_total_balance", 6000);
        // Without pooling, disposing the connection releases the file before the program opens it.
        using (var connection = new SqliteConnection($"Data Source={Path.Combine(data, "prefs.db")};Pooling=False"))
        {
            connection.Open();
            using var command = connection.CreateCommand();
            // The value goes in as an SQL literal because its storage type is what is tested.
            command.CommandText = $"INSERT INTO prefs VALUES ('reward_code_SPIN2WIN2026', {stored})";
            command.ExecuteNonQuery();
        }
        var script = Path.Combine(data, "redeem.txt");
        File.WriteAllLines(script,
        [
            "wait 2.1", "expect scene menu", "frames 2", "click ShowRewardsUIButton", "frames 1",
            "type CodeInputField SPIN2WIN2026", "click RedeemCodeRewardButton",
            "expect text RewardConfirmationText CODE ALREADY REDEEMED!", "expect pref player_total_balance 6000",
        ]);

        var (exit, _, error) = CasinoProcess.Run("--headless", "--data-dir", data, "--seed", "1", "--script", script);

        Assert.True(exit == 0, error);
    }
}
