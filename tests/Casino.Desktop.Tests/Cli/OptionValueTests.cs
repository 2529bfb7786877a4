/*
 * Checks how desktop start-up values are worked out: the default data directory, the launch
 * options when no arguments are given, a local time and a safe-area inset. The directory code
 * takes its environment lookup, home folder, platform and existence check as arguments, so these
 * cases need neither the real machine's settings nor real folders. The two text parsers return
 * null for input they refuse, and accepted input must also leave the error null.
 */
using Casino.Desktop.Cli;
using Casino.Engine;

namespace Casino.Desktop.Tests.Cli;

public class OptionValueTests
{
    [Theory]
    [InlineData(Platform.Linux, "/xdg", "/home/ann", "/xdg/casino")]
    [InlineData(Platform.Linux, "relative/xdg", "/home/ann", "/home/ann/.local/share/casino")]
    [InlineData(Platform.Linux, null, "/home/ann", "/home/ann/.local/share/casino")]
    [InlineData(Platform.Linux, null, "", null)]
    [InlineData(Platform.MacOS, "/xdg", "/Users/ann", "/Users/ann/Library/Application Support/casino")]
    public void The_data_directory_follows_the_platform(Platform platform, string? xdg, string home, string? expected)
    {
        // The lookup answers for one variable and gives null for others. A relative value is
        // ignored in favour of the home folder, and an empty home then leaves no directory at all,
        // hence null.
        var found = DataDirectory.Default(name => name == "XDG_DATA_HOME" ? xdg : null, home, platform);

        // Separators are normalised so that the same expected text holds where paths are joined
        // with a backslash.
        Assert.Equal(expected, found?.Replace('\\', '/'));
    }

    /// <summary>
    /// Existence matters only when the data path lies under the home folder: /xdg/casino gives no
    /// complaint although /home/ann is reported absent.
    /// </summary>
    [Theory]
    [InlineData(null, "/home/ann", true, "no home folder is set")]
    [InlineData("/home/ann/.local/share/casino", "/home/ann", true, null)]
    [InlineData("/home/ann/.local/share/casino", "/home/ann", false, "the home folder /home/ann does not exist")]
    [InlineData("/xdg/casino", "/home/ann", false, null)]
    public void A_home_folder_that_does_not_exist_is_named_as_missing(string? path, string home, bool exists, string? why) =>
        Assert.Equal(why, DataDirectory.MissingHome(path, home, _ => exists));

    [Fact]
    public void On_Windows_the_data_directory_is_under_APPDATA()
    {
        var found = DataDirectory.Default(name => name == "APPDATA" ? "C:/Users/ann/AppData/Roaming" : null, "C:/Users/ann", Platform.Windows);

        Assert.Equal("C:/Users/ann/AppData/Roaming/casino", found?.Replace('\\', '/'));
    }

    [Fact]
    public void A_start_without_arguments_means_what_the_parser_gives_for_none()
    {
        // Filled by the handler during Invoke; if the parser never reached the handler it would
        // stay null and the comparison would fail.
        LaunchOptions? parsed = null;
        CasinoCommandLine.Build(["menu"], o =>
        {
            parsed = o;
            return 0;
        }).Parse([]).Invoke();

        // The command line skips the parser for no arguments, with these options.
        Assert.Equal(new LaunchOptions(), parsed);
    }

    [Theory]
    [InlineData("2026-03-01T09:30:00", "2026-03-01 09:30:00")]
    [InlineData("2026-03-01T09:30", "2026-03-01 09:30:00")]
    [InlineData("2026-03-01 23:59:59", "2026-03-01 23:59:59")]
    [InlineData("2026-03-01", "2026-03-01 00:00:00")]
    public void A_local_time_reads_in_the_usual_forms(string text, string expected)
    {
        var time = LocalTime.Parse(text, out var error);

        Assert.Null(error);
        Assert.Equal(DateTimeKind.Local, time!.Value.Kind);
        Assert.Equal(expected, time.Value.ToString("yyyy-MM-dd HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// A zone suffix, another field order and empty text are refused, and so are 9999-12-30 and
    /// 0001-01-01, although DateTime can hold both.
    /// </summary>
    [Theory]
    [InlineData("2026-03-01T09:30:00Z")]
    [InlineData("01/03/2026")]
    [InlineData("")]
    [InlineData("9999-12-31T23:59:59")]
    [InlineData("9999-12-30")]
    [InlineData("0001-01-01")]
    public void A_time_that_is_not_a_plain_local_time_is_refused(string text) =>
        Assert.Null(LocalTime.Parse(text, out _));

    [Fact]
    public void A_safe_area_inset_maps_onto_the_screen()
    {
        var inset = SafeAreaInset.Parse("10, 90,20,60", out var error);

        Assert.Null(error);
        // The text gives left, top, right, bottom, while the rectangle starts at the bottom left
        // with y up. So x is 10, y is 60, the width 1080 - 10 - 20 = 1050 and the height 1920 - 90
        // - 60 = 1770. A 540 x 960 target halves all four.
        Assert.Equal(new RectF(10, 60, 1050, 1770), inset!.Value.On(Canvas.Width, Canvas.Height));
        Assert.Equal(new RectF(5, 30, 525, 885), inset.Value.On(540, 960));
    }

    [Theory]
    [InlineData("0,90,0")]
    [InlineData("a,b,c,d")]
    [InlineData("-1,0,0,0")]
    [InlineData("0,960,0,960")]
    [InlineData("NaN,90,0,60")]
    [InlineData("0,Infinity,0,0")]
    [InlineData("0,0,0,-0.5")]
    public void A_safe_area_that_is_not_four_fitting_insets_is_refused(string text) =>
        Assert.Null(SafeAreaInset.Parse(text, out _));
}
