namespace Casino.Engine;

/// <summary>A preference key that holds a 32-bit integer.</summary>
public readonly record struct IntKey(string Name)
{
    public override string ToString() => Name;
}

/// <summary>A preference key that holds text.</summary>
public readonly record struct TextKey(string Name)
{
    public override string ToString() => Name;
}

/// <summary>Typed access to the store through the key catalogue.</summary>
public static class PreferenceKeyExtensions
{
    public static int Get(this IPreferences prefs, IntKey key, int defaultValue) => prefs.GetInt(key.Name, defaultValue);
    public static void Set(this IPreferences prefs, IntKey key, int value) => prefs.SetInt(key.Name, value);
    public static string Get(this IPreferences prefs, TextKey key, string defaultValue) => prefs.GetString(key.Name, defaultValue);
    public static void Set(this IPreferences prefs, TextKey key, string value) => prefs.SetString(key.Name, value);

    /// <summary>A yes/no fact (saved as 1 and 0): yes unless the key holds a plain 0, or is not there
    /// and <paramref name="whenAbsent"/> says no. A flag edited into any other value (2, a text, a
    /// fraction, bytes) counts as yes, so nothing is sold or paid out twice for it.</summary>
    public static bool IsSet(this IPreferences prefs, IntKey key, bool whenAbsent = false) =>
        prefs.HasKey(key.Name) ? prefs.GetInt(key.Name, 1) != 0 : whenAbsent;
}
