using System.Globalization;
using System.IO.Compression;
using System.Text;
using System.Text.RegularExpressions;

namespace Hoopfire.Leaderboard;

/// <summary>
/// Unpacks and reads a submitted recording, refusing what no honest game writes: lines it does not know, events out of
/// order or past the end, pointers more than a view's size past its edges, more frames than a match can last.
/// </summary>
public static partial class RecordingReader
{
    public const int UnpackedLimit = 1024 * 1024;

    /// <summary>Half an hour of fixed frames, longer than any match runs.</summary>
    public const int MaxFrames = 108_000;

    private static readonly string[] HeaderKeys = ["simulation", "scene", "mode", "seed", "view", "now", "ads", "prefs", "session"];

    public static Recording Read(byte[] gzipped) => Parse(Text(Unpack(gzipped)));

    private static byte[] Unpack(byte[] gzipped)
    {
        try
        {
            using var unzip = new GZipStream(new MemoryStream(gzipped), CompressionMode.Decompress);
            var buffer = new byte[UnpackedLimit + 1];
            var total = 0;
            int read;
            while (total < buffer.Length && (read = unzip.Read(buffer, total, buffer.Length - total)) > 0)
            {
                total += read;
            }

            return total > UnpackedLimit
                ? throw new ApiRefusal(StatusCodes.Status413PayloadTooLarge, "the recording is over 1 MiB unpacked")
                : buffer[..total];
        }
        catch (InvalidDataException)
        {
            throw Malformed("the body is not gzip");
        }
    }

    private static string[] Text(byte[] bytes)
    {
        try
        {
            return new UTF8Encoding(false, true).GetString(bytes).Split('\n');
        }
        catch (DecoderFallbackException)
        {
            throw Malformed("the recording is not UTF-8");
        }
    }

    private static Recording Parse(string[] lines)
    {
        var header = new Dictionary<string, string>(StringComparer.Ordinal);
        var events = new List<(int Line, int Frame, double? X, double? Y, int? Width, int? Height)>();
        (int Frames, string Hash)? end = null;
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i].TrimEnd('\r');
            if (line.Length == 0)
            {
                continue;
            }

            if (end is not null)
            {
                throw Malformed($"line {i + 1} of the recording follows its end");
            }

            end = ReadLine(line, i + 1, header, events);
        }

        return Check(header, events, end ?? throw Malformed("the recording has no end line"));
    }

    private static (int, string)? ReadLine(string line, int number, Dictionary<string, string> header, List<(int, int, double?, double?, int?, int?)> events)
    {
        if (Ended().Match(line) is { Success: true } ended)
        {
            return (Number(ended.Groups[1].Value, number), ended.Groups[2].Value);
        }

        if (Pointer().Match(line) is { Success: true } pointer)
        {
            events.Add((number, Number(pointer.Groups[1].Value, number), Coordinate(pointer.Groups[2].Value, number), Coordinate(pointer.Groups[3].Value, number), null, null));
        }
        else if (ViewChange().Match(line) is { Success: true } view)
        {
            events.Add((number, Number(view.Groups[1].Value, number), null, null, Number(view.Groups[2].Value, number), Number(view.Groups[3].Value, number)));
        }
        else if (Other().Match(line) is { Success: true } other)
        {
            events.Add((number, Number(other.Groups[1].Value, number), null, null, null, null));
        }
        else if (HeaderLine().Match(line) is { Success: true } field && HeaderKeys.Contains(field.Groups[1].Value) && events.Count == 0)
        {
            header.TryAdd(field.Groups[1].Value, field.Groups[2].Value);
        }
        else if (!Checkpoint().IsMatch(line) && !(number == 1 && line.StartsWith("# Hoopfire recording", StringComparison.Ordinal)))
        {
            throw Malformed($"line {number} of the recording does not read");
        }

        return null;
    }

    private static Recording Check(Dictionary<string, string> header, List<(int Line, int Frame, double? X, double? Y, int? Width, int? Height)> events, (int Frames, string Hash) end)
    {
        if (end.Frames > MaxFrames)
        {
            throw Unplayable($"the recording runs over {MaxFrames} frames");
        }

        var (width, height) = View(header);
        var previous = 0;
        foreach (var (line, frame, x, y, newWidth, newHeight) in events)
        {
            if (frame < previous || frame > end.Frames)
            {
                throw Unplayable($"line {line} of the recording is out of order");
            }

            // A resized window's pointers are in the pixels of its new view.
            (width, height) = (newWidth ?? width, newHeight ?? height);

            // A sweep may run past the window's edge, as a mouse held down does; a view's size beyond it is room enough,
            // while a pointer far past it is no hand's and only overflows the throw.
            if (x < -width || x > 2 * width || y < -height || y > 2 * height)
            {
                throw Unplayable($"line {line} of the recording points outside the view");
            }

            previous = frame;
        }

        return new Recording(header, end.Frames, end.Hash);
    }

    public static (int Width, int Height) View(IReadOnlyDictionary<string, string> header)
    {
        var match = ViewSize().Match(header.GetValueOrDefault("view") ?? "");
        return match.Success
            ? (int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture), int.Parse(match.Groups[2].Value, CultureInfo.InvariantCulture))
            : throw Malformed("the recording's header has no view size");
    }

    private static int Number(string digits, int line) =>
        int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out var value) ? value : throw Malformed($"line {line} of the recording does not read");

    private static double Coordinate(string text, int line) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && double.IsFinite(value)
            ? value
            : throw Malformed($"line {line} of the recording does not read");

    private static ApiRefusal Malformed(string reason) => new(StatusCodes.Status400BadRequest, reason);

    public static ApiRefusal Unplayable(string reason) => new(StatusCodes.Status422UnprocessableEntity, reason);

    [GeneratedRegex(@"^# session ended after (\d+) fixed frames, state ([0-9a-f]{16})$")]
    private static partial Regex Ended();

    [GeneratedRegex(@"^(\d+) (?:down|move|up) (\S+) (\S+)$")]
    private static partial Regex Pointer();

    [GeneratedRegex(@"^(\d+) view (\d{1,4})x(\d{1,4})$")]
    private static partial Regex ViewChange();

    [GeneratedRegex(@"^(\d+) (?:key \S+|keyup \S+|focus lost)$")]
    private static partial Regex Other();

    [GeneratedRegex(@"^# (\w+) (.*)$")]
    private static partial Regex HeaderLine();

    [GeneratedRegex(@"^# checkpoint \d+ [0-9a-f]{16}$")]
    private static partial Regex Checkpoint();

    [GeneratedRegex(@"^(\d{1,4})x(\d{1,4})$")]
    private static partial Regex ViewSize();
}
