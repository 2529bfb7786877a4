namespace Casino.Engine;

public enum TextAlign
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}

/// <summary>A line or block of text in one of the game's faces.</summary>
public sealed class Text : Graphic
{
    public string Content { get; set; } = "";

    /// <summary>Height of the font in canvas units.</summary>
    public float FontSize { get; set; } = 48;
    public TextAlign Align { get; set; } = TextAlign.Center;

    /// <summary>Break lines at spaces to fit the width.</summary>
    public bool Wrap { get; set; }

    /// <summary>Shrink the font down to this size when the text does not fit; 0 leaves it as is.</summary>
    public float MinFontSize { get; set; }

    /// <summary>The face it is set in.</summary>
    public Typeface Typeface { get; set; }

    /// <summary>A soft dark outline behind the glyphs, for text over busy pictures.</summary>
    public bool Shadow { get; set; }

    public override string ToString() => Content;
}
