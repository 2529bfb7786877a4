using Casino.Engine;
using Casino.Game.Core;
using Casino.Game.Themes;

namespace Casino.Game.RouletteGame;

// The theme, applied once when the screen first runs: a theme chosen in the store shows the next
// time the roulette opens.
public sealed partial class RouletteUIManager
{
    public void CheckCurrentTheme()
    {
        var skin = Engine.Prefs.Get(Keys.skin_in_use, 0);
        var buttons = RoulettePalette.For(skin);
        if (buttons == null) return;

        if (GameBackground != null) GameBackground.Sprite = BgSkin(skin);
        var menu = BgMenu(skin);
        if (bg_game_fade != null) bg_game_fade.Sprite = menu;
        if (bg_game_pause != null) bg_game_pause.Sprite = menu;
        if (bg_game_loading != null) bg_game_loading.Sprite = menu;

        var renderer = Roulette?.GetComponent<WheelRenderer>();
        if (renderer != null) renderer.Material = WheelMaterial(skin);

        if (Cursor != null)
        {
            Cursor.Sprite = skin switch
            {
                (int)SkinId.Emerald => Cursor_Emerald,
                (int)SkinId.Summer => Cursor_Summer,
                _ => Cursor_Default,
            };
        }
        // The outline and the shadow take the pointer's shape.
        if (cursor_outline != null) cursor_outline.Sprite = Cursor?.Sprite;
        if (cursor_shadow != null) cursor_shadow.Sprite = Cursor?.Sprite;

        SetColor(black_multiplier, buttons.Black);
        SetColor(red_multiplier, buttons.Red);
        SetColor(green_multiplier, buttons.Green);
        SetColor(spin_button, buttons.Spin);

        InkColorButton(red_button_text, buttons.Red, renderer?.Material?.Red, red_multiplier);
        InkColorButton(black_button_text, buttons.Black, renderer?.Material?.Black, black_multiplier);
        InkColorButton(green_button_text, buttons.Green, renderer?.Material?.Green, green_multiplier);
        // The spin button's face is the house's primary amber whatever the theme (the theme's colour
        // is its rim): the white label reads on it, and "ROLLING..." on the greyed face while it turns.
        spinInk = GameData.COLOR_WHITE;
        rollingInk = GameData.COLOR_WHITE;
        if (spin_button_text != null) spin_button_text.Shadow = true;
    }

    /// <summary>The label's ink for the theme's fill, and the chip in the wheel's colour for the choice.</summary>
    private static void InkColorButton(Text? label, Color fill, Color? segment, Button? button)
    {
        if (label == null) return;
        Legible.InkLabel(label, fill);
        var chip = label.GameObject.FindChild(button?.GameObject.Name + "_chip_ring")?.FindChild(button?.GameObject.Name + "_chip");
        var image = chip?.GetComponent<Image>();
        if (image != null && segment is Color c) image.Color = c;
    }

    /// <summary>The chosen colour's button wears a ring as long as the choice stands, and not while
    /// the wheel turns: the prediction panel then covers the buttons and says the choice itself.</summary>
    private void ShowChosenColor()
    {
        var betting = !GameData.isRouletteGameStarted;
        SetShown(selectedRed ??= Ring(red_multiplier), betting && GameData.red_enabled);
        SetShown(selectedBlack ??= Ring(black_multiplier), betting && GameData.black_enabled);
        SetShown(selectedGreen ??= Ring(green_multiplier), betting && GameData.green_enabled);
    }

    private static GameObject? Ring(Button? button) => button?.GameObject.FindChild(button.GameObject.Name + "_selected");

    private static void SetShown(GameObject? obj, bool shown)
    {
        if (obj != null && obj.ActiveSelf != shown) obj.SetActive(shown);
    }

    /// <summary>The wheel material by <c>SkinId</c>, or null outside 0 to 8.</summary>
    public WheelMaterial? WheelMaterial(int skin) => skin switch
    {
        0 => Roullete_Def_Mat, 1 => Roullete_Dark_Mat, 2 => Roullete_Dawn_Mat, 3 => Roullete_Sky_Mat, 4 => Roullete_Teal_Mat,
        5 => Roullete_Fusion_Mat, 6 => Roullete_Smoothie_Mat, 7 => Roullete_Emerald_Mat, 8 => Roullete_Summer_Mat, _ => null,
    };

    /// <summary>Fills the nine wheel materials and the three pointer sprites from the theme art.</summary>
    public void AssignThemeAssets()
    {
        AssignThemeBackgrounds();
        Roullete_Def_Mat = ThemeArt.Wheels[0]; Roullete_Dark_Mat = ThemeArt.Wheels[1]; Roullete_Dawn_Mat = ThemeArt.Wheels[2];
        Roullete_Sky_Mat = ThemeArt.Wheels[3]; Roullete_Teal_Mat = ThemeArt.Wheels[4]; Roullete_Fusion_Mat = ThemeArt.Wheels[5];
        Roullete_Smoothie_Mat = ThemeArt.Wheels[6]; Roullete_Emerald_Mat = ThemeArt.Wheels[7]; Roullete_Summer_Mat = ThemeArt.Wheels[8];
        Cursor_Default = ThemeArt.Cursor_Default;
        Cursor_Emerald = ThemeArt.Cursor_Emerald;
        Cursor_Summer = ThemeArt.Cursor_Summer;
    }

    private static void SetColor(Button? button, Color color)
    {
        var image = button?.GetComponent<Image>();
        if (image != null) image.Color = color;
    }
}
