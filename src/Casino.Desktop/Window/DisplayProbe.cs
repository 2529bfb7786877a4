namespace Casino.Desktop.Window;

/// <summary>Asks the display once and keeps the connection that answered until the window has its
/// own: an X server whose last client leaves resets itself, and a window opened during the reset
/// waits for it (some 20 ms under Xvfb, which has no other client) or finds no display.</summary>
internal sealed class DisplayProbe
{
    private readonly Lock gate = new();
    private IDisposable? held;

    /// <summary>Why no window can open, or null; while a connection is held, null at once.</summary>
    public string? Check(Func<string, string?> environment, Func<EndPointSpec, IDisposable?> connect)
    {
        lock (gate)
        {
            if (held != null) return null;
            IDisposable? answered = null;
            var problem = DisplayCheck.Problem(environment, where => (answered = connect(where)) != null);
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
