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
}
