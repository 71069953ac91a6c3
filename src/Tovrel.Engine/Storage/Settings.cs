namespace Tovrel.Engine;

/// <summary>The current engine's persistent settings store.</summary>
public static class Settings
{
    private static SettingsStore Store => GameEngine.Current.SettingsStore;

    /// <summary>True when the key holds a value of any type.</summary>
    public static bool HasKey(string key) => Store.HasKey(key);

    /// <summary>The integer at <paramref name="key"/>, or the default.</summary>
    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);

    /// <summary>Stores an integer and commits it.</summary>
    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    /// <summary>The float at <paramref name="key"/>, or the default.</summary>
    public static float GetFloat(string key, float defaultValue = 0f) => Store.GetFloat(key, defaultValue);

    /// <summary>Stores a float and commits it.</summary>
    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);

    /// <summary>The string at <paramref name="key"/>, or the default.</summary>
    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);

    /// <summary>Stores a string and commits it.</summary>
    public static void SetString(string key, string value) => Store.SetString(key, value);
}
