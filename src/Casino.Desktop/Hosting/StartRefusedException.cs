namespace Casino.Desktop.Hosting;

/// <summary>The data directory cannot be used; the message says why and what to do.</summary>
internal sealed class StartRefusedException(string message) : Exception(message);
