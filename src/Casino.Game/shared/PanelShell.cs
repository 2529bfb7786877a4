using System.Numerics;
using Casino.Engine;
using Casino.Game.Core;
using Casino.Game.Themes;

namespace Casino.Game.Shared;

/// <summary>A sub-panel of the menu and the area its screen fills.</summary>
public sealed record MenuPanel(Image Panel, GameObject Content);

/// <summary>The frame every menu sub-panel shares: the themed background, the back control and the
/// title, over a content area that the panel's own screen fills. Starts hidden.</summary>
public static class PanelShell
{
    public const float HeaderHeight = 208;

    /// <summary>The back control's side, at the header's top-left corner.</summary>
    public const float BackSize = 112;

    /// <summary>How far below the top the thin rule under the header runs.</summary>
    public const float RuleDepth = HeaderHeight - 24;

    /// <summary>The content area's height without a safe-area inset.</summary>
    public const float ContentHeight = Canvas.Height - Look.Margin - HeaderHeight;

    /// <summary>A group in <paramref name="content"/> laid out at the content's full height and shrunk
    /// as a whole when a tall safe-area inset leaves less, so a screen built in it keeps its shape.</summary>
    public static GameObject Fitted(GameObject content, string name)
    {
        var fit = new GameObject(name + "_fit", content);
        fit.Rect.Stretch();
        fit.AddComponent(new FitHeight { NaturalHeight = ContentHeight });
        var inner = new GameObject(name, fit);
        inner.Rect.AnchorMin = new Vector2(0, 0.5f);
        inner.Rect.AnchorMax = new Vector2(1, 0.5f);
        inner.Rect.SizeDelta = new Vector2(0, ContentHeight);
        return inner;
    }

    public static MenuPanel Build(GameObject canvas, string name, string title, string backName, Action back, GlyphKind glyph)
    {
        var panel = Ui.Backdrop(canvas, name, ThemeArt.BgSubmenu(0), Color.White).Shows(ShowKind.FadeIn, 0.25f).Hidden();
        var root = Ui.Group(panel.GameObject, name + "_safe_area");
        root.AddComponent<SafeAreaPanel>();
        var backButton = Ui.IconButton(root, backName, GlyphKind.Back,
            new() { Anchor = Anchor.TopLeft, At = new(Look.Margin, -Look.Margin), Diameter = BackSize });
        backButton.Click += back;
        var heading = Ui.Label(root, name + "_title", title,
            new() { Font = Look.Title, Anchor = Anchor.Top, At = new(0, -52), Size = new(720, 104) });
        heading.Shadow = true;
        Ui.Picture(root, name + "_rule", Look.Bar,
            new() { Tint = new Color(255, 255, 255, 40), Anchor = Anchor.Top, At = new(0, -RuleDepth), Size = new(984, 4) });

        var content = new GameObject(name + "_content", root);
        content.Rect.Stretch(Look.Margin, Look.Margin, Look.Margin, HeaderHeight);
        Ui.Picture(content, name + "_mark", Look.Icon(glyph),
            new() { Tint = new Color(255, 255, 255, 28), Size = new(360, 360) });
        return new MenuPanel(panel, content);
    }
}
