namespace Casino.Engine;

/// <summary>A place in the game where an ad may show, as the game names it, and whether the player
/// may skip that ad once it has run a little.</summary>
public sealed record AdPlacement(string Id, bool Skippable);
