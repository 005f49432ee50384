using System.Text;
using System.Text.Json;

namespace Hoopfire.Platform;

/// <summary>
/// Reads a board's top as the leaderboard sends it, {"entries":[{"rank","name","score"}]}, trusting none of it: at most
/// <see cref="MostEntries"/> lines, whole numbers from 0 (ranks from 1), names cut to <see cref="MostNameLength"/>
/// characters with anything that is not a printable character left out; a line that does not read is skipped.
/// </summary>
public static class BoardAnswer
{
    /// <summary>The most lines a board shows.</summary>
    public const int MostEntries = 10;

    /// <summary>The longest name shown, in characters.</summary>
    public const int MostNameLength = 20;

    /// <summary>The lines of a board, or null when the answer is no board at all.</summary>
    public static IReadOnlyList<BoardEntry>? Read(string body)
    {
        try
        {
            using var document = JsonDocument.Parse(body);
            if (document.RootElement.ValueKind != JsonValueKind.Object || !document.RootElement.TryGetProperty("entries", out var entries) || entries.ValueKind != JsonValueKind.Array)
            {
                return null;
            }

            var lines = new List<BoardEntry>();
            foreach (var entry in entries.EnumerateArray())
            {
                if (lines.Count < MostEntries && Line(entry) is { } line)
                {
                    lines.Add(line);
                }
            }

            return lines;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>
    /// Where the player stands in a board's answer around them, {"rank", "entries":[{..., "me": true}]}: no rank and
    /// no score when they are not on it; null when the answer is no board at all.
    /// </summary>
    public static MyStanding? ReadMine(string body)
    {
        try
        {
            using var document = JsonDocument.Parse(body);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("entries", out var entries) || entries.ValueKind != JsonValueKind.Array)
            {
                return null;
            }

            foreach (var entry in entries.EnumerateArray())
            {
                if (entry.ValueKind == JsonValueKind.Object && entry.TryGetProperty("me", out var me) && me.ValueKind == JsonValueKind.True && Line(entry) is { } line)
                {
                    return new MyStanding(line.Rank, line.Score, line.Name);
                }
            }

            return new MyStanding(null, null);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static BoardEntry? Line(JsonElement entry)
    {
        if (entry.ValueKind != JsonValueKind.Object
            || !entry.TryGetProperty("rank", out var rank) || rank.ValueKind != JsonValueKind.Number || !rank.TryGetInt32(out var r) || r < 1
            || !entry.TryGetProperty("score", out var score) || score.ValueKind != JsonValueKind.Number || !score.TryGetInt32(out var s) || s < 0
            || !entry.TryGetProperty("name", out var name) || name.ValueKind != JsonValueKind.String)
        {
            return null;
        }

        return new BoardEntry(r, Shown(name.GetString()!), s);
    }

    // The game's font draws printable characters only; a control character or a lone surrogate would draw as junk.
    private static string Shown(string name)
    {
        var shown = new StringBuilder();
        foreach (var rune in name.EnumerateRunes())
        {
            if (shown.Length >= MostNameLength)
            {
                break;
            }

            if (!Rune.IsControl(rune) && rune != Rune.ReplacementChar && rune.Utf16SequenceLength == 1)
            {
                shown.Append(rune.ToString());
            }
        }

        return shown.ToString().Trim();
    }
}
