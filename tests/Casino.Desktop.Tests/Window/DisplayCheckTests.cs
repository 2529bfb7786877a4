/*
 * Tests the checks that decide whether a window can be opened: the display named by the
 * environment, the OpenGL version, the probe that keeps its connection, and the local socket
 * beneath. The first three work on plain strings and on delegates passed in, so they need no
 * display or driver. Only the socket tests open real Unix sockets, and they do so on Linux alone.
 */
using Casino.Desktop.Window;

namespace Casino.Desktop.Tests.Window;

public sealed class DisplayCheckTests
{
    /// <summary>
    /// An empty variable counts as unset, and a malformed name is refused even though the socket
    /// would answer. When both variables are set and nothing answers, DISPLAY is the one named in
    /// the problem.
    /// </summary>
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
        // A plain Wayland name is relative to XDG_RUNTIME_DIR, so that is set for each case:
        // wayland-0 stands for /run/user/1000/wayland-0.
        var vars = new Dictionary<string, string?> { ["DISPLAY"] = x, ["WAYLAND_DISPLAY"] = wayland, ["XDG_RUNTIME_DIR"] = "/run/user/1000" };

        // The second delegate ignores which end point it is asked about, so the verdict rests on
        // the names and the given answer.
        var found = DisplayCheck.Problem(v => vars.GetValueOrDefault(v), _ => answers);

        if (problem == null) Assert.Null(found);
        else Assert.Equal($"no display ({problem})", found);
    }

    /// <summary>
    /// The number after the colon picks the socket and the screen after the dot is dropped, so
    /// :12.1 gives X12. A host name means TCP on port 6000 plus the number, so localhost:10.0 gives
    /// 6010. A leading path is itself the socket.
    /// </summary>
    [Theory]
    [InlineData(":0", "/tmp/.X11-unix/X0", null, 0)]
    [InlineData(":12.1", "/tmp/.X11-unix/X12", null, 0)]
    [InlineData("unix:3", "/tmp/.X11-unix/X3", null, 0)]
    [InlineData("localhost:10.0", null, "localhost", 6010)]
    [InlineData("/private/tmp/launch-x/org.xquartz:0", "/private/tmp/launch-x/org.xquartz", null, 0)]
    public void An_X_display_name_says_where_the_server_listens(string display, string? socket, string? host, int port) =>
        Assert.Equal(new EndPointSpec(socket, host, port), DisplayCheck.XSocket(display));
}

public sealed class GlVersionCheckTests
{
    /// <summary>
    /// 3.3 itself is enough. The parts are compared as numbers, since as text 10.0 would sort below
    /// 3.3. A string that does not start with a version is let through, so an unreadable answer
    /// does not block the start.
    /// </summary>
    [Theory]
    [InlineData("2.1 Mesa 22.3.6", true)]
    [InlineData("3.0 Mesa 22.3.6", true)]
    [InlineData("3.2.0 NVIDIA 390.157", true)]
    [InlineData("3.3 (Compatibility Profile) Mesa 24.0", false)]
    [InlineData("4.6.0 NVIDIA 550.54", false)]
    [InlineData("10.0", false)]
    [InlineData("OpenGL ES 3.2", false)]
    [InlineData("", false)]
    public void Only_a_version_the_driver_names_below_3_3_stops_the_start(string version, bool below) =>
        Assert.Equal(below, GlVersionCheck.IsBelowNeeded(version));
}

/// <summary>
/// Covers how long the probe holds on to a connection: a success is kept and reused until Release,
/// a failure is not remembered, and a refused client leaves nothing open.
/// </summary>
public sealed class DisplayProbeTests
{
    /// <summary>
    /// Its GetValueOrDefault serves as the environment lookup, so every variable except DISPLAY
    /// reads as null.
    /// </summary>
    private static readonly Dictionary<string, string?> X = new() { ["DISPLAY"] = ":0" };

    [Fact]
    public void The_connection_that_answered_is_kept_until_released_and_the_display_is_asked_once_meanwhile()
    {
        var probe = new DisplayProbe();
        var opened = new List<Connection>();
        // Records each connection it hands out, so the test can count the attempts and see which
        // ones were closed.
        IDisposable? Connect(EndPointSpec _)
        {
            var c = new Connection();
            opened.Add(c);
            return c;
        }

        Assert.Null(probe.Check(X.GetValueOrDefault, Connect));
        // Answered from the connection already held, so the list still has a single entry.
        Assert.Null(probe.Check(X.GetValueOrDefault, Connect));
        Assert.Single(opened);
        Assert.False(opened[0].Closed);

        probe.Release();
        Assert.True(opened[0].Closed);
        Assert.Null(probe.Check(X.GetValueOrDefault, Connect));
        Assert.Equal(2, opened.Count);
        // The second Release finds nothing held and must pass without throwing.
        probe.Release();
        probe.Release();
        Assert.True(opened[1].Closed);
    }

    [Fact]
    public void A_display_that_does_not_answer_is_asked_again_next_time()
    {
        var probe = new DisplayProbe();
        var asked = 0;

        // Returning null stands for no answer. The counter reaches 2 because the failed result is
        // not kept, so a display that comes up later can be found.
        Assert.Equal("no display (DISPLAY=:0 does not answer)", probe.Check(X.GetValueOrDefault, _ => { asked++; return null; }));
        Assert.Equal("no display (DISPLAY=:0 does not answer)", probe.Check(X.GetValueOrDefault, _ => { asked++; return null; }));
        Assert.Equal(2, asked);
    }

    [Theory]
    [InlineData("/home/me/.Xauthority", "no authorisation in XAUTHORITY=/home/me/.Xauthority")]
    [InlineData(null, "no authorisation in ~/.Xauthority, XAUTHORITY is not set")]
    public void A_server_that_answers_but_refuses_the_client_is_named_and_the_client_kept_when_it_joins(string? xauthority, string reason)
    {
        var probe = new DisplayProbe();
        var vars = new Dictionary<string, string?> { ["DISPLAY"] = ":0", ["XAUTHORITY"] = xauthority };
        var socket = new Connection();

        // The first delegate opens the socket and the second joins as a client. A null from the
        // second means the server was reached but refused, and the socket opened for the question
        // must then be closed.
        Assert.Equal($"no display (DISPLAY=:0 refused the connection: {reason})", probe.Check(vars.GetValueOrDefault, _ => socket, _ => null));
        Assert.True(socket.Closed);

        // Once the client joins, its connection is the one kept, and it stays open until Release.
        var client = new Connection();
        Assert.Null(probe.Check(vars.GetValueOrDefault, _ => new Connection(), _ => client));
        Assert.False(client.Closed);
        probe.Release();
        Assert.True(client.Closed);
    }

    /// <summary>
    /// Stands in for a real connection and only remembers that it was disposed.
    /// </summary>
    private sealed class Connection : IDisposable
    {
        public bool Closed { get; private set; }

        public void Dispose() => Closed = true;
    }
}

public sealed class LocalSocketTests
{
    [Fact]
    public void Connects_to_a_listening_socket_by_path_or_abstract_name_and_says_null_where_nothing_listens()
    {
        // Abstract socket names exist only on Linux, so elsewhere the test ends here.
        if (!OperatingSystem.IsLinux()) return;
        var dir = Directory.CreateTempSubdirectory("casino-socket-");
        try
        {
            var path = Path.Combine(dir.FullName, "X0");
            // The leading NUL makes the name abstract, with no file behind it to delete, and the
            // GUID keeps simultaneous runs from colliding.
            var name = "\0casino-test-" + Guid.NewGuid().ToString("N");
            using var byPath = Listen(path);
            using var byName = Listen(name);

            using (var connected = LocalSocket.TryConnect(path)) Assert.NotNull(connected);
            using (var connected = LocalSocket.TryConnect(name)) Assert.NotNull(connected);
            Assert.Null(LocalSocket.TryConnect(Path.Combine(dir.FullName, "nobody")));
            // At 201 characters this is longer than a Unix socket address can hold (108 bytes on
            // Linux), and must give null instead of an exception.
            Assert.Null(LocalSocket.TryConnect("/" + new string('x', 200)));
            Assert.Null(LocalSocket.TryConnect(""));
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }

    [Fact]
    public void The_listener_sees_the_connection_open_until_it_is_disposed()
    {
        if (!OperatingSystem.IsLinux()) return;
        var name = "\0casino-test-" + Guid.NewGuid().ToString("N");
        using var listener = Listen(name);
        var connection = LocalSocket.TryConnect(name);
        Assert.NotNull(connection);
        using var accepted = listener.Accept();

        // Poll counts in microseconds: 0 asks without waiting and finds the peer open and silent,
        // while the later 2_000_000 allows two seconds for the close to arrive.
        Assert.False(accepted.Poll(0, System.Net.Sockets.SelectMode.SelectRead));
        connection.Dispose();
        // Disposing twice must do no harm.
        connection.Dispose();
        // A closed peer reads as readable with nothing to read.
        Assert.True(accepted.Poll(2_000_000, System.Net.Sockets.SelectMode.SelectRead));
        Assert.Equal(0, accepted.Available);
    }

    /// <summary>
    /// Returns a bound, listening socket that the caller disposes. Its backlog lets a client
    /// connect before Accept is called, which the tests rely on because they run both ends on one
    /// thread.
    /// </summary>
    private static System.Net.Sockets.Socket Listen(string path)
    {
        var socket = new System.Net.Sockets.Socket(System.Net.Sockets.AddressFamily.Unix, System.Net.Sockets.SocketType.Stream, System.Net.Sockets.ProtocolType.Unspecified);
        socket.Bind(new System.Net.Sockets.UnixDomainSocketEndPoint(path));
        socket.Listen(4);
        return socket;
    }
}
