/*
 * Builds the `serve` command and turns its parsed options into the LeaderboardOptions the web API
 * runs with. When a game build is named, it is asked for its simulation version before the service
 * starts, and that version becomes the one new sessions are issued for. A missing connection
 * string or a refused build ends the command with exit code 2; otherwise the exit code is the
 * service's own.
 */
using System.CommandLine;

namespace Hoopfire.Leaderboard;

/// <summary>`serve`: applies missing migrations, then runs the web API for the simulation version its game build names.</summary>
public static class ServeCommand
{
    public static Command Create(Option<string?> database)
    {
        var urls = new Option<string>("--urls")
        {
            Description = "address to listen on",
            DefaultValueFactory = _ => "http://127.0.0.1:5080",
        };
        var game = new Option<string?>("--game")
        {
            Description = $"the game build (its dll or launcher) whose --version names the simulation new sessions are for (default: {LeaderboardOptions.BuiltInSimulation})",
        };
        var retired = new Option<string[]>("--retired")
        {
            Description = "a simulation version whose runs no longer count, whose players are told to update; repeatable",
        };
        var serve = new Command("serve", "apply missing migrations, then run the web API") { database, urls, game, retired };
        serve.SetAction(async (parsed, cancel) =>
        {
            var connection = Program.ConnectionString(parsed.GetValue(database));
            if (connection is null)
            {
                return 2;
            }

            // The retired set must be filled before WithGameAsync runs, since that checks the
            // game's version against it. Versions compare ordinally, so case matters.
            var options = new LeaderboardOptions
            {
                ConnectionString = connection,
                Urls = parsed.GetValue(urls)!,
                RetiredSimulations = new HashSet<string>(parsed.GetValue(retired) ?? [], StringComparer.Ordinal),
            };
            try
            {
                // Without --game the options go on unchanged, with CurrentSimulation at its
                // default.
                options = parsed.GetValue(game) is { } path ? await WithGameAsync(options, path, cancel) : options;
            }
            catch (ArgumentException refused)
            {
                await Console.Error.WriteLineAsync($"hoopfire-leaderboard: {refused.Message}");
                return 2;
            }

            return await Program.ServeAsync(options, cancel);
        });
        return serve;
    }

    private static async Task<LeaderboardOptions> WithGameAsync(LeaderboardOptions options, string path, CancellationToken cancel)
    {
        // The result is keyed by simulation version; one path is passed in, so one key is expected
        // back.
        var simulation = (await GameBuilds.ResolveAsync([path], cancel)).Keys.Single();
        // The options are copied property by property: one newly set in Create must be added here
        // too, or it falls back to its default whenever --game is given.
        return options.RetiredSimulations.Contains(simulation)
            ? throw new ArgumentException($"the game's simulation {simulation} is among the retired ones")
            : new LeaderboardOptions { ConnectionString = options.ConnectionString, Urls = options.Urls, RetiredSimulations = options.RetiredSimulations, CurrentSimulation = simulation };
    }
}
