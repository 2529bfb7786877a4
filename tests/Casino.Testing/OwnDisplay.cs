using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Security.Cryptography;

namespace Casino.Testing;

/// <summary>A display server of the test's own (Xvfb), for what the shared display cannot show: a
/// server that wants a key the game lacks, or one whose desktop is scaled. Asked to, it takes only
/// the key in <see cref="KeyFile"/>; it keeps its settings when its last client leaves.</summary>
internal sealed partial class OwnDisplay : IDisposable
{
    private readonly Process? server;
    private readonly string folder = Directory.CreateTempSubdirectory("casino-display-").FullName;

    /// <param name="wantsKey">Whether clients must bring the key (otherwise any local one may connect).</param>
    /// <param name="size">The screen, as Xvfb writes it ("1280x1024").</param>
    public OwnDisplay(bool wantsKey, string size = "1280x1024")
    {
        KeyFile = Path.Combine(folder, "Xauthority");
        File.WriteAllBytes(KeyFile, AuthorityEntry(RandomNumberGenerator.GetBytes(16)));
        if (!OperatingSystem.IsLinux() || !OnPath("Xvfb")) return;
        var start = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { "-displayfd", "1", "-noreset", "-nolisten", "tcp", "-screen", "0", size + "x24" }) start.ArgumentList.Add(a);
        if (wantsKey)
        {
            start.ArgumentList.Add("-auth");
            start.ArgumentList.Add(KeyFile);
        }
        server = Process.Start(start)!;
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        var number = server.StandardOutput.ReadLineAsync();
        if (number.Wait(TimeSpan.FromSeconds(20)) && int.TryParse(number.Result, out var n)) Name = $":{n}";
    }

    /// <summary>The display's name for DISPLAY; null when Xvfb is missing or did not start.</summary>
    public string? Name { get; }

    /// <summary>The authority file holding the one key the server takes (for XAUTHORITY).</summary>
    public string KeyFile { get; }

    /// <summary>Skips the test when there is no server of its own.</summary>
    public void Require() => Skip.If(Name == null, "Xvfb is not installed (or did not start): this test needs a display server of its own");

    /// <summary>Sets the desktop's resources (what xrdb sets), such as "Xft.dpi: 192" for a desktop
    /// scaled by 2; on a display that wants no key.</summary>
    public void SetResources(string resources)
    {
        var display = XOpenDisplay(Name!);
        if (display == 0) throw new InvalidOperationException($"cannot open {Name}");
        try
        {
            var data = System.Text.Encoding.ASCII.GetBytes(resources + "\n");
            const nint ResourceManager = 23, String = 31;
            XChangeProperty(display, XDefaultRootWindow(display), ResourceManager, String, 8, 0, data, data.Length);
            XSync(display, 0);
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    public void Dispose()
    {
        if (server != null)
        {
            try
            {
                server.Kill();
                server.WaitForExit();
            }
            catch (InvalidOperationException)
            {
            }
            server.Dispose();
        }
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>One entry of an X authority file: a key for any host and display (family "wild").</summary>
    private static byte[] AuthorityEntry(byte[] cookie)
    {
        var bytes = new List<byte>();
        void Field(byte[] value)
        {
            bytes.Add((byte)(value.Length >> 8));
            bytes.Add((byte)value.Length);
            bytes.AddRange(value);
        }
        bytes.AddRange([0xff, 0xff]);
        Field([]);
        Field([]);
        Field("MIT-MAGIC-COOKIE-1"u8.ToArray());
        Field(cookie);
        return [.. bytes];
    }

    private static bool OnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(dir => dir.Length > 0 && File.Exists(Path.Combine(dir, program)));

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial nint XDefaultRootWindow(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XSync(nint display, int discard);

    [LibraryImport("libX11.so.6")]
    private static partial int XChangeProperty(nint display, nint window, nint property, nint type, int format, int mode, byte[] data, int count);
}
