namespace Casino.Desktop.Window;

/// <summary>Asks the display once and keeps the connection that answered until the window has its
/// own: an X server whose last client leaves resets itself, and a window opened during the reset
/// waits for it (some 20 ms under Xvfb, which has no other client) or finds no display.</summary>
internal sealed class DisplayProbe
{
    private readonly Lock gate = new();
    private IDisposable? held;

    /// <summary>Why no window can open, or null; while a connection is held, null at once. When
    /// <paramref name="join"/> is given, an X server whose socket answered is then joined as a client
    /// (null: it refused us), and that connection is the one kept.</summary>
    public string? Check(Func<string, string?> environment, Func<EndPointSpec, IDisposable?> connect, Func<string, IDisposable?>? join = null)
    {
        lock (gate)
        {
            if (held != null) return null;
            IDisposable? answered = null;
            var problem = DisplayCheck.Problem(environment, where => (answered = connect(where)) != null);
            if (problem == null && join != null && environment("DISPLAY") is { Length: > 0 } x)
            {
                var client = join(x);
                answered?.Dispose();
                if (client == null) return DisplayCheck.Refused(x, environment("XAUTHORITY"));
                answered = client;
            }
            held = answered;
            return problem;
        }
    }

    public void Release()
    {
        lock (gate)
        {
            held?.Dispose();
            held = null;
        }
    }
}
