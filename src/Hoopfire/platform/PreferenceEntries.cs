namespace Hoopfire.Platform;

/// <summary>
/// The entries of a preferences store in memory. Each key holds one boxed int, float or string; a write of
/// another type replaces the entry, and a read of the wrong type sees the default.
/// </summary>
internal sealed class PreferenceEntries
{
    private readonly Dictionary<string, object> values;

    public PreferenceEntries() => values = new Dictionary<string, object>(StringComparer.Ordinal);

    public PreferenceEntries(IDictionary<string, object> loaded) => values = new Dictionary<string, object>(loaded, StringComparer.Ordinal);

    public IReadOnlyDictionary<string, object> All => values;

    public int GetInt(string key, int defaultValue) => values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;

    public float GetFloat(string key, float defaultValue) => values.TryGetValue(key, out var v) && v is float f ? f : defaultValue;

    public string GetString(string key, string defaultValue) => values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    public void Set(string key, object value) => values[key] = value;

    public bool HasKey(string key) => values.ContainsKey(key);

    /// <summary>Makes a table hold exactly these entries, reusing its room.</summary>
    public void CopyTo(Dictionary<string, object> target)
    {
        target.Clear();
        foreach (var (key, value) in values)
        {
            target[key] = value;
        }
    }
}
