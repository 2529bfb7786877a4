using System.Runtime.InteropServices;
using System.Text;

namespace Casino.Desktop.Window;

/// <summary>A connected Unix-domain socket, made with the C library's own calls: asking the display
/// server whether it answers this way costs a fraction of a millisecond, where the runtime's socket
/// classes first load and set up their whole machinery (some 7 ms of the start). Linux only.</summary>
internal sealed partial class LocalSocket : IDisposable
{
    private const int AfUnix = 1;
    private const int SockStream = 1;
    private const int SockCloexec = 0x80000;
    private const int Eintr = 4;
    private const int PathCapacity = 108;

    private int fd;

    private LocalSocket(int fd) => this.fd = fd;

    /// <summary>Connects to the socket at <paramref name="path"/> (a leading NUL names an abstract
    /// socket); null when nothing listens there or the path cannot name a socket.</summary>
    public static unsafe LocalSocket? TryConnect(string path)
    {
        var name = Encoding.UTF8.GetBytes(path);
        if (name.Length == 0 || name.Length >= PathCapacity) return null;
        var fd = socket(AfUnix, SockStream | SockCloexec, 0);
        if (fd < 0) return null;
        // struct sockaddr_un: the family, then the path (NUL-terminated unless abstract).
        var address = stackalloc byte[2 + PathCapacity];
        new Span<byte>(address, 2 + PathCapacity).Clear();
        *(ushort*)address = AfUnix;
        name.CopyTo(new Span<byte>(address + 2, PathCapacity));
        var length = 2 + name.Length + (name[0] == 0 ? 0 : 1);
        int result;
        do result = connect(fd, address, length);
        while (result != 0 && Marshal.GetLastPInvokeError() == Eintr);
        if (result == 0) return new LocalSocket(fd);
        close(fd);
        return null;
    }

    public void Dispose()
    {
        if (fd < 0) return;
        close(fd);
        fd = -1;
    }

    [LibraryImport("libc", SetLastError = true)]
    private static partial int socket(int domain, int type, int protocol);

    [LibraryImport("libc", SetLastError = true)]
    private static unsafe partial int connect(int socket, byte* address, int addressLength);

    [LibraryImport("libc")]
    private static partial int close(int fd);
}
