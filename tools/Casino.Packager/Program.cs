namespace Casino.Packager;

/// <summary>Makes what a release needs beside the published game: the icon files, and each
/// platform's archive. tools/release runs it; see there for the whole release.</summary>
public static class Program
{
    private const string Usage = """
        usage: casino-packager icons DIR
               casino-packager pack --rid RID --version VERSION --publish DIR --icons DIR
                                    --packaging DIR --runtime-packs FILE --out DIR
        """;

    public static int Main(string[] args)
    {
        try
        {
            switch (args)
            {
                case ["icons", var folder]:
                    IconFiles.WriteAll(folder);
                    return 0;
                case ["pack", .. var rest]:
                    var archive = ReleaseArchive.Make(PackOptions.Parse(rest));
                    Console.WriteLine($"casino-packager: wrote {archive} ({new FileInfo(archive).Length / 1e6:0.0} MB)");
                    return 0;
                default:
                    Console.Error.WriteLine(Usage);
                    return 2;
            }
        }
        catch (ReleaseException e)
        {
            Console.Error.WriteLine($"casino-packager: {e.Message}");
            return 1;
        }
    }
}

/// <summary>A release that cannot be made as asked; the message says what is missing and where.</summary>
internal sealed class ReleaseException(string message) : Exception(message);
