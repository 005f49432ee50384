using System.Diagnostics;

namespace Hoopfire.Leaderboard;

/// <summary>
/// Replays every recording of a replay corpus (NAME.txt beside its NAME.result) with a game build, even one of another
/// simulation version, and counts the recordings whose result line is not the one the corpus holds.
/// </summary>
public static class CorpusCheck
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    /// <summary>The corpus's recordings and, of them, the names of those the build replays otherwise.</summary>
    public static async Task<(int Recordings, IReadOnlyList<string> Differing)> RunAsync(GameCommand game, string corpus, CancellationToken cancel)
    {
        var differing = new List<string>();
        var recordings = Directory.GetFiles(corpus, "*.txt").Order(StringComparer.Ordinal).ToList();
        foreach (var recording in recordings)
        {
            var name = Path.GetFileNameWithoutExtension(recording);
            var expected = File.ReadAllText(Path.ChangeExtension(recording, ".result")).Trim();
            var (line, why) = await ReplayAsync(game, recording, cancel);
            if (line != expected)
            {
                differing.Add(name + (why.Length > 0 ? " (" + why + ")" : ""));
            }
        }

        return (recordings.Count, differing);
    }

    // The replay's result line, or null with what stopped it: the time limit, or the exit code and the first line it said.
    private static async Task<(string? Line, string Why)> ReplayAsync(GameCommand game, string recording, CancellationToken cancel)
    {
        var data = Directory.CreateTempSubdirectory("hoopfire-corpus-");
        try
        {
            var start = new ProcessStartInfo(game.Program) { RedirectStandardOutput = true, RedirectStandardError = true };
            foreach (var argument in game.Arguments.Concat(["--headless", "--input", recording, "--force-version", "--data-dir", data.FullName]))
            {
                start.ArgumentList.Add(argument);
            }

            using var process = Process.Start(start) ?? throw new ArgumentException($"{game.Program} does not start");
            var output = process.StandardOutput.ReadToEndAsync(cancel);
            var errors = process.StandardError.ReadToEndAsync(cancel);
            using var limit = CancellationTokenSource.CreateLinkedTokenSource(cancel);
            limit.CancelAfter(Patience);
            try
            {
                await process.WaitForExitAsync(limit.Token);
            }
            catch (OperationCanceledException) when (!cancel.IsCancellationRequested)
            {
                process.Kill(entireProcessTree: true);
                return (null, "no end within " + Patience.TotalMinutes + " minutes");
            }

            var said = (await errors).Split('\n', 2)[0].Trim();
            return process.ExitCode == 0 ? ((await output).Trim(), "") : (null, "exit " + process.ExitCode + (said.Length > 0 ? ": " + said : ""));
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }
}
