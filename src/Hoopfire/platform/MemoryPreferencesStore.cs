namespace Hoopfire.Platform;

/// <summary>A preferences store kept in memory: the test double, and what bench runs use.</summary>
public sealed class MemoryPreferencesStore : IPreferencesStore
{
    private readonly Dictionary<string, object> entries = new(StringComparer.Ordinal);

    /// <summary>Number of saves asked for.</summary>
    public int Saves { get; private set; }

    /// <summary>Entries as they were at the last save.</summary>
    public IReadOnlyDictionary<string, object> Saved { get; private set; } = new Dictionary<string, object>();

    /// <inheritdoc/>
    public int GetInt(string key, int defaultValue = 0) => entries.TryGetValue(key, out var v) && v is int i ? i : defaultValue;

    /// <inheritdoc/>
    public void SetInt(string key, int value) => entries[key] = value;

    /// <inheritdoc/>
    public float GetFloat(string key, float defaultValue = 0f) => entries.TryGetValue(key, out var v) && v is float f ? f : defaultValue;

    /// <inheritdoc/>
    public void SetFloat(string key, float value) => entries[key] = value;

    /// <inheritdoc/>
    public string GetString(string key, string defaultValue = "") => entries.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    /// <inheritdoc/>
    public void SetString(string key, string value) => entries[key] = value;

    /// <inheritdoc/>
    public bool HasKey(string key) => entries.ContainsKey(key);

    /// <inheritdoc/>
    public void Save()
    {
        Saves++;
        Saved = new Dictionary<string, object>(entries, StringComparer.Ordinal);
    }
}
