using System.Reflection.PortableExecutable;
using System.Text;

namespace Casino.Packager;

/// <summary>The Windows program's version resource is the managed casino.dll's, which names that
/// file; the file a player has is casino.exe, so its original and internal names are set to that.</summary>
internal static class WindowsVersionInfo
{
    public static void NameProgram(string exe, string fromName, string toName)
    {
        if (fromName.Length != toName.Length) throw new ArgumentException("the names are written in place and must be as long", nameof(toName));
        using var file = new FileStream(exe, FileMode.Open, FileAccess.ReadWrite);
        var head = new byte[2];
        // A stand-in build's files are not programs: there is no resource to name.
        if (file.Read(head) < 2 || head[0] != 'M' || head[1] != 'Z') return;
        file.Position = 0;
        SectionHeader resources;
        using (var pe = new PEReader(file, PEStreamOptions.LeaveOpen))
        {
            resources = pe.PEHeaders.SectionHeaders.FirstOrDefault(s => s.Name == ".rsrc");
        }
        if (resources.SizeOfRawData == 0) throw new ReleaseException($"{exe} has no resources, so no version to name it");
        var data = new byte[resources.SizeOfRawData];
        file.Position = resources.PointerToRawData;
        file.ReadExactly(data);
        var named = 0;
        foreach (var key in new[] { "OriginalFilename", "InternalName" })
        {
            var at = ValueOf(data, key, fromName);
            if (at < 0) continue;
            Encoding.Unicode.GetBytes(toName).CopyTo(data, at);
            named++;
        }
        if (named == 0) throw new ReleaseException($"the version resource of {exe} does not name {fromName}");
        file.Position = resources.PointerToRawData;
        file.Write(data);
    }

    /// <summary>Where the value of a version string <paramref name="key"/> starts, when it is
    /// <paramref name="value"/>: the key, its terminating zero, padding to 4 bytes, the value.</summary>
    private static int ValueOf(byte[] data, string key, string value)
    {
        var keyBytes = Encoding.Unicode.GetBytes(key + "\0");
        var valueBytes = Encoding.Unicode.GetBytes(value + "\0");
        for (var at = data.AsSpan().IndexOf(keyBytes); at >= 0;)
        {
            var start = at + keyBytes.Length;
            while (start < data.Length - 1 && data[start] == 0 && data[start + 1] == 0 && start % 4 != 0) start += 2;
            if (data.AsSpan(start).StartsWith(valueBytes)) return start;
            var next = data.AsSpan(at + 1).IndexOf(keyBytes);
            at = next < 0 ? -1 : at + 1 + next;
        }
        return -1;
    }
}
