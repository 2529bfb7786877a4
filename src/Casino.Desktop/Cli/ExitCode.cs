namespace Casino.Desktop.Cli;

/// <summary>What the process tells its caller.</summary>
public static class ExitCode
{
    /// <summary>The game ended normally, or every line of the script held.</summary>
    public const int Ok = 0;

    /// <summary>A script line did not hold, or the game could not run (data directory, window, a crash).</summary>
    public const int Failed = 1;

    /// <summary>The command line or the script could not be understood or read.</summary>
    public const int Usage = 2;
}
