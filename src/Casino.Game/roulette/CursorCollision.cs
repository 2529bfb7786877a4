using Casino.Engine;
using Casino.Game.Core;
using Casino.Game.Themes;

namespace Casino.Game.RouletteGame;

/// <summary>The fixed pointer above the wheel: records the colour of every segment that enters it,
/// ticks, and takes the theme's colour for the colour under it.</summary>
public sealed class CursorCollision : Component, ITriggerHandler
{
    private Image? image;

    /// <summary>The outline drawn under the pointer.</summary>
    public Image? Outline;

    /// <summary>The segment whose entry was reported last: the one the spin settles on.</summary>
    public GameObject? LastSegment { get; private set; }

    protected override void OnCreate() => image = GetComponent<Image>();

    public void OnTriggerEnter(GameObject other)
    {
        var tag = other.Tag;
        if (tag == "G0") Mark(red: false, black: false, green: true);
        else if (IsBlack(tag)) Mark(red: false, black: true, green: false);
        else if (IsRed(tag)) Mark(red: true, black: false, green: false);
        else return;
        LastSegment = other;
    }

    protected override void OnFrame() => ChangeCursorColor();

    public void ChangeCursorColor()
    {
        if (image == null) return;
        var skin = Engine.Prefs.Get(Keys.skin_in_use, 0);
        var palette = CursorPalette.For(skin);
        if (palette == null) return;
        var wheel = ThemeArt.Wheels[skin];
        if (GameData.isCursorBlack) Take(palette.Black, wheel.Black);
        else if (GameData.isCursorRed) Take(palette.Red, wheel.Red);
        else if (GameData.isCursorGreen) Take(palette.Green, wheel.Green);
    }

    /// <summary>The pointer's colour over a segment, and the outline that parts it from that segment.</summary>
    private void Take(Color pointer, Color segment)
    {
        image!.Color = pointer;
        Outline?.Color = CursorPalette.OutlineOver(segment);
    }

    private void Mark(bool red, bool black, bool green)
    {
        SFXManager.Play(SFXManager.Instance(Engine).roulette_tick);
        GameData.isCursorRed = red;
        GameData.isCursorBlack = black;
        GameData.isCursorGreen = green;
    }

    private static bool IsRed(string tag) => tag is "R1" or "R2" or "R3" or "R4" or "R5" or "R6" or "R7";

    private static bool IsBlack(string tag) => tag is "B8" or "B9" or "B10" or "B11" or "B12" or "B13" or "B14";
}
