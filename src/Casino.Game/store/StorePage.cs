namespace Casino.Game.Store;

/// <summary>The store's three category pages.</summary>
public enum StorePage
{
    Themes,
    Games,
    Extras,
}
