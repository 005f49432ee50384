using System.Text.RegularExpressions;

namespace Hoopfire.Leaderboard;

/// <summary>
/// What a replay decides: `verified` when it ends on the claimed result, `rejected` (not counted) when it does not
/// or leaves the recording, `failed` when the game crashed or ran out of time, which says nothing of the run.
/// The reasons hold only numbers and hashes the worker read, never the game's own text.
/// </summary>
public sealed partial record Verdict(string State, string? Reason, int Score)
{
    public const int Diverged = 3;
    public const int Unreadable = 2;

    public static Verdict Of(ReplayOutcome outcome, ClaimedResult claim, string simulation, TimeSpan timeout) => outcome.ExitCode switch
    {
        null => Failed($"the replay ran past its {timeout.TotalSeconds:0} s"),
        0 => Compare(outcome.Output, claim),
        Diverged => Rejected($"the replay left the recording at frame {DivergedFrame(outcome.Error)}"),
        Unreadable => Rejected($"the game build of simulation {simulation} does not replay this recording (another simulation version, or a header it cannot read)"),
        var code => Failed($"the replay crashed with exit code {code}"),
    };

    private static Verdict Compare(string output, ClaimedResult claim)
    {
        var line = output.Split('\n', StringSplitOptions.TrimEntries).LastOrDefault(text => text.StartsWith("result ", StringComparison.Ordinal));
        var replayed = line is null ? null : ClaimedResult.TryParse(line);
        if (replayed is null)
        {
            return Failed("the replay printed no result line");
        }

        List<string> differences = [];
        if (replayed.Score != claim.Score)
        {
            differences.Add($"the replay scored {replayed.Score}, not the claimed {claim.Score}");
        }

        if (replayed.Hash != claim.Hash)
        {
            differences.Add($"the replay ended in state {replayed.Hash}, not the claimed {claim.Hash}");
        }

        if (replayed.Mode != claim.Mode || replayed.Frames != claim.Frames)
        {
            differences.Add($"the replay was {replayed.Frames} frames of {replayed.Mode}, not the claimed {claim.Frames} of {claim.Mode}");
        }

        return differences.Count == 0 ? new Verdict("verified", null, replayed.Score) : Rejected(string.Join("; ", differences));
    }

    private static string DivergedFrame(string error) =>
        DivergedLine().Match(error) is { Success: true } match ? match.Groups[1].Value : "unknown";

    private static Verdict Rejected(string reason) => new("rejected", reason, 0);

    public static Verdict Failed(string reason) => new("failed", reason, 0);

    [GeneratedRegex(@"^hoopfire: replay diverged at frame (\d{1,9})$", RegexOptions.Multiline)]
    private static partial Regex DivergedLine();
}
