/*
 * Wraps another preferences store: reads and writes pass straight through to it, and Save adds a
 * line with the coin total it now holds.
 */
using System.Globalization;
using Hoopfire.Platform;

namespace Hoopfire.CrashWriter;

/// <summary>A store that, once each save has returned, prints the coin total it holds: "saved N".</summary>
internal sealed class ReportingStore(IPreferencesStore inner, TextWriter output) : IPreferencesStore
{
    public int GetInt(string key, int defaultValue = 0) => inner.GetInt(key, defaultValue);

    public void SetInt(string key, int value) => inner.SetInt(key, value);

    public float GetFloat(string key, float defaultValue = 0f) => inner.GetFloat(key, defaultValue);

    public void SetFloat(string key, float value) => inner.SetFloat(key, value);

    public string GetString(string key, string defaultValue = "") => inner.GetString(key, defaultValue);

    public void SetString(string key, string value) => inner.SetString(key, value);

    public bool HasKey(string key) => inner.HasKey(key);

    public IReadOnlyDictionary<string, object> All => inner.All;

    public void Save()
    {
        // The inner save has to return before the line is printed; the other way round, a kill
        // between the two would leave a total announced that was never written. If the save
        // throws, nothing is reported.
        inner.Save();
        output.WriteLine("saved " + inner.GetInt("Coin").ToString(CultureInfo.InvariantCulture));
        output.Flush();
    }
}
