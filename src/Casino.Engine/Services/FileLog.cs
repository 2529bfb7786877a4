using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Casino.Engine;

/// <summary>
/// Appends lines to a file. It never throws at a caller: text that cannot be encoded is replaced,
/// an overlong line is cut with a note of how much, and a file that cannot be written turns it
/// quiet. Every line is written at the file's end as it is then, so two copies of the game
/// writing to one log never overwrite each other. Past <see cref="RotateAt"/> bytes the file
/// becomes <c>.1</c> (the one old file kept) and a new one is started.
/// </summary>
public sealed class FileLog : ILog, IDisposable
{
    public const int MaxLineLength = 2000;
    public const long RotateAt = 1024 * 1024;

    // Replaces lone surrogates instead of throwing, as the default UTF-8 writer would.
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: false);

    private readonly object gate = new();
    private readonly string name;
    private SafeFileHandle? file;

    /// <param name="name">The program's name, before what is said on standard error when the
    /// file cannot be written.</param>
    public FileLog(string path, string name)
    {
        Path = path;
        this.name = name;
        FileSizeLimit.Guard();
        file = OpenFile();
    }

    public string Path { get; }

    /// <summary>Lines also go here (the console in scripted runs), when set.</summary>
    public TextWriter? Echo { get; set; }

    public void Line(string text)
    {
        var line = Fit(text);
        lock (gate)
        {
            try
            {
                Echo?.WriteLine(line);
            }
            catch (IOException)
            {
                Echo = null;
            }
            if (file == null) return;
            try
            {
                var bytes = Utf8.GetBytes(line + "\n");
                if (RandomAccess.GetLength(file) + bytes.Length > RotateAt) Rotate();
                if (file != null) RandomAccess.Write(file, bytes, RandomAccess.GetLength(file));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                // A full disk, a file-size limit, the file made read-only: the log goes quiet.
                file?.Dispose();
                file = null;
            }
        }
    }

    /// <summary>The line as it is written: lone surrogates replaced, cut to
    /// <see cref="MaxLineLength"/> characters with a note of how many were left out.</summary>
    public static string Fit(string text)
    {
        var cut = text.Length > MaxLineLength ? text[..MaxLineLength] + $"… ({text.Length - MaxLineLength} more characters left out)" : text;
        return Utf8.GetString(Utf8.GetBytes(cut));
    }

    public void Dispose()
    {
        lock (gate)
        {
            file?.Dispose();
            file = null;
        }
    }

    private SafeFileHandle? OpenFile()
    {
        SafeFileHandle? handle = null;
        try
        {
            // Opened for reading too: opening a named pipe only to write waits, forever, for a reader.
            handle = File.OpenHandle(Path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.ReadWrite | FileShare.Delete);
            // Only a file that can be appended at its end is a log (not a pipe, a socket or a terminal).
            RandomAccess.GetLength(handle);
            return handle;
        }
        catch (NotSupportedException)
        {
            handle?.Dispose();
            Console.Error.WriteLine($"{name}: cannot write the log {Path}: it is not a regular file; the game goes on without a log");
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            handle?.Dispose();
            Console.Error.WriteLine($"{name}: cannot write the log {Path}: {e.Message}");
            return null;
        }
    }

    private void Rotate()
    {
        file?.Dispose();
        try
        {
            File.Move(Path, Path + ".1", overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Another copy rotated it first, or the old file cannot go: write on where we can.
        }
        file = OpenFile();
    }
}
