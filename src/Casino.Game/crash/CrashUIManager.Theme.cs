using Casino.Engine;
using Casino.Game.Core;
using Casino.Game.Themes;
using Casino.Game.Shared;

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

        // Play wears the primary amber face in every theme (the theme's colour is its rim), under its
        // white label. The per-step checks colour Play and lower with these.
        playInk = CrashColors.LabelEnabled;
        if (PlayButtonText != null) PlayButtonText.Shadow = true;
        // The target buttons lie on the target card, itself a shade over the deck.
        var card = Legible.Over(CrashScene.CardShade, Legible.DeckTint);
        if (LowerMultiplierText != null) lowerInk = Legible.InkLabel(LowerMultiplierText, colors.LowerMultiplierButton, card);
        var raiseInk = RaiseMultiplierText != null ? Legible.InkLabel(RaiseMultiplierText, colors.RaiseMultiplierButton, card) : Look.Ink;
        if (RaiseMultiplierButton?.GameObject.FindChild("RaiseMultiplierArrow")?.GetComponent<Image>() is { } arrow) arrow.Color = raiseInk;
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
