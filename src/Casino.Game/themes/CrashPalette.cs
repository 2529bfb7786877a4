using Casino.Engine;

namespace Casino.Game.Themes;

/// <summary>The crash screen's button colours in one theme.</summary>
public readonly record struct CrashButtonColors(Color RaiseMultiplierButton, Color LowerMultiplierButton, Color PlayButton);

/// <summary>The colours each theme gives the crash screen's target buttons and Play button.</summary>
public static class CrashPalette
{
    private static readonly CrashButtonColors[] BySkin =
    [
        new(new(238, 32, 34, 128), new(0, 0, 0, 162), new(96, 253, 82, 125)),          // Default
        new(new(189, 82, 82, 181), new(91, 114, 137, 128), new(13, 229, 212, 125)),    // Dark
        new(new(95, 63, 158, 170), new(158, 107, 79, 170), new(94, 191, 133, 170)),    // Dawn
        new(new(131, 88, 93, 170), new(69, 76, 126, 170), new(101, 146, 95, 170)),     // Sky
        new(new(171, 66, 78, 170), new(38, 111, 102, 170), new(41, 180, 164, 170)),    // Teal
        new(new(255, 139, 34, 170), new(84, 148, 201, 170), new(219, 61, 118, 170)),   // Fusion
        new(new(255, 198, 193, 170), new(105, 242, 255, 170), new(135, 255, 176, 170)), // Smoothie
        new(new(199, 199, 199, 170), new(170, 188, 168, 170), new(54, 173, 164, 170)), // Emerald
        new(new(57, 148, 225, 170), new(232, 97, 111, 170), new(224, 158, 100, 170)),  // Summer
    ];

    /// <summary>The colours of a <c>SkinId</c>, or null for a number that is no theme.</summary>
    public static CrashButtonColors? For(int skin) => Skins.IsSkin(skin) ? BySkin[skin] : null;
}
