using Casino.Engine;
using Casino.Game.Core;
using Casino.Game.Themes;

namespace Casino.Game.RouletteGame;

/// <summary>One box of the spin history: remembers the colour the spin landed on and wears the
/// theme's colour for it.</summary>
public sealed class HistoryBoxColor : Component
{
    public const int Black = 1;
    public const int Red = 2;
    public const int Green = 3;

    /// <summary>1 black, 2 red, 3 green.</summary>
    public int winning_color;

    private Image? image;

    protected override void OnCreate() => image = GetComponent<Image>();

    protected override void OnFrame() => CheckCurrentTheme();

    public void CheckCurrentTheme()
    {
        if (image == null) return;
        var palette = HistoryPalette.For(Engine.Prefs.Get(Keys.skin_in_use, 0));
        if (palette == null) return;
        switch (winning_color)
        {
            case Black: image.Color = palette.Black; break;
            case Red: image.Color = palette.Red; break;
            case Green: image.Color = palette.Green; break;
        }
    }
}
