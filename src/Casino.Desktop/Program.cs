/*
 * Hands the process arguments to the command line, whose result becomes the exit code.
 */
using Casino.Desktop.Cli;
using Casino.Desktop.Hosting;

namespace Casino.Desktop;

public static class Program
{
    public static int Main(string[] args) => CasinoCommandLine.Run(args, GameDefinition.Casino, ConsoleWriter.Out, ConsoleWriter.Error);
}
