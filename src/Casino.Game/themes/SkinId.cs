namespace Casino.Game.Themes;

/// <summary>The theme number saved under "skin_in_use".</summary>
public enum SkinId
{
    Default = 0,
    Dark = 1,
    Dawn = 2,
    Sky = 3,
    Teal = 4,
    Fusion = 5,
    Smoothie = 6,
    Emerald = 7,
    Summer = 8,
}

public static class Skins
{
    public const int Count = 9;

    /// <summary>The name suffix of each skin's sprites and materials, in <see cref="SkinId"/> order.</summary>
    public static readonly string[] Suffix = ["def", "dark", "dawn", "sky", "teal", "fusion", "smoothie", "emerald", "summer"];

    public static readonly string[] Names = ["Default", "Dark", "Dawn", "Sky", "Teal", "Fusion", "Smoothie", "Emerald", "Summer"];

    public static bool IsSkin(int id) => id is >= 0 and < Count;
}
