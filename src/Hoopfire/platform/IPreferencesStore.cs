namespace Hoopfire.Platform;

/// <summary>The persistent key-value store: int, float and text entries with defaults and an explicit save.</summary>
public interface IPreferencesStore
{
    /// <summary>The int under a key, or the default when absent or of another type.</summary>
    int GetInt(string key, int defaultValue = 0);

    /// <summary>Keeps an int in memory until the next save.</summary>
    void SetInt(string key, int value);

    /// <summary>The float under a key, or the default.</summary>
    float GetFloat(string key, float defaultValue = 0f);

    /// <summary>Keeps a float in memory until the next save.</summary>
    void SetFloat(string key, float value);

    /// <summary>The text under a key, or the default.</summary>
    string GetString(string key, string defaultValue = "");

    /// <summary>Keeps a text in memory until the next save.</summary>
    void SetString(string key, string value);

    bool HasKey(string key);

    /// <summary>Every entry as it stands in memory: a boxed int, float or string by key.</summary>
    IReadOnlyDictionary<string, object> All { get; }

    /// <summary>Writes every entry to lasting storage.</summary>
    void Save();
}
