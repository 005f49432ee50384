/*
 * Presents typed preference entries as plain objects by wrapping the caller's dictionary, not
 * copying it, so later changes show through.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Hoopfire.Platform;

/// <summary>A live read-only view of a store's entries with each value boxed as it is read.</summary>
internal sealed class BoxedPreferences(Dictionary<string, PreferenceValue> values) : IReadOnlyDictionary<string, object>
{
    public int Count => values.Count;

    public IEnumerable<string> Keys => values.Keys;

    public IEnumerable<object> Values => values.Values.Select(v => v.Boxed);

    /// <summary>
    /// An unknown key throws KeyNotFoundException; TryGetValue returns false instead.
    /// </summary>
    public object this[string key] => values[key].Boxed;

    public bool ContainsKey(string key) => values.ContainsKey(key);

    public bool TryGetValue(string key, [MaybeNullWhen(false)] out object value)
    {
        var found = values.TryGetValue(key, out var entry);
        // On a miss, entry is only a default, so its Boxed is not read.
        value = found ? entry.Boxed : null;
        return found;
    }

    /// <summary>
    /// Pairs are boxed lazily, so adding a key mid-loop makes the next step throw.
    /// </summary>
    public IEnumerator<KeyValuePair<string, object>> GetEnumerator() => values.Select(p => KeyValuePair.Create(p.Key, p.Value.Boxed)).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
