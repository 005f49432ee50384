using System.Globalization;
using System.Text.RegularExpressions;

namespace Hoopfire.Engine.Hosting;

/// <summary>
/// The comment lines that make an input script a recording: a title, a header of "# key value" lines naming what
/// decided the session, a checkpoint line with a state hash every <see cref="CheckpointFrames"/> frames, and an
/// end line with the frame count and the final hash. A script without them is still a script.
/// </summary>
public static partial class RecordingFormat
{
    /// <summary>The first line of every recording.</summary>
    public const string Title = "# Hoopfire recording: pointer events in fixed frames of 1/60 s";

    /// <summary>How often a recording notes the state's hash, in fixed frames (ten seconds of game time).</summary>
    public const int CheckpointFrames = 600;

    /// <summary>A header line.</summary>
    public static string HeaderLine(string key, string value) => "# " + key + " " + value;

    /// <summary>The line that notes the state after <paramref name="frames"/> frames.</summary>
    public static string CheckpointLine(long frames, string hash) =>
        string.Create(CultureInfo.InvariantCulture, $"# checkpoint {frames} {hash}");

    /// <summary>The last line: how many frames the session ran and the state's hash at its end.</summary>
    public static string EndLine(long frames, string hash) =>
        string.Create(CultureInfo.InvariantCulture, $"# session ended after {frames} fixed frames, state {hash}");

    /// <summary>The key and value of a header line, or false for a line that is no header line.</summary>
    internal static bool TryHeader(string line, out string key, out string value)
    {
        var match = Header().Match(line);
        key = match.Success ? match.Groups[1].Value : "";
        value = match.Success ? match.Groups[2].Value : "";
        return match.Success;
    }

    /// <summary>True for a line that claims to be a checkpoint, well formed or not.</summary>
    internal static bool IsCheckpoint(string line) => line.StartsWith("# checkpoint", StringComparison.Ordinal);

    internal static bool TryCheckpoint(string line, out long frames, out string hash)
    {
        var match = Checkpoint().Match(line);
        frames = match.Success ? long.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture) : 0;
        hash = match.Success ? match.Groups[2].Value : "";
        return match.Success;
    }

    /// <summary>Reads an end line; the hash is empty on the end lines of older recordings, which had none.</summary>
    internal static bool TryEnd(string line, out long frames, out string hash)
    {
        var match = End().Match(line);
        frames = match.Success ? long.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture) : 0;
        hash = match.Success ? match.Groups[2].Value : "";
        return match.Success;
    }

    [GeneratedRegex(@"^# ([a-z]+) (.+)$", RegexOptions.CultureInvariant)]
    private static partial Regex Header();

    [GeneratedRegex(@"^# checkpoint ([0-9]{1,18}) ([0-9a-f]{16})$", RegexOptions.CultureInvariant)]
    private static partial Regex Checkpoint();

    [GeneratedRegex(@"^# session ended after ([0-9]{1,18}) fixed frames(?:, state ([0-9a-f]{16}))?$", RegexOptions.CultureInvariant)]
    private static partial Regex End();
}
