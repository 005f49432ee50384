namespace Hoopfire.Platform;

/// <summary>A preferences store kept in memory: the test double, and what bench runs use.</summary>
public sealed class MemoryPreferencesStore : IPreferencesStore
{
    private readonly PreferenceEntries entries;
    private readonly PreferenceEntries saved = new();

    /// <summary>An empty store.</summary>
    public MemoryPreferencesStore() => entries = new PreferenceEntries();

    /// <summary>A store that starts with these entries, as a replay starts from what its recording found.</summary>
    public MemoryPreferencesStore(IDictionary<string, object> start) => entries = new PreferenceEntries(start);

    /// <summary>Number of saves asked for.</summary>
    public int Saves { get; private set; }

    /// <summary>Entries as they were at the last save.</summary>
    public IReadOnlyDictionary<string, object> Saved => saved.All;

    /// <inheritdoc/>
    public int GetInt(string key, int defaultValue = 0) => entries.GetInt(key, defaultValue);

    /// <inheritdoc/>
    public void SetInt(string key, int value) => entries.Set(key, value);

    /// <inheritdoc/>
    public float GetFloat(string key, float defaultValue = 0f) => entries.GetFloat(key, defaultValue);

    /// <inheritdoc/>
    public void SetFloat(string key, float value) => entries.Set(key, value);

    /// <inheritdoc/>
    public string GetString(string key, string defaultValue = "") => entries.GetString(key, defaultValue);

    /// <inheritdoc/>
    public void SetString(string key, string value) => entries.Set(key, value);

    /// <inheritdoc/>
    public bool HasKey(string key) => entries.HasKey(key);

    /// <inheritdoc/>
    public IReadOnlyDictionary<string, object> All => entries.All;

    /// <inheritdoc/>
    public void Save()
    {
        Saves++;
        // Copied into the same table each time, so a bench run that saves at every basket makes no garbage here.
        entries.CopyTo(saved);
    }
}
