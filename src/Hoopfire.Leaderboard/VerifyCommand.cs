/*
 * Builds the `verify` command and runs its worker loops. The options are checked and the game
 * builds resolved first, and a refusal there exits with 2 before the database is touched. After
 * that migrations are applied, stale replay folders swept and the workers started; they share one
 * data source and run until cancelled.
 */
using System.CommandLine;
using Npgsql;

namespace Hoopfire.Leaderboard;

/// <summary>`verify`: applies missing migrations, then runs worker loops that replay pending runs until stopped.</summary>
public static class VerifyCommand
{
    public static Command Create(Option<string?> database)
    {
        var games = new Option<string[]>("--game")
        {
            Description = "a game build (its dll or launcher) to replay with, as PATH (asked with --version) or SIMULATION=PATH; repeatable",
            Required = true,
        };
        var workers = new Option<int>("--workers") { Description = "worker loops in this process", DefaultValueFactory = _ => 1 };
        var lease = new Option<int>("--lease-seconds") { Description = "how long a claim holds a run", DefaultValueFactory = _ => 120 };
        var poll = new Option<int>("--poll-seconds") { Description = "how often an idle worker looks for runs", DefaultValueFactory = _ => 5 };
        var verify = new Command("verify", "replay pending runs with the game and put verified results on the boards") { database, games, workers, lease, poll };
        verify.SetAction(async (parsed, cancel) =>
        {
            var connection = Program.ConnectionString(parsed.GetValue(database));
            // The other limits in VerifyOptions, such as MaxAttempts, have no option here and keep
            // their defaults.
            if (connection is null || parsed.GetValue(workers) < 1 || parsed.GetValue(lease) < 10 || parsed.GetValue(poll) < 1)
            {
                await Console.Error.WriteLineAsync("hoopfire-leaderboard: verify needs a database, --workers of 1 or more, --lease-seconds of 10 or more and --poll-seconds of 1 or more");
                return 2;
            }

            IReadOnlyDictionary<string, GameCommand> builds;
            try
            {
                // The keys of this map decide which runs are claimed: RunQueue filters on them, so
                // runs of other simulations stay pending for a worker that has their build.
                builds = await GameBuilds.ResolveAsync(parsed.GetValue(games)!, cancel);
            }
            catch (ArgumentException refused)
            {
                await Console.Error.WriteLineAsync($"hoopfire-leaderboard: {refused.Message}");
                return 2;
            }

            var options = new VerifyOptions
            {
                ConnectionString = connection,
                Games = builds,
                Workers = parsed.GetValue(workers),
                Lease = TimeSpan.FromSeconds(parsed.GetValue(lease)),
                Poll = TimeSpan.FromSeconds(parsed.GetValue(poll)),
            };
            return await RunAsync(options, cancel);
        });
        return verify;
    }

    private static async Task<int> RunAsync(VerifyOptions options, CancellationToken cancel)
    {
        await using var database = ServiceDatabase.Create(options.ConnectionString);
        // Must finish before the loops start, since they query the tables at once.
        await Migrator.ApplyAsync(database, cancel);
        // Swept before the loops start, so no replay of this process is under way yet.
        var swept = ReplayFolders.SweepStale();
        Console.WriteLine($"verify: {options.Workers} worker(s) for simulation {string.Join(", ", options.Games.Keys.Order(StringComparer.Ordinal))}; {swept} stale replay folder(s) removed");
        // Select is lazy: no worker starts until Task.WhenAll enumerates this inside the try.
        // Enumerating it a second time, say to count or log the loops, would start a second set of
        // workers.
        var loops = Enumerable.Range(0, options.Workers).Select(_ => new VerifyWorker(database, options, Console.Out).RunAsync(cancel));
        try
        {
            await Task.WhenAll(loops);
        }
        catch (OperationCanceledException)
        {
            // Stopped (Ctrl-C or SIGTERM): a run held now goes back to the queue when its lease runs out.
        }

        // Reached after a stop as well, so cancelling the command counts as success. A database
        // failure inside a loop does not end it: VerifyWorker pauses and reconnects.
        return 0;
    }
}
