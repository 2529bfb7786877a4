namespace Casino.Desktop.Hosting;

/// <summary>The game window could not be opened: there is no display, or no graphics driver.</summary>
public sealed class WindowUnavailableException(string message) : Exception(message);
