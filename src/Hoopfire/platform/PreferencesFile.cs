using System.Globalization;
using System.Text.Json;

namespace Hoopfire.Platform;

/// <summary>
/// The text of prefs.json: one object whose members are the keys, each holding an object with exactly one
/// member that names the entry's type and carries its value:
/// <code>
/// {
///   "Coin": { "int": 12 },
///   "CamSize0.5625": { "float": 5.25 },
///   "NextTimePlayMiniHoop": { "text": "638396784000000000" }
/// }
/// </code>
/// Floats that JSON numbers cannot hold are written as the strings "NaN", "Infinity" and "-Infinity".
/// A file that is not a JSON object is unreadable as a whole; inside one, an entry that does not read (a name or
/// text that is not UTF-8) is left out and named, and the entries around it are kept.
/// </summary>
internal static class PreferencesFile
{
    private const string IntName = "int";
    private const string FloatName = "float";
    private const string TextName = "text";
    private static readonly byte[] ByteOrderMark = [0xEF, 0xBB, 0xBF];

    /// <summary>The file's text for these entries, in key order; <paramref name="indented"/> false puts it all on one line.</summary>
    public static byte[] Write(IReadOnlyDictionary<string, object> entries, bool indented = true)
    {
        var keys = new List<string>(entries.Keys);
        keys.Sort(StringComparer.Ordinal);
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = indented }))
        {
            writer.WriteStartObject();
            foreach (var key in keys)
            {
                writer.WriteStartObject(key);
                WriteValue(writer, entries[key]);
                writer.WriteEndObject();
            }

            writer.WriteEndObject();
        }

        if (indented)
        {
            buffer.WriteByte((byte)'\n');
        }

        return buffer.ToArray();
    }

    /// <summary>
    /// Reads a file's entries. False when the file as a whole cannot be read, with the reason; true otherwise, with
    /// the entries that read and, in <paramref name="skipped"/>, a description of each one left out.
    /// </summary>
    public static bool TryRead(byte[] bytes, out Dictionary<string, object> entries, out string problem, List<string> skipped)
    {
        entries = new Dictionary<string, object>(StringComparer.Ordinal);
        try
        {
            // A byte-order mark is no part of the text; an editor may have put one in front when the file was saved by hand.
            ReadOnlyMemory<byte> text = bytes;
            if (text.Span.StartsWith(ByteOrderMark))
            {
                text = text[ByteOrderMark.Length..];
            }

            using var document = JsonDocument.Parse(text);
            return TryReadRoot(document.RootElement, entries, out problem, skipped);
        }
        catch (JsonException e)
        {
            problem = "not JSON: " + e.Message;
            return false;
        }
    }

    private static void WriteValue(Utf8JsonWriter writer, object value)
    {
        switch (value)
        {
            case int i:
                writer.WriteNumber(IntName, i);
                break;
            case float f when float.IsFinite(f):
                writer.WriteNumber(FloatName, f);
                break;
            case float f:
                writer.WriteString(FloatName, f.ToString(CultureInfo.InvariantCulture));
                break;
            default:
                writer.WriteString(TextName, (string)value);
                break;
        }
    }

    private static bool TryReadRoot(JsonElement root, Dictionary<string, object> entries, out string problem, List<string> skipped)
    {
        if (root.ValueKind != JsonValueKind.Object)
        {
            problem = "the top level is not an object";
            return false;
        }

        foreach (var member in root.EnumerateObject())
        {
            if (!TryReadName(member, out var name))
            {
                skipped.Add("an entry whose name is not UTF-8");
            }
            else if (!TryReadEntry(member.Value, out var value))
            {
                skipped.Add("the entry \"" + LogText.Escape(name) + "\" has no readable value");
            }
            else
            {
                entries[name] = value;
            }
        }

        problem = "";
        return true;
    }

    // The parser checks the file's structure but leaves names and texts undecoded until they are asked for.
    private static bool TryReadName(JsonProperty member, out string name)
    {
        try
        {
            name = member.Name;
            return true;
        }
        catch (InvalidOperationException)
        {
            name = "";
            return false;
        }
    }

    private static bool TryReadEntry(JsonElement entry, out object value)
    {
        value = 0;
        if (entry.ValueKind != JsonValueKind.Object || entry.GetPropertyCount() != 1)
        {
            return false;
        }

        using var members = entry.EnumerateObject();
        members.MoveNext();
        var typed = members.Current;
        return typed.Name switch
        {
            IntName => TryReadInt(typed.Value, out value),
            FloatName => TryReadFloat(typed.Value, out value),
            TextName => TryReadText(typed.Value, out value),
            _ => false,
        };
    }

    private static bool TryReadInt(JsonElement element, out object value)
    {
        value = 0;
        if (element.ValueKind != JsonValueKind.Number || !element.TryGetInt32(out var i))
        {
            return false;
        }

        value = i;
        return true;
    }

    private static bool TryReadFloat(JsonElement element, out object value)
    {
        value = 0f;
        if (element.ValueKind == JsonValueKind.Number && element.TryGetSingle(out var f) && float.IsFinite(f))
        {
            value = f;
            return true;
        }

        if (element.ValueKind == JsonValueKind.String && TryReadNamedFloat(element, out var named))
        {
            value = named;
            return true;
        }

        return false;
    }

    // Compared as the file's bytes, so a text that is not UTF-8 is simply no name.
    private static bool TryReadNamedFloat(JsonElement element, out float f)
    {
        f = element.ValueEquals("NaN") ? float.NaN
            : element.ValueEquals("Infinity") ? float.PositiveInfinity
            : element.ValueEquals("-Infinity") ? float.NegativeInfinity
            : 0f;
        return !float.IsFinite(f);
    }

    private static bool TryReadText(JsonElement element, out object value)
    {
        value = "";
        if (element.ValueKind != JsonValueKind.String)
        {
            return false;
        }

        try
        {
            value = element.GetString()!;
            return true;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }
}
