/*
 * Lays out the settings controls in code and connects them to a SettingsUIManager, which receives
 * the clicks and slides. Build makes that manager first, because the handlers are bound to its
 * methods while the rows are created, then stores the panel, sliders, texts and choices in its
 * fields. Switches and multiple-choice rows both end in Option, which pairs a button with an
 * integer value and reports a click through manager.Choose. Rows go into one vertical column, and
 * only when the last is in place are their heights summed to size the plate behind them.
 */
using System.Numerics;
using Casino.Engine;
using Casino.Game.Core;
using Casino.Game.Themes;
using Casino.Game.Shared;

namespace Casino.Game.Menu;

/// <summary>Builds the settings panel over the menu, in the frame every sub-panel shares. Rows
/// from the top: the music and effects volumes (a slider between a lower and a raise button),
/// three switches, and the reality check's and the frame cap's choices, all on the dark plate the
/// menu's screens share, so every row reads over any theme.</summary>
public static class SettingsPanel
{
    private const float PlateWidth = 984;
    private const float Padding = 40;
    /// <summary>
    /// The usable row width inside the plate's padding: 984 - 2 * 40 = 904. Sliders, titles and
    /// choice buttons are measured from it.
    /// </summary>
    private const float Width = PlateWidth - 2 * Padding;
    private const float ChoiceRowHeight = 104;
    /// <summary>
    /// Empty space at the foot of each Choices row. Build takes it off once at the end, which holds
    /// only while a Choices row comes last.
    /// </summary>
    private const float ChoicesGap = 46;

    public static SettingsUIManager Build(GameObject canvas, MenuUIManager menu)
    {
        var manager = new GameObject(nameof(SettingsUIManager), canvas).AddComponent<SettingsUIManager>();
        var shell = PanelShell.Build(canvas, "settings_ui", "SETTINGS", "SettingsBackButton", manager.SettingsBackPressed, GlyphKind.Gear);
        manager.settings_ui = shell.Panel;
        // Takes the reference menu.sfx holds at this moment, so the menu's sound manager has to be
        // assigned before Build runs.
        manager.sfx = menu.sfx;
        // The rows cover the panel's faint emblem: it would only show round their edges.
        shell.Content.FindChild("settings_ui_mark")?.SetActive(false);
        // The height starts at 0 and is set at the end of Build, once the rows' heights are known;
        // the stretched rows container follows the plate's size.
        var plate = Ui.Picture(shell.Content, "settings_plate", ScreenParts.Plate,
            new() { Tint = ScreenParts.PlateTint, Anchor = Anchor.Top, Size = new(PlateWidth, 0) });
        var c = new GameObject("settings_rows", plate.GameObject);
        c.Rect.Stretch(Padding, Padding, Padding, Padding);
        // The rows stand one under the other, each as tall as it needs.
        var column = c.AddComponent(new VerticalLayout { Spacing = 0, FillWidth = true });
        (manager.MusicVolumeSlider, manager.MusicVolumeText) = Volume(c, "MusicVolume", "MUSIC", manager.MusicVolumeDownPressed,
            manager.MusicVolumeUpPressed, manager.MusicVolumeSlid);
        (manager.EffectsVolumeSlider, manager.EffectsVolumeText) = Volume(c, "EffectsVolume", "EFFECTS", manager.EffectsVolumeDownPressed,
            manager.EffectsVolumeUpPressed, manager.EffectsVolumeSlid);
        Ui.Gap(c, 10);
        manager.FullscreenChoice = Switch(c, manager, "Fullscreen", "FULL SCREEN");
        manager.ReducedMotionChoice = Switch(c, manager, "ReducedMotion", "REDUCED MOTION");
        manager.ColorBlindMarksChoice = Switch(c, manager, "ColorBlindMarks", "COLOUR-BLIND MARKS");
        manager.ShowHintsAgainButton = HintsAgain(c, manager);
        FairSeedRow.Build(c, Width);
        Ui.Gap(c, 10);
        // Each option is the value passed to manager.Choose, the part that goes into the button's
        // name, and the label shown: 30 here gives "RealityCheck30Button" reading "30 MIN".
        manager.RealityCheckChoice = Choices(c, manager, "RealityCheck", "REALITY CHECK", "A card tells you how long you have played.",
            [(0, "Off", "OFF"), (30, "30", "30 MIN"), (60, "60", "60 MIN"), (120, "120", "120 MIN")]);
        manager.FrameCapChoice = Choices(c, manager, "FrameCap", "FRAME RATE", "Frames drawn each second.",
            [(120, "120", "120"), (60, "60", "60"), (0, "Display", "DISPLAY")]);
        column.Arrange();
        // The last row ends short of its height by the gap a row leaves under it.
        var rows = 0f;
        foreach (var row in c.Children) rows += row.Rect.SizeDelta.Y;
        // Summing the heights alone is enough because the column's spacing is 0; a non-zero
        // spacing would have to be added here. The net effect is rows - 46 + 80, or 34 more than
        // the sum.
        plate.Rect.SizeDelta = new Vector2(PlateWidth, rows - ChoicesGap + 2 * Padding);
        return manager;
    }

    /// <summary>A row of the column, <paramref name="height"/> tall; its parts are placed from its top.</summary>
    private static GameObject Row(GameObject c, string name, float height)
    {
        var row = new GameObject(name + "_row", c);
        // Width is left at 0 because the column's FillWidth stretches the row; only the height
        // counts, both for stacking and for the plate's sum.
        row.Rect.SizeDelta = new Vector2(0, height);
        return row;
    }

    /// <summary>
    /// The title sits above the controls. The buttons run from 76 to 180 down the 184-tall row, and
    /// the slider, 40 tall from 108, shares their centre at 128. Across, it spans 140 to 764,
    /// leaving 36 clear of the button on either side.
    /// </summary>
    private static (Slider, Text) Volume(GameObject c, string name, string title, Action down, Action up, Action<float> slid)
    {
        // As tall as the title and the controls need, so the panel holds every row at its size.
        var row = Row(c, name, 184);
        Ui.Label(row, name + "_title", title, new() { Font = Look.Body, Anchor = Anchor.TopLeft, Size = new(600, 64), Align = TextAlign.Left });
        var value = Ui.Label(row, name + "Text", "",
            new() { Font = Look.Body, Ink = Look.Gold, Anchor = Anchor.TopRight, Size = new(200, 64), Align = TextAlign.Right });
        var minus = Ui.IconButton(row, name + "DownButton", GlyphKind.Minus, new() { Anchor = Anchor.TopLeft, At = new(0, -76), Diameter = 104 });
        minus.Click += down;
        var plus = Ui.IconButton(row, name + "UpButton", GlyphKind.Plus, new() { Anchor = Anchor.TopRight, At = new(0, -76), Diameter = 104 });
        plus.Click += up;
        var slider = Ui.Bar(row, name + "Slider", new() { Anchor = Anchor.TopLeft, At = new(140, -108), Size = new(Width - 280, 40) });
        slider.MaxValue = 100;
        slider.Interactable = true;
        // Subscribed after the slider is set up, so nothing raised by the settings above can reach
        // the manager before Build has stored the slider in its field.
        slider.ValueChanged += slid;
        return (slider, value);
    }

    /// <summary>
    /// An on/off setting is a two-option SettingChoice with 0 for off and 1 for on. Two 180-wide
    /// buttons with 20 between them fill the 380-wide holder.
    /// </summary>
    private static SettingChoice Switch(GameObject c, SettingsUIManager manager, string name, string title)
    {
        var line = Row(c, name, 136);
        Ui.Label(line, name + "_title", title,
            new() { Font = Look.Body, Anchor = Anchor.TopLeft, At = new(0, -18), Size = new(Width - 400, 70), Align = TextAlign.Left });
        var row = new GameObject(name + "_choice", line);
        row.Rect.Place(Anchor.TopRight, Vector2.Zero, new Vector2(380, 104));
        var choice = row.AddComponent<SettingChoice>();
        Option(row, manager, choice, name + "OffButton", 0, "OFF", new Vector2(0, 0), 180);
        Option(row, manager, choice, name + "OnButton", 1, "ON", new Vector2(200, 0), 180);
        return choice;
    }

    /// <summary>The first-game hints: one button brings them back.</summary>
    private static Button HintsAgain(GameObject c, SettingsUIManager manager)
    {
        var line = Row(c, "ShowHintsAgain", 124);
        Ui.Label(line, "ShowHintsAgain_title", "FIRST-GAME HINTS",
            new() { Font = Look.Body, Anchor = Anchor.TopLeft, At = new(0, -18), Size = new(Width - 400, 70), Align = TextAlign.Left });
        var button = Ui.Button(line, "ShowHintsAgainButton",
            new() { Anchor = Anchor.TopRight, Size = new(380, 104), Label = "SHOW AGAIN", Font = Look.Small });
        button.Click += manager.ShowHintsAgainPressed;
        return button;
    }

    private static SettingChoice Choices(GameObject c, SettingsUIManager manager, string name, string title, string line,
        (int Value, string Id, string Label)[] options)
    {
        // Title, explaining line, buttons and the gap below add up to 62 + 58 + 104 + 46 = 270;
        // the same 62 and 58 place the parts further down, so change them together.
        var block = Row(c, name, 62 + 58 + ChoiceRowHeight + ChoicesGap);
        Ui.Label(block, name + "_title", title, new() { Font = Look.Body, Anchor = Anchor.TopLeft, Size = new(Width, 64), Align = TextAlign.Left });
        Ui.Label(block, name + "_line", line,
            new() { Font = Look.Tiny, Ink = Look.InkSoft, Anchor = Anchor.TopLeft, At = new(0, -62), Size = new(Width, 44),
                Align = TextAlign.Left });
        var row = new GameObject(name + "_choice", block);
        row.Rect.Place(Anchor.TopLeft, new Vector2(0, -62 - 58), new Vector2(Width, ChoiceRowHeight));
        var choice = row.AddComponent<SettingChoice>();
        var gap = 16f;
        // Shares the width left after the gaps equally: four options give (904 - 48) / 4 = 214
        // each, starting at 0, 230, 460 and 690, so the last ends at 904. An empty options array
        // would divide by zero here.
        var w = (Width - gap * (options.Length - 1)) / options.Length;
        for (var i = 0; i < options.Length; i++)
        {
            Option(row, manager, choice, name + options[i].Id + "Button", options[i].Value, options[i].Label, new Vector2(i * (w + gap), 0), w);
        }
        return choice;
    }

    private static void Option(GameObject row, SettingsUIManager manager, SettingChoice choice, string name, int value, string label,
        Vector2 at, float width)
    {
        var button = Ui.Button(row, name,
            new() { Anchor = Anchor.TopLeft, At = at, Size = new(width, 104), Label = label, Font = Look.Small });
        // Relies on Ui.Button naming its label child after the button plus "_text"; if that name
        // differs, building the panel fails here. SettingChoice.Select needs the label to recolour
        // it.
        var text = button.GameObject.FindChild(name + "_text")!.GetComponent<Text>()!;
        // The click only reports to the manager; nothing is marked as chosen here, and Selected
        // stays at int.MinValue until Select is called.
        button.Click += () => manager.Choose(choice, value);
        choice.Options.Add((value, button, text));
    }
}
