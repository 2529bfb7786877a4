using Casino.Engine;

namespace Casino.Game.Themes;

/// <summary>The colours of the roulette's colour choice: the wash behind the screen and the picture
/// in the prediction panel. They differ only for black in Default.</summary>
public sealed record ChoiceColors(Color Wash, Color Prediction)
{
    public ChoiceColors(Color both) : this(both, both) { }
}

/// <summary>The colour-choice highlight per theme and colour picked.</summary>
public static class ColorChoicePalette
{
    private static readonly (ChoiceColors Red, ChoiceColors Black, ChoiceColors Green)[] Colors =
    [
        (new(new Color(236, 82, 82)), new(new Color(148, 148, 148), new Color(46, 46, 46)), new(new Color(90, 234, 91))),
        (new(new Color(127, 156, 188)), new(new Color(84, 85, 92)), new(new Color(81, 216, 205))),
        (new(new Color(158, 107, 79)), new(new Color(110, 76, 178)), new(new Color(94, 191, 133))),
        (new(new Color(174, 129, 137)), new(new Color(115, 123, 173)), new(new Color(132, 180, 130))),
        (new(new Color(72, 212, 197)), new(new Color(58, 161, 150)), new(new Color(216, 116, 129))),
        (new(new Color(248, 171, 102)), new(new Color(131, 199, 255)), new(new Color(231, 97, 145))),
        (new(new Color(241, 191, 196)), new(new Color(110, 228, 246)), new(new Color(234, 242, 167))),
        (new(new Color(148, 191, 143)), new(new Color(199, 199, 199)), new(new Color(54, 173, 164))),
        (new(new Color(217, 103, 114)), new(new Color(61, 130, 192)), new(new Color(210, 163, 123))),
    ];

    public static ChoiceColors? Red(int skin) => Skins.IsSkin(skin) ? Colors[skin].Red : null;
    public static ChoiceColors? Black(int skin) => Skins.IsSkin(skin) ? Colors[skin].Black : null;
    public static ChoiceColors? Green(int skin) => Skins.IsSkin(skin) ? Colors[skin].Green : null;
}
