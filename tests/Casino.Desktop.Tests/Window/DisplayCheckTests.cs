using Casino.Desktop.Window;

namespace Casino.Desktop.Tests.Window;

public sealed class DisplayCheckTests
{
    public static TheoryData<string?, string?, bool, string?> Cases => new()
    {
        // DISPLAY, WAYLAND_DISPLAY, whether the socket answers, the problem expected (null: none)
        { null, null, true, "neither DISPLAY nor WAYLAND_DISPLAY is set" },
        { "", "", true, "neither DISPLAY nor WAYLAND_DISPLAY is set" },
        { ":0", null, true, null },
        { ":99", null, false, "DISPLAY=:99 does not answer" },
        { ":99", "wayland-0", false, "DISPLAY=:99 does not answer" },
        { "nonsense", null, true, "DISPLAY=nonsense is not a display name" },
        { ":x", null, true, "DISPLAY=:x is not a display name" },
        { null, "wayland-0", true, null },
        { null, "wayland-9", false, "WAYLAND_DISPLAY=wayland-9 does not answer" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_display_that_is_not_named_or_does_not_answer_is_refused(string? x, string? wayland, bool answers, string? problem)
    {
        var vars = new Dictionary<string, string?> { ["DISPLAY"] = x, ["WAYLAND_DISPLAY"] = wayland, ["XDG_RUNTIME_DIR"] = "/run/user/1000" };

        var found = DisplayCheck.Problem(v => vars.GetValueOrDefault(v), _ => answers);

        if (problem == null) Assert.Null(found);
        else Assert.Equal($"no display ({problem})", found);
    }

    [Theory]
    [InlineData(":0", "/tmp/.X11-unix/X0", null, 0)]
    [InlineData(":12.1", "/tmp/.X11-unix/X12", null, 0)]
    [InlineData("unix:3", "/tmp/.X11-unix/X3", null, 0)]
    [InlineData("localhost:10.0", null, "localhost", 6010)]
    [InlineData("/private/tmp/launch-x/org.xquartz:0", "/private/tmp/launch-x/org.xquartz", null, 0)]
    public void An_X_display_name_says_where_the_server_listens(string display, string? socket, string? host, int port) =>
        Assert.Equal(new EndPointSpec(socket, host, port), DisplayCheck.XSocket(display));
}
