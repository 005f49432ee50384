using System.Globalization;
using System.IO.Compression;
using System.Text;
using System.Text.RegularExpressions;
using Hoopfire.Engine.Hosting;

namespace Hoopfire.Leaderboard;

/// <summary>
/// Unpacks a submitted recording and reads it with the engine's own reader, the one its replay uses, then refuses
/// what no honest match holds: no title or end line, events past the end, pointers more than a view's size past its
/// edges, more frames than a match can last, ads or preferences the game does not write.
/// </summary>
public static partial class RecordingReader
{
    public const int UnpackedLimit = 1024 * 1024;

    /// <summary>Half an hour of fixed frames, longer than any match runs.</summary>
    public const int MaxFrames = 108_000;

    public static Recording Read(byte[] gzipped) => Check(Parse(Text(Unpack(gzipped))));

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

    private static string Text(byte[] bytes)
    {
        try
        {
            return new UTF8Encoding(false, true).GetString(bytes);
        }
        catch (DecoderFallbackException)
        {
            throw Malformed("the recording is not UTF-8");
        }
    }

    private static InputScript Parse(string text)
    {
        try
        {
            return InputScript.Parse(text, "recording");
        }
        catch (InputScriptException bad)
        {
            throw Malformed(bad.Message);
        }
    }

    private static Recording Check(InputScript script)
    {
        var notes = script.Notes;
        if (!notes.IsRecording)
        {
            throw Malformed("the recording does not start with the game's title line");
        }

        if (notes.EndFrames is not { } frames || notes.EndHash is not { } hash)
        {
            throw Malformed("the recording has no end line with its state hash");
        }

        if (frames > MaxFrames)
        {
            throw Unplayable($"the recording runs over {MaxFrames} frames");
        }

        CheckEvents(script, frames);
        RecordingSettings.Check(notes.Header);
        return new Recording(notes.Header, (int)frames, hash);
    }

    private static void CheckEvents(InputScript script, long frames)
    {
        long[] last = [script.Events.LastOrDefault().Frame, script.Keys.LastOrDefault().Frame, script.FocusLosses.LastOrDefault(), script.Views.LastOrDefault().Frame];
        if (last.Max() > frames)
        {
            throw Unplayable($"an event of the recording comes after its end at frame {frames}");
        }

        var view = View(script.Notes.Header);
        var resized = 0;
        foreach (var pointer in script.Events)
        {
            for (; resized < script.Views.Count && script.Views[resized].Frame <= pointer.Frame; resized++)
            {
                view = (script.Views[resized].Width, script.Views[resized].Height);
            }

            // A sweep may run past the window's edge, as a mouse held down does; a view's size beyond it is room enough,
            // while a pointer far past it is no hand's and only overflows the throw.
            var (x, y) = (pointer.Position.X, pointer.Position.Y);
            if (x < -view.Width || x > 2 * view.Width || y < -view.Height || y > 2 * view.Height)
            {
                throw Unplayable($"the pointer at frame {pointer.Frame} of the recording points outside the view");
            }
        }
    }

    public static (int Width, int Height) View(IReadOnlyDictionary<string, string> header)
    {
        var match = ViewSize().Match(header.GetValueOrDefault("view") ?? "");
        return match.Success
            ? (int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture), int.Parse(match.Groups[2].Value, CultureInfo.InvariantCulture))
            : throw Malformed("the recording's header has no view size");
    }

    private static ApiRefusal Malformed(string reason) => new(StatusCodes.Status400BadRequest, reason);

    public static ApiRefusal Unplayable(string reason) => new(StatusCodes.Status422UnprocessableEntity, reason);

    [GeneratedRegex(@"^(\d{1,4})x(\d{1,4})$")]
    private static partial Regex ViewSize();
}
