namespace Casino.Engine;

/// <summary>Keys the game may ask about (the back key is the app's).</summary>
public enum Key
{
    Space,
    Enter,
    Up,
    Down,
    Left,
    Right,
    Tab,

    /// <summary>Shift+Tab.</summary>
    BackTab,
    M,
    F1,

    /// <summary>Pauses a game (a pad's Start).</summary>
    Pause,

    /// <summary>The tab before or after the one shown (a pad's shoulder buttons).</summary>
    PreviousTab,
    NextTab,
}
