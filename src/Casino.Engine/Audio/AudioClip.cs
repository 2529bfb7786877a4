namespace Casino.Engine;

/// <summary>A sound by name; the host makes its samples (the game ships no sound files).</summary>
public sealed record AudioClip(string Name);
