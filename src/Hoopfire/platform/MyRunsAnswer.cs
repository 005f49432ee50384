using System.Text.Json;

namespace Hoopfire.Platform;

/// <summary>
/// Reads the player's last runs as the leaderboard sends them, {"runs":[{"mode","score","state","checking","reason"}]},
/// trusting none of it: a mode that is not the game's, a score that is not a whole number from 0 or a state it does not
/// know skips the line; at most <see cref="MostRuns"/> lines.
/// </summary>
public static class MyRunsAnswer
{
    /// <summary>The most runs the panel lists.</summary>
    public const int MostRuns = 5;

    /// <summary>The runs, newest first, or null when the answer is no list of runs at all.</summary>
    public static IReadOnlyList<MyRun>? Read(string body)
    {
        try
        {
            using var document = JsonDocument.Parse(body);
            if (document.RootElement.ValueKind != JsonValueKind.Object || !document.RootElement.TryGetProperty("runs", out var runs) || runs.ValueKind != JsonValueKind.Array)
            {
                return null;
            }

            var lines = new List<MyRun>();
            foreach (var run in runs.EnumerateArray())
            {
                if (lines.Count < MostRuns && Line(run) is { } line)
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

    /// <summary>The state a run's stored state, worker's hold and reason make for the player.</summary>
    public static MyRunState? StateOf(string state, bool checking, string reason) => state switch
    {
        "pending" => checking ? MyRunState.Checking : MyRunState.Waiting,
        "verified" => MyRunState.Counted,
        "not_needed" => MyRunState.NotNeeded,
        "retired" => MyRunState.UpdateNeeded,
        "rejected" or "failed" => reason.Contains("simulation", StringComparison.Ordinal) ? MyRunState.UpdateNeeded : MyRunState.NotCounted,
        _ => null,
    };

    private static MyRun? Line(JsonElement run)
    {
        if (run.ValueKind != JsonValueKind.Object
            || Text(run, "mode") is not { } mode || !BoardFetch.Modes.Contains(mode)
            || !run.TryGetProperty("score", out var score) || score.ValueKind != JsonValueKind.Number || !score.TryGetInt32(out var points) || points < 0
            || Text(run, "state") is not { } state)
        {
            return null;
        }

        var checking = run.TryGetProperty("checking", out var held) && held.ValueKind == JsonValueKind.True;
        return StateOf(state, checking, Text(run, "reason") ?? "") is { } shown ? new MyRun(mode, points, shown) : null;
    }

    private static string? Text(JsonElement run, string name) =>
        run.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() : null;
}
