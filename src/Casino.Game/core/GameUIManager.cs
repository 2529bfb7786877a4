using Casino.Engine;

namespace Casino.Game.Core;

/// <summary>The widgets the three game screens share, set up by each scene: two background
/// pictures per theme, the ten stake buttons with their labels, the stake and potential-winnings
/// texts and the three short-lived amount texts.</summary>
public abstract class GameUIManager : Component
{
    public Sprite? bg_menu_def, bg_menu_dark, bg_menu_dawn, bg_menu_sky, bg_menu_teal,
        bg_menu_fusion, bg_menu_smoothie, bg_menu_emerald, bg_menu_summer;

    public Sprite? bg_skin_def, bg_skin_dark, bg_skin_dawn, bg_skin_sky, bg_skin_teal,
        bg_skin_fusion, bg_skin_smoothie, bg_skin_emerald, bg_skin_summer;

    public Button? bet_10_button, bet_100_button, bet_1000_button, bet_10000_button, bet_100000_button,
        bet_quarter_button, bet_half_button, bet_max_button, bet_clear_button, bet_outofcredits_button;

    public Text? bet_10_text, bet_100_text, bet_1000_text, bet_10000_text, bet_100000_text,
        bet_quarter_text, bet_half_text, bet_max_text, bet_clear_text, bet_outofcredits_text;

    public Text? text_player_bet;
    public Text? text_potential_winnings;
    public Text? balance_minus_text;
    public Text? balance_plus_text;
    public Text? balance_minus_bet_text;

    /// <summary>Leaving a game scene drops its unfinished bet and running flags, whatever way it was
    /// left, so the next game never starts with a stake that was not set in it.</summary>
    protected override void OnDestroy() => GameData.ResetBetting();

    /// <summary>The theme's "menu" background by <c>SkinId</c>, or null outside 0 to 8.</summary>
    public Sprite? BgMenu(int skin) => skin switch
    {
        0 => bg_menu_def, 1 => bg_menu_dark, 2 => bg_menu_dawn, 3 => bg_menu_sky, 4 => bg_menu_teal,
        5 => bg_menu_fusion, 6 => bg_menu_smoothie, 7 => bg_menu_emerald, 8 => bg_menu_summer, _ => null,
    };

    /// <summary>The theme's "skin" background by <c>SkinId</c>, or null outside 0 to 8.</summary>
    public Sprite? BgSkin(int skin) => skin switch
    {
        0 => bg_skin_def, 1 => bg_skin_dark, 2 => bg_skin_dawn, 3 => bg_skin_sky, 4 => bg_skin_teal,
        5 => bg_skin_fusion, 6 => bg_skin_smoothie, 7 => bg_skin_emerald, 8 => bg_skin_summer, _ => null,
    };

    /// <summary>Fills both background families from the theme art, as each game scene does.</summary>
    public void AssignThemeBackgrounds()
    {
        bg_menu_def = Themes.ThemeArt.BgMenu(0); bg_menu_dark = Themes.ThemeArt.BgMenu(1);
        bg_menu_dawn = Themes.ThemeArt.BgMenu(2); bg_menu_sky = Themes.ThemeArt.BgMenu(3);
        bg_menu_teal = Themes.ThemeArt.BgMenu(4); bg_menu_fusion = Themes.ThemeArt.BgMenu(5);
        bg_menu_smoothie = Themes.ThemeArt.BgMenu(6); bg_menu_emerald = Themes.ThemeArt.BgMenu(7);
        bg_menu_summer = Themes.ThemeArt.BgMenu(8);
        bg_skin_def = Themes.ThemeArt.BgSkin(0); bg_skin_dark = Themes.ThemeArt.BgSkin(1);
        bg_skin_dawn = Themes.ThemeArt.BgSkin(2); bg_skin_sky = Themes.ThemeArt.BgSkin(3);
        bg_skin_teal = Themes.ThemeArt.BgSkin(4); bg_skin_fusion = Themes.ThemeArt.BgSkin(5);
        bg_skin_smoothie = Themes.ThemeArt.BgSkin(6); bg_skin_emerald = Themes.ThemeArt.BgSkin(7);
        bg_skin_summer = Themes.ThemeArt.BgSkin(8);
    }
}
