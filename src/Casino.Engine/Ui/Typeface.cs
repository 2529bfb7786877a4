namespace Casino.Engine;

/// <summary>Which of the game's faces a text is set in; the host gives each its font.</summary>
public enum Typeface
{
    /// <summary>Labels, buttons and numbers: what a text is set in unless it asks otherwise.</summary>
    Bold,

    /// <summary>Running text: descriptions and longer lines.</summary>
    Regular,

    /// <summary>Titles and big numbers.</summary>
    Display,
}
