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
/// Anything else (another shape, an int outside 32 bits, an unknown type name) makes the whole file unreadable.
/// </summary>
internal static class PreferencesFile
{
    private const string IntName = "int";
    private const string FloatName = "float";
    private const string TextName = "text";

    public static byte[] Write(IReadOnlyDictionary<string, object> entries)
    {
        var keys = new List<string>(entries.Keys);
        keys.Sort(StringComparer.Ordinal);
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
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

        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    public static bool TryRead(byte[] bytes, out Dictionary<string, object> entries, out string problem)
    {
        entries = new Dictionary<string, object>(StringComparer.Ordinal);
        try
        {
            using var document = JsonDocument.Parse(bytes);
            return TryReadRoot(document.RootElement, entries, out problem);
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

    private static bool TryReadRoot(JsonElement root, Dictionary<string, object> entries, out string problem)
    {
        if (root.ValueKind != JsonValueKind.Object)
        {
            problem = "the top level is not an object";
            return false;
        }

        foreach (var member in root.EnumerateObject())
        {
            if (!TryReadEntry(member.Value, out var value))
            {
                problem = "the entry \"" + member.Name + "\" has no readable value";
                return false;
            }

            entries[member.Name] = value;
        }

        problem = "";
        return true;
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

        if (element.ValueKind == JsonValueKind.String && TryReadNamedFloat(element.GetString(), out var named))
        {
            value = named;
            return true;
        }

        return false;
    }

    private static bool TryReadNamedFloat(string? text, out float f)
    {
        f = text switch
        {
            "NaN" => float.NaN,
            "Infinity" => float.PositiveInfinity,
            "-Infinity" => float.NegativeInfinity,
            _ => 0f,
        };
        return !float.IsFinite(f);
    }

    private static bool TryReadText(JsonElement element, out object value)
    {
        var ok = element.ValueKind == JsonValueKind.String;
        value = ok ? element.GetString()! : "";
        return ok;
    }
}
