/*
 * Defines the `loadtest` command and checks its input before any load starts. The action fills
 * `LoadOptions`, and `RunAsync` asks the game build for its simulation version, runs `LoadTest`
 * and prints the report. Refused input or a game that cannot be started returns 2, and a finished
 * test returns 0 whatever its figures are. Figures go to standard output, while progress and
 * errors go to standard error, so the output can be piped.
 */
using System.CommandLine;

namespace Hoopfire.Leaderboard;

/// <summary>`loadtest`: drives a running service with signed submissions of real matches and board reads, and prints six figures.</summary>
public static class LoadtestCommand
{
    public static Command Create()
    {
        var url = new Option<string>("--url") { Description = "the running service", Required = true };
        var seconds = new Option<int>("--seconds") { Description = "the measured window", DefaultValueFactory = _ => 60 };
        var players = new Option<int>("--players") { Description = "test players, each submitting one Classic match in the window", DefaultValueFactory = _ => 60 };
        var reads = new Option<int>("--reads-per-second") { Description = "board reads a second during the window", DefaultValueFactory = _ => 500 };
        var game = new Option<string?>("--game") { Description = "the game build to record matches with (default: DIR/game/Hoopfire.dll)" };
        var dir = new Option<string?>("--dir") { Description = "the leaderboard folder of scripts/leaderboard.sh, whose verify workers are measured" };
        var loadtest = new Command("loadtest", "submit matches and read boards against a running service, then print six figures") { url, seconds, players, reads, game, dir };
        loadtest.SetAction(async (parsed, cancel) =>
        {
            // The folder serves twice: it locates the workers to measure and, without `--game`,
            // the game build.
            var folder = parsed.GetValue(dir) ?? DefaultFolder();
            // Zero is refused for the counts because later steps divide by the window and the
            // number of players, and take the latest of the prepared matches.
            if (!Uri.TryCreate(parsed.GetValue(url), UriKind.Absolute, out var service) || parsed.GetValue(seconds) < 1 || parsed.GetValue(players) < 1 || parsed.GetValue(reads) < 1)
            {
                await Console.Error.WriteLineAsync("hoopfire-leaderboard: loadtest needs an absolute --url, and --seconds, --players and --reads-per-second of 1 or more");
                return 2;
            }

            var options = new LoadOptions
            {
                Url = service,
                Seconds = parsed.GetValue(seconds),
                Players = parsed.GetValue(players),
                ReadsPerSecond = parsed.GetValue(reads),
                GamePath = parsed.GetValue(game) ?? Path.Combine(folder, "game", "Hoopfire.dll"),
                Folder = folder,
            };
            return await RunAsync(options, cancel);
        });
        return loadtest;
    }

    private static async Task<int> RunAsync(LoadOptions options, CancellationToken cancel)
    {
        string simulation;
        try
        {
            // One path goes in, so exactly one version is expected; `Single` throws if the result
            // holds none or several.
            simulation = (await GameBuilds.ResolveAsync([options.GamePath], cancel)).Keys.Single();
        }
        catch (Exception refused) when (refused is ArgumentException or System.ComponentModel.Win32Exception)
        {
            await Console.Error.WriteLineAsync($"hoopfire-leaderboard: {refused.Message}");
            return 2;
        }

        var report = await new LoadTest(options, Console.Error).RunAsync(simulation, cancel);
        foreach (var line in report.Lines())
        {
            Console.WriteLine(line);
        }

        return 0;
    }

    // Where scripts/leaderboard.sh keeps its folder when it is given no --dir.
    private static string DefaultFolder()
    {
        var state = Environment.GetEnvironmentVariable("XDG_STATE_HOME");
        // A relative or empty value is ignored, as it would make the folder depend on the working
        // directory. With the variable unset and a home of /home/ann, the result is
        // /home/ann/.local/state/hoopfire-leaderboard.
        var root = state is { Length: > 0 } && Path.IsPathRooted(state)
            ? state
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "state");
        return Path.Combine(root, "hoopfire-leaderboard");
    }
}
