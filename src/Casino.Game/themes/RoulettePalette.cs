using Casino.Engine;

namespace Casino.Game.Themes;

/// <summary>The roulette screen's button colours in one theme.</summary>
public sealed record RouletteButtonColors(Color Black, Color Red, Color Green, Color Spin);

/// <summary>The colours each theme gives the roulette's three colour buttons and its spin button.
/// The themes recolour the three choices freely: only Default keeps red red and green green.</summary>
public static class RoulettePalette
{
    private static readonly RouletteButtonColors[] Buttons =
    [
        new(new(21, 21, 21, 128), new(238, 32, 34, 128), new(96, 253, 82, 125), new(255, 255, 255, 45)),
        new(new(21, 21, 21, 128), new(91, 114, 137, 128), new(13, 229, 212, 125), new(189, 82, 82, 181)),
        new(new(95, 63, 158, 170), new(158, 107, 79, 170), new(94, 191, 133, 170), new(69, 234, 234, 112)),
        new(new(69, 76, 126, 170), new(131, 88, 93, 170), new(101, 146, 95, 170), new(135, 131, 102, 255)),
        new(new(38, 111, 102, 170), new(41, 180, 164, 170), new(171, 66, 78, 170), new(135, 47, 57, 255)),
        new(new(84, 148, 201, 170), new(208, 126, 52, 170), new(174, 32, 83, 170), new(105, 57, 89, 255)),
        new(new(98, 241, 255, 170), new(255, 191, 191, 170), new(242, 248, 157, 170), new(135, 255, 176, 170)),
        new(new(199, 199, 199, 170), new(170, 188, 168, 170), new(54, 173, 164, 170), new(136, 203, 166, 130)),
        new(new(57, 148, 225, 170), new(232, 97, 111, 170), new(224, 158, 100, 170), new(81, 157, 178, 130)),
    ];

    /// <summary>The colours of a theme, or null for a number that is not a theme.</summary>
    public static RouletteButtonColors? For(int skin) => Skins.IsSkin(skin) ? Buttons[skin] : null;
}
