using System.Globalization;
using System.Numerics;

namespace Hoopfire.Engine.Hosting;

/// <summary>
/// Pointer events read from text, one per line: "FRAME down X Y", "FRAME move X Y" or "FRAME up X Y";
/// blank lines and lines starting with "#" are comments, except those a recording notes itself with
/// (<see cref="RecordingFormat"/>), which are read into <see cref="Notes"/>.
/// </summary>
public sealed class InputScript
{
    /// <summary>The farthest a pointer may be from the window's corner, in pixels, either way on either axis.</summary>
    public const float MaxCoordinate = 1_000_000f;

    private readonly List<PointerEvent> events;
    private int next;

    /// <summary>A script of events, kept in frame order.</summary>
    public InputScript(IEnumerable<PointerEvent> events, RecordingNotes? notes = null)
    {
        this.events = [.. events.OrderBy(e => e.Frame)];
        Notes = notes ?? new RecordingNotes();
    }

    /// <summary>What a recording says about itself; empty for a script written by hand.</summary>
    public RecordingNotes Notes { get; }

    /// <summary>Every event, in frame order.</summary>
    public IReadOnlyList<PointerEvent> Events => events;

    /// <summary>Reads a script; a bad line throws with its line number and text.</summary>
    public static InputScript Parse(string text, string source = "input script")
    {
        var parsed = new List<PointerEvent>();
        var notes = new RecordingNotes();
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            if (line.Length == 0)
            {
                continue;
            }

            if (!line.StartsWith('#'))
            {
                parsed.Add(ParseLine(line, source, i + 1));
            }
            else if (notes.Read(line, first: i == 0, afterEvents: parsed.Count > 0) is { } why)
            {
                throw Bad(source, i + 1, line, why);
            }
        }

        return new InputScript(parsed, notes);
    }

    /// <summary>Hands out the events due at a frame, each once.</summary>
    public void Drain(long frame, Action<PointerEvent> apply)
    {
        while (next < events.Count && events[next].Frame <= frame)
        {
            apply(events[next]);
            next++;
        }
    }

    private static PointerEvent ParseLine(string line, string source, int number)
    {
        var parts = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != 4)
        {
            throw Bad(source, number, line, "expected FRAME down|move|up X Y");
        }

        if (!long.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var frame))
        {
            throw Bad(source, number, line, "the frame must be a whole number of 0 or more");
        }

        PointerEventKind kind = parts[1] switch
        {
            "down" => PointerEventKind.Down,
            "move" => PointerEventKind.Move,
            "up" => PointerEventKind.Up,
            _ => throw Bad(source, number, line, "the event must be down, move or up"),
        };
        if (!TryCoordinate(parts[2], out var x) || !TryCoordinate(parts[3], out var y))
        {
            throw Bad(source, number, line, "X and Y must be numbers within ±" + MaxCoordinate.ToString(CultureInfo.InvariantCulture) + " pixels");
        }

        return new PointerEvent(frame, kind, new Vector2(x, y));
    }

    // Far past any window, a pointer is no longer a place on the screen: the throw it makes overflows the physics.
    private static bool TryCoordinate(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && Math.Abs(value) <= MaxCoordinate;

    private static InputScriptException Bad(string source, int number, string line, string why) =>
        new($"{source} line {number}: {why}: \"{line}\"");
}
