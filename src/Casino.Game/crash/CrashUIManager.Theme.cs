using Casino.Engine;
using Casino.Game.Core;
using Casino.Game.Themes;

namespace Casino.Game.Crash;

// The theme, applied once when the screen first runs: a theme chosen later shows the next time
// the screen opens.
public sealed partial class CrashUIManager
{
    /// <summary>The crash screen takes the "menu" picture for its background and the "skin" picture
    /// for its panels (the roulette screen the other way round). A number that is no theme changes
    /// nothing.</summary>
    private void CheckCurrentTheme()
    {
        var skin = Engine.Prefs.Get(Keys.skin_in_use, 0);
        if (CrashPalette.For(skin) is not { } colors) return;
        SetSprite(GameBackground, BgMenu(skin));
        SetSprite(GameFadeBG, BgSkin(skin));
        SetSprite(PauseMenu, BgSkin(skin));
        SetSprite(LoadingPanel, BgSkin(skin));
        SetImageColor(RaiseMultiplierButton, colors.RaiseMultiplierButton);
        SetImageColor(LowerMultiplierButton, colors.LowerMultiplierButton);
        SetImageColor(PlayButton, colors.PlayButton);
    }

    private static void SetSprite(Image? image, Sprite? sprite)
    {
        if (image != null) image.Sprite = sprite;
    }

    private static void SetImageColor(Button? button, Color color)
    {
        var image = button?.GetComponent<Image>();
        if (image != null) image.Color = color;
    }
}
