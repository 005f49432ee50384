using System.Globalization;
using System.Numerics;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Input;

namespace Hoopfire.Engine.Hosting;

/// <summary>
/// Pointer events read from text, one per line: "FRAME down X Y", "FRAME move X Y" or "FRAME up X Y", with the
/// key presses and releases ("FRAME key Escape", "FRAME keyup Space"), the window's focus losses ("FRAME focus lost") and the view's new sizes
/// ("FRAME view 360x640") a recording notes beside them;
/// blank lines and lines starting with "#" are comments, except those a recording notes itself with
/// (<see cref="RecordingFormat"/>), which are read into <see cref="Notes"/>.
/// </summary>
public sealed class InputScript
{
    /// <summary>The farthest a pointer may be from the window's corner, in pixels, either way on either axis.</summary>
    public const float MaxCoordinate = 1_000_000f;

    private const int MostQuoted = 80;
    private const string Expected = "expected FRAME down|move|up X Y, FRAME key|keyup NAME, FRAME focus lost or FRAME view WxH";
    private readonly List<PointerEvent> events;
    private readonly List<KeyEvent> keys;
    private readonly List<long> focusLosses;
    private readonly List<ViewEvent> views;
    private int next;
    private int nextKey;
    private int nextLoss;
    private int nextView;

    /// <summary>A script of events, kept in frame order.</summary>
    public InputScript(
        IEnumerable<PointerEvent> events, RecordingNotes? notes = null, IEnumerable<KeyEvent>? keys = null, IEnumerable<long>? focusLosses = null, IEnumerable<ViewEvent>? views = null)
    {
        this.views = [.. (views ?? []).OrderBy(v => v.Frame)];
        this.events = [.. events.OrderBy(e => e.Frame)];
        this.keys = [.. (keys ?? []).OrderBy(k => k.Frame)];
        this.focusLosses = [.. (focusLosses ?? []).Order()];
        Notes = notes ?? new RecordingNotes();
    }

    /// <summary>What a recording says about itself; empty for a script written by hand.</summary>
    public RecordingNotes Notes { get; }

    /// <summary>Every event, in frame order.</summary>
    public IReadOnlyList<PointerEvent> Events => events;

    /// <summary>Every key press and release, in frame order.</summary>
    public IReadOnlyList<KeyEvent> Keys => keys;

    /// <summary>The frames at whose start the window lost the focus, in order.</summary>
    public IReadOnlyList<long> FocusLosses => focusLosses;

    /// <summary>The view's new sizes, in frame order.</summary>
    public IReadOnlyList<ViewEvent> Views => views;

    /// <summary>Reads a script; a bad line throws with its line number and text.</summary>
    public static InputScript Parse(string text, string source = "input script")
    {
        var parsed = new List<PointerEvent>();
        var keys = new List<KeyEvent>();
        var losses = new List<long>();
        var views = new List<ViewEvent>();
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
                ParseLine(line, source, i + 1, parsed, keys, losses, views);
            }
            else if (notes.Read(line, first: i == 0, afterEvents: parsed.Count + keys.Count + losses.Count + views.Count > 0) is { } why)
            {
                throw Bad(source, i + 1, line, why);
            }
        }

        return new InputScript(parsed, notes, keys, losses, views);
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

    /// <summary>Presses and releases the keys due at a frame into the frame's keys, each once.</summary>
    public void DrainKeys(long frame, KeyboardInput keyboard)
    {
        while (nextKey < keys.Count && keys[nextKey].Frame <= frame)
        {
            var key = keys[nextKey++];
            if (key.Released)
            {
                keyboard.Release(key.Key);
            }
            else
            {
                keyboard.Press(key.Key);
            }
        }
    }

    /// <summary>Counts the focus losses due at a frame, each once.</summary>
    public void DrainFocus(long frame, WindowFocus focus)
    {
        while (nextLoss < focusLosses.Count && focusLosses[nextLoss] <= frame)
        {
            focus.LoseInReplay();
            nextLoss++;
        }
    }

    /// <summary>Gives the view the sizes due at a frame, for a replay whose host has no window of its own to size.</summary>
    public void DrainViews(long frame, ScreenInfo screen)
    {
        while (nextView < views.Count && views[nextView].Frame <= frame)
        {
            (screen.width, screen.height) = (views[nextView].Width, views[nextView].Height);
            nextView++;
        }
    }

    private static void ParseLine(string line, string source, int number, List<PointerEvent> pointer, List<KeyEvent> keys, List<long> losses, List<ViewEvent> views)
    {
        var parts = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length < 3 || !long.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var frame))
        {
            throw Bad(source, number, line, parts.Length < 3 ? Expected : "the frame must be a whole number of 0 or more");
        }

        switch (parts[1])
        {
            case "key" or "keyup" when parts.Length == 3:
                var key = KeyNamed(parts[2]) ?? throw Bad(source, number, line, "the key must be one of " + string.Join(", ", Enum.GetNames<Key>()));
                keys.Add(new KeyEvent(frame, key, Released: parts[1] == "keyup"));
                break;
            case "focus" when parts.Length == 3 && parts[2] == "lost":
                losses.Add(frame);
                break;
            case "view" when parts.Length == 3:
                views.Add(ViewOf(parts[2], frame) ?? throw Bad(source, number, line, "the view must be WIDTHxHEIGHT from 64 to 8192 pixels"));
                break;
            default:
                pointer.Add(ParsePointer(parts, frame, source, number, line));
                break;
        }
    }

    private static ViewEvent? ViewOf(string text, long frame)
    {
        var sides = text.Split('x');
        return sides.Length == 2
            && int.TryParse(sides[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width)
            && int.TryParse(sides[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height)
            && width is >= 64 and <= 8192 && height is >= 64 and <= 8192
                ? new ViewEvent(frame, width, height)
                : null;
    }

    private static Key? KeyNamed(string name) =>
        Enum.GetNames<Key>().Contains(name, StringComparer.Ordinal) ? Enum.Parse<Key>(name) : null;

    private static PointerEvent ParsePointer(string[] parts, long frame, string source, int number, string line)
    {
        if (parts.Length != 4)
        {
            throw Bad(source, number, line, Expected);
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

    // A line is quoted back only in part: a script of one 60 MB line would otherwise come back whole.
    private static InputScriptException Bad(string source, int number, string line, string why) =>
        new($"{source} line {number}: {why}: \"{(line.Length > MostQuoted ? line[..MostQuoted] + "…" : line)}\"");
}
