using System.Globalization;
using System.Text.RegularExpressions;

namespace Hoopfire.Leaderboard;

/// <summary>The result line the game printed for the match, as the player claims it; a worker replays to confirm it.</summary>
public sealed partial record ClaimedResult(string Line, string Mode, int Score, int Frames, string Hash)
{
    public const string Header = "X-Hoopfire-Result";

    public static ClaimedResult Parse(string line) =>
        TryParse(line) ?? throw new ApiRefusal(StatusCodes.Status400BadRequest, "the claimed result is not a result line");

    /// <summary>The line read, or null when it is not a result line the game prints.</summary>
    public static ClaimedResult? TryParse(string line)
    {
        var match = Pattern().Match(line);
        return match.Success && int.TryParse(match.Groups[2].Value, CultureInfo.InvariantCulture, out var score)
            && int.TryParse(match.Groups[3].Value, CultureInfo.InvariantCulture, out var frames)
            ? new ClaimedResult(line, match.Groups[1].Value, score, frames, match.Groups[4].Value)
            : null;
    }

    [GeneratedRegex(@"^result mode=(classic|arcade) score=(\d{1,9}) best=\d{1,9} coins=\d{1,9} frames=(\d{1,9}) hash=([0-9a-f]{16})$")]
    private static partial Regex Pattern();
}
