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
    private const float Width = PlateWidth - 2 * Padding;
    private const float ChoiceRowHeight = 104;
    private const float ChoicesGap = 46;

    public static SettingsUIManager Build(GameObject canvas, MenuUIManager menu)
    {
        var manager = new GameObject(nameof(SettingsUIManager), canvas).AddComponent<SettingsUIManager>();
        var shell = PanelShell.Build(canvas, "settings_ui", "SETTINGS", "SettingsBackButton", manager.SettingsBackPressed, GlyphKind.Gear);
        manager.settings_ui = shell.Panel;
        manager.sfx = menu.sfx;
        // The rows cover the panel's faint emblem: it would only show round their edges.
        shell.Content.FindChild("settings_ui_mark")?.SetActive(false);
        var plate = Ui.Picture(shell.Content, "settings_plate", ScreenParts.Plate,
            new() { Tint = ScreenParts.PlateTint, Anchor = Anchor.Top, Size = new(PlateWidth, 0) });
        var c = new GameObject("settings_rows", plate.GameObject);
        c.Rect.Stretch(Padding, Padding, Padding, Padding);
        var y = 0f;
        (manager.MusicVolumeSlider, manager.MusicVolumeText) = Volume(c, "MusicVolume", "MUSIC", ref y, manager.MusicVolumeDownPressed,
            manager.MusicVolumeUpPressed, manager.MusicVolumeSlid);
        (manager.EffectsVolumeSlider, manager.EffectsVolumeText) = Volume(c, "EffectsVolume", "EFFECTS", ref y, manager.EffectsVolumeDownPressed,
            manager.EffectsVolumeUpPressed, manager.EffectsVolumeSlid);
        y -= 10;
        manager.FullscreenChoice = Switch(c, manager, "Fullscreen", "FULL SCREEN", ref y);
        manager.ReducedMotionChoice = Switch(c, manager, "ReducedMotion", "REDUCED MOTION", ref y);
        manager.ColorBlindMarksChoice = Switch(c, manager, "ColorBlindMarks", "COLOUR-BLIND MARKS", ref y);
        y -= 10;
        manager.RealityCheckChoice = Choices(c, manager, "RealityCheck", "REALITY CHECK", "Every so long, a card tells you how long you have played.",
            [(0, "Off", "OFF"), (30, "30", "30 MIN"), (60, "60", "60 MIN"), (120, "120", "120 MIN")], ref y);
        manager.FrameCapChoice = Choices(c, manager, "FrameCap", "FRAME RATE", "Frames drawn each second.",
            [(120, "120", "120"), (60, "60", "60"), (0, "Display", "DISPLAY")], ref y);
        // The last row ends short of its step down by the gap a row leaves under it.
        plate.Rect.SizeDelta = new Vector2(PlateWidth, -y - ChoicesGap + 2 * Padding);
        return manager;
    }

    private static (Slider, Text) Volume(GameObject c, string name, string title, ref float y, Action down, Action up, Action<float> slid)
    {
        Ui.Label(c, name + "_title", title,
            new() { Font = Look.Body, Anchor = Anchor.TopLeft, At = new(0, y), Size = new(600, 64), Align = TextAlign.Left });
        var value = Ui.Label(c, name + "Text", "",
            new() { Font = Look.Body, Ink = Look.Gold, Anchor = Anchor.TopRight, At = new(0, y), Size = new(200, 64), Align = TextAlign.Right });
        y -= 76;
        var minus = Ui.IconButton(c, name + "DownButton", GlyphKind.Minus,
            new() { Anchor = Anchor.TopLeft, At = new(0, y), Diameter = 104 });
        minus.Click += down;
        var plus = Ui.IconButton(c, name + "UpButton", GlyphKind.Plus, new() { Anchor = Anchor.TopRight, At = new(0, y), Diameter = 104 });
        plus.Click += up;
        var slider = Ui.Bar(c, name + "Slider", new() { Anchor = Anchor.TopLeft, At = new(140, y - 32), Size = new(Width - 280, 40) });
        slider.MaxValue = 100;
        slider.Interactable = true;
        slider.ValueChanged += slid;
        y -= 140;
        return (slider, value);
    }

    private static SettingChoice Switch(GameObject c, SettingsUIManager manager, string name, string title, ref float y)
    {
        Ui.Label(c, name + "_title", title,
            new() { Font = Look.Body, Anchor = Anchor.TopLeft, At = new(0, y - 18), Size = new(Width - 400, 70), Align = TextAlign.Left });
        var row = new GameObject(name + "_choice", c);
        row.Rect.Place(Anchor.TopRight, new Vector2(0, y), new Vector2(380, 104));
        var choice = row.AddComponent<SettingChoice>();
        Option(row, manager, choice, name + "OffButton", 0, "OFF", new Vector2(0, 0), 180);
        Option(row, manager, choice, name + "OnButton", 1, "ON", new Vector2(200, 0), 180);
        y -= 136;
        return choice;
    }

    private static SettingChoice Choices(GameObject c, SettingsUIManager manager, string name, string title, string line,
        (int Value, string Id, string Label)[] options, ref float y)
    {
        Ui.Label(c, name + "_title", title,
            new() { Font = Look.Body, Anchor = Anchor.TopLeft, At = new(0, y), Size = new(Width, 64), Align = TextAlign.Left });
        y -= 62;
        Ui.Label(c, name + "_line", line,
            new() { Font = Look.Tiny + 2, Ink = Look.InkSoft, Anchor = Anchor.TopLeft, At = new(0, y), Size = new(Width, 44),
                Align = TextAlign.Left });
        y -= 58;
        var row = new GameObject(name + "_choice", c);
        row.Rect.Place(Anchor.TopLeft, new Vector2(0, y), new Vector2(Width, ChoiceRowHeight));
        var choice = row.AddComponent<SettingChoice>();
        var gap = 16f;
        var w = (Width - gap * (options.Length - 1)) / options.Length;
        for (var i = 0; i < options.Length; i++)
        {
            Option(row, manager, choice, name + options[i].Id + "Button", options[i].Value, options[i].Label, new Vector2(i * (w + gap), 0), w);
        }
        y -= ChoiceRowHeight + ChoicesGap;
        return choice;
    }

    private static void Option(GameObject row, SettingsUIManager manager, SettingChoice choice, string name, int value, string label,
        Vector2 at, float width)
    {
        var button = Ui.Button(row, name,
            new() { Anchor = Anchor.TopLeft, At = at, Size = new(width, 104), Label = label, Font = Look.Small });
        var text = button.GameObject.FindChild(name + "_text")!.GetComponent<Text>()!;
        button.Click += () => manager.Choose(choice, value);
        choice.Options.Add((value, button, text));
    }
}
