using System.Globalization;
using System.Text.Json;

namespace Hoopfire.Platform;

/// <summary>
/// One run of the outbox as a JSON file: {"session", "result", "failures", "nextTry" (UTC, ISO 8601), "recording"
/// (the gzipped recording in base64)}. Whatever it reads back must be fit to send as it stands: an id of the service's
/// form, a result line of printable ASCII, a gzip stream within the size the server takes.
/// </summary>
public static class OutboxRunFile
{
    /// <summary>The largest gzipped recording kept; the server refuses bigger ones anyway.</summary>
    public const int MaxRecordingBytes = 4 * 1024 * 1024;

    /// <summary>The largest run file read: a recording at its limit in base64, with room for the rest.</summary>
    public const int MaxFileBytes = MaxRecordingBytes / 3 * 4 + 64 * 1024;

    private const int MaxResultLength = 512;

    /// <summary>The file's bytes for a run.</summary>
    public static byte[] Encode(OutboxRun run)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            writer.WriteString("session", run.SessionId);
            writer.WriteString("result", run.ResultLine);
            writer.WriteNumber("failures", run.Failures);
            writer.WriteString("nextTry", run.NextTryUtc.ToString("O", CultureInfo.InvariantCulture));
            writer.WriteBase64String("recording", run.Recording);
            writer.WriteEndObject();
        }

        return buffer.ToArray();
    }

    /// <summary>The run a file holds, or null with what is wrong with it.</summary>
    public static OutboxRun? Decode(string name, byte[] bytes, out string problem)
    {
        try
        {
            using var document = JsonDocument.Parse(bytes);
            var root = document.RootElement;
            var run = new OutboxRun(
                name,
                root.GetProperty("session").GetString()!,
                root.GetProperty("result").GetString()!,
                root.GetProperty("recording").GetBytesFromBase64(),
                root.GetProperty("failures").GetInt32(),
                root.GetProperty("nextTry").GetDateTime().ToUniversalTime());
            problem = Unfit(run) ?? "";
            return problem.Length == 0 ? run : null;
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            problem = "it does not read as a run (" + LogText.Quoted(e.Message) + ")";
            return null;
        }
    }

    /// <summary>Why a run cannot be sent as it is, or null when it can.</summary>
    public static string? Unfit(OutboxRun run)
    {
        if (!ServiceId.IsValid(run.SessionId))
        {
            return "its session id does not read";
        }

        if (!IsResultLine(run.ResultLine))
        {
            return "its result line does not read";
        }

        if (run.Recording.Length is < 2 or > MaxRecordingBytes || run.Recording[0] != 0x1f || run.Recording[1] != 0x8b)
        {
            return "its recording is not a gzip stream of at most " + MaxRecordingBytes.ToString(CultureInfo.InvariantCulture) + " bytes";
        }

        return run.Failures < 0 ? "its count of tries is negative" : null;
    }

    // The line goes out as a header, so nothing in it may end the header or start another.
    private static bool IsResultLine(string line) =>
        line.Length <= MaxResultLength && line.StartsWith("result ", StringComparison.Ordinal) && line.All(c => c is >= ' ' and <= '~');
}
