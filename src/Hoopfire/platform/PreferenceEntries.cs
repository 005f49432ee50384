namespace Hoopfire.Platform;

/// <summary>
/// The entries of a preferences store in memory. Each key holds one int, float or string; a write of another type
/// replaces the entry, and a read of the wrong type sees the default. Numbers are held unboxed and boxed only for
/// the readers of <see cref="All"/> (a save to the file, a recording's header), so storing one makes no garbage.
/// </summary>
internal sealed class PreferenceEntries
{
    private readonly Dictionary<string, PreferenceValue> values = new(StringComparer.Ordinal);

    public PreferenceEntries() => All = new BoxedPreferences(values);

    public PreferenceEntries(IDictionary<string, object> loaded)
        : this()
    {
        foreach (var (key, value) in loaded)
        {
            values[key] = PreferenceValue.Of(value);
        }
    }

    public IReadOnlyDictionary<string, object> All { get; }

    public int GetInt(string key, int defaultValue) => values.TryGetValue(key, out var v) && v.Kind == TypeCode.Int32 ? v.Whole : defaultValue;

    public float GetFloat(string key, float defaultValue) => values.TryGetValue(key, out var v) && v.Kind == TypeCode.Single ? v.Real : defaultValue;

    public string GetString(string key, string defaultValue) => values.TryGetValue(key, out var v) && v.Reference is string s ? s : defaultValue;

    public void Set(string key, int value) => values[key] = PreferenceValue.Of(value);

    public void Set(string key, float value) => values[key] = PreferenceValue.Of(value);

    public void Set(string key, string value) => values[key] = PreferenceValue.Of(value);

    public bool HasKey(string key) => values.ContainsKey(key);

    /// <summary>Makes another set of entries hold exactly these, reusing its room.</summary>
    public void CopyTo(PreferenceEntries target)
    {
        target.values.Clear();
        foreach (var (key, value) in values)
        {
            target.values[key] = value;
        }
    }
}
