using Casino.Engine;
using Casino.Game.Core;
using Casino.Game.Themes;

namespace Casino.Game.Menu;

/// <summary>The menu's palette: the main panel takes the theme's menu background, every other panel
/// its sub-panel background. Applied every frame, so a theme chosen in the store shows at once.</summary>
public sealed partial class MenuUIManager
{
    public void CheckCurrentTheme()
    {
        var skin = Engine.Prefs.Get(Keys.skin_in_use, 0);
        if (!Skins.IsSkin(skin)) return;
        var sub = BgSubmenu(skin);
        bg_menu_ui?.Sprite = BgMenu(skin);
        bg_mode_chooser?.Sprite = sub;
        bg_game_fade?.Sprite = sub;
        bg_stats_ui?.Sprite = sub;
        bg_store_ui?.Sprite = sub;
        bg_reward_ui?.Sprite = sub;
        bg_achievement_ui?.Sprite = sub;
        bg_loading_ui?.Sprite = sub;
        bg_quit_ui?.Sprite = sub;
    }

    public Sprite? BgMenu(int skin) => skin switch
    {
        0 => bg_menu_def, 1 => bg_menu_dark, 2 => bg_menu_dawn, 3 => bg_menu_sky, 4 => bg_menu_teal,
        5 => bg_menu_fusion, 6 => bg_menu_smoothie, 7 => bg_menu_emerald, 8 => bg_menu_summer, _ => null,
    };

    public Sprite? BgSubmenu(int skin) => skin switch
    {
        0 => bg_submenu_def, 1 => bg_submenu_dark, 2 => bg_submenu_dawn, 3 => bg_submenu_sky, 4 => bg_submenu_teal,
        5 => bg_submenu_fusion, 6 => bg_submenu_smoothie, 7 => bg_submenu_emerald, 8 => bg_submenu_summer, _ => null,
    };

    /// <summary>Fills both background families from the theme art, as the menu scene does.</summary>
    public void AssignThemeBackgrounds()
    {
        bg_menu_def = ThemeArt.BgMenu(0); bg_menu_dark = ThemeArt.BgMenu(1); bg_menu_dawn = ThemeArt.BgMenu(2);
        bg_menu_sky = ThemeArt.BgMenu(3); bg_menu_teal = ThemeArt.BgMenu(4); bg_menu_fusion = ThemeArt.BgMenu(5);
        bg_menu_smoothie = ThemeArt.BgMenu(6); bg_menu_emerald = ThemeArt.BgMenu(7); bg_menu_summer = ThemeArt.BgMenu(8);
        bg_submenu_def = ThemeArt.BgSubmenu(0); bg_submenu_dark = ThemeArt.BgSubmenu(1); bg_submenu_dawn = ThemeArt.BgSubmenu(2);
        bg_submenu_sky = ThemeArt.BgSubmenu(3); bg_submenu_teal = ThemeArt.BgSubmenu(4); bg_submenu_fusion = ThemeArt.BgSubmenu(5);
        bg_submenu_smoothie = ThemeArt.BgSubmenu(6); bg_submenu_emerald = ThemeArt.BgSubmenu(7); bg_submenu_summer = ThemeArt.BgSubmenu(8);
    }
}
