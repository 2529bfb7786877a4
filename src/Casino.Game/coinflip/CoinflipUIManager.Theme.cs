using Casino.Engine;
using Casino.Game.Core;
using Casino.Game.Themes;

namespace Casino.Game.Coinflip;

// The theme, applied once when the screen first runs: a theme chosen in the store shows the next
// time the coinflip opens.
public sealed partial class CoinflipUIManager
{
    /// <summary>The backdrop and panels take the theme's pictures and FLIP its game button's colour
    /// (the roulette's spin colour); the coin keeps its own gold and silver. A number that is no
    /// theme changes nothing.</summary>
    public void CheckCurrentTheme()
    {
        var skin = Engine.Prefs.Get(Keys.skin_in_use, 0);
        if (RoulettePalette.For(skin) is not { } colors) return;
        if (GameBackground != null) GameBackground.Sprite = BgSkin(skin);
        var menu = BgMenu(skin);
        if (bg_game_fade != null) bg_game_fade.Sprite = menu;
        if (bg_game_pause != null) bg_game_pause.Sprite = menu;
        if (bg_game_loading != null) bg_game_loading.Sprite = menu;

        var image = flip_button?.GetComponent<Image>();
        if (image != null) image.Color = colors.Spin;
        if (flip_button_text != null) flipInk = Legible.InkLabel(flip_button_text, colors.Spin);
        // While the coin is in the air the button is disabled, and drawn darker: its text reads on that.
        flippingInk = Legible.InkOn(Legible.Times(colors.Spin, flip_button?.DisabledTint ?? Color.White));
    }
}
