namespace Casino.Desktop.Tests.Window;

/// <summary>The tests that draw in the process's one window, or load fonts through raylib, one at a time.</summary>
[CollectionDefinition("Window", DisableParallelization = true)]
public sealed class WindowCollection;
