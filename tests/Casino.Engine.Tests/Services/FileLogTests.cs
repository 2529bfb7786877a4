/*
 * Checks the text log against real files: broken characters, overlong lines, two writers and
 * rotation. Each test gets its own temporary folder, since xUnit creates a new instance per test,
 * and Dispose deletes it afterwards. Logs are closed by their using blocks before Lines reads the
 * file back.
 */
using System.Text;

namespace Casino.Engine.Tests.Services;

public sealed class FileLogTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("casino-log-").FullName;

    private string LogPath => Path.Combine(folder, "casino.log");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string[] Lines(string? path = null) =>
        File.ReadAllText(path ?? LogPath, Encoding.UTF8).Split('\n', StringSplitOptions.RemoveEmptyEntries);

    [Fact]
    public void Text_that_UTF8_cannot_carry_is_replaced_and_the_lines_after_it_still_arrive()
    {
        using (var log = new FileLog(LogPath, "test"))
        {
            log.Line("lone high \ud800 here");
            // A low surrogate ahead of a high one is not a pair, so each half is replaced
            // separately and gives two marks.
            log.Line("lone low \udc00, reversed \udc00\ud800");
            log.Line("after");
        }

        Assert.Equal(["lone high \ufffd here", "lone low \ufffd, reversed \ufffd\ufffd", "after"], Lines());
    }

    [Fact]
    public void An_overlong_line_is_cut_with_a_note_of_how_much_was_left_out()
    {
        var echo = new StringWriter();
        using (var log = new FileLog(LogPath, "test") { Echo = echo })
        {
            log.Line(new string('x', FileLog.MaxLineLength + 12345));
        }

        var line = Assert.Single(Lines());
        // Exactly MaxLineLength characters are kept, and the note comes on top of that limit.
        Assert.StartsWith(new string('x', FileLog.MaxLineLength) + "…", line);
        Assert.EndsWith("(12345 more characters left out)", line);
        Assert.Equal(line, echo.ToString().TrimEnd('\n'));
    }

    [Fact]
    public void Two_logs_on_one_file_add_their_lines_without_overwriting_each_other()
    {
        using (var first = new FileLog(LogPath, "test"))
        using (var second = new FileLog(LogPath, "test"))
        {
            first.Line("first 1");
            second.Line("second 1");
            first.Line("first 2");
            second.Line("second 2");
        }

        // The lines stand in the order of the calls, so neither log may hold its lines back until
        // it is closed.
        Assert.Equal(["first 1", "second 1", "first 2", "second 2"], Lines());
    }

    [Fact]
    public void A_full_log_becomes_the_one_old_file_and_a_new_one_starts()
    {
        var line = new string('y', 1000);
        using (var log = new FileLog(LogPath, "test"))
        {
            // This writes more than twice RotateAt, too much for the current file and one old file
            // together, so the log must rotate more than once and drop its oldest lines.
            for (var i = 0; i < 2 * FileLog.RotateAt / 1000 + 10; i++) log.Line(line);
            log.Line("newest");
        }

        Assert.True(new FileInfo(LogPath).Length <= FileLog.RotateAt);
        Assert.True(new FileInfo(LogPath + ".1").Length <= FileLog.RotateAt);
        Assert.Equal("newest", Lines()[^1]);
        Assert.Equal(2, Directory.GetFiles(folder).Length);
    }
}
