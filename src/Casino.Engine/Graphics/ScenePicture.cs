using System.Numerics;

namespace Casino.Engine;

/// <summary>A picture a scene's first frame shows: the sprite and the size of its image rectangle
/// in canvas units, so the host can paint it before the scene exists (while the window opens).</summary>
public sealed record ScenePicture(Sprite Sprite, Vector2 Size);
