using System.CommandLine;
using Npgsql;

namespace Hoopfire.Leaderboard;

/// <summary>
/// `admit`: decides which boards a new game build's results go on. The build replays the replay corpus; when every
/// recording ends on the result line the corpus holds, the build plays as the version it follows and shares that
/// version's boards; otherwise its version opens boards of its own. The decision is kept, and never changed after.
/// </summary>
public static class AdmitCommand
{
    public static Command Create(Option<string?> database)
    {
        var game = new Option<string>("--game") { Description = "the new game build (its dll or launcher)", Required = true };
        var follows = new Option<string>("--follows") { Description = "the simulation version the build comes after", Required = true };
        var corpus = new Option<string>("--corpus") { Description = "the replay corpus: NAME.txt recordings beside their NAME.result lines", Required = true };
        var admit = new Command("admit", "replay the corpus with a new game build and decide whether its version shares the boards of the one it follows") { database, game, follows, corpus };
        admit.SetAction(async (parsed, cancel) =>
        {
            var connection = Program.ConnectionString(parsed.GetValue(database));
            var folder = parsed.GetValue(corpus)!;
            if (connection is null || !Directory.Exists(folder))
            {
                await Console.Error.WriteLineAsync("hoopfire-leaderboard: admit needs a database and a --corpus folder that exists");
                return 2;
            }

            try
            {
                var build = GameCommand.FromPath(parsed.GetValue(game)!);
                var simulation = (await GameBuilds.ResolveAsync([parsed.GetValue(game)!], cancel)).Keys.Single();
                await Console.Out.WriteLineAsync(await AdmitAsync(connection, build, simulation, parsed.GetValue(follows)!, folder, cancel));
                return 0;
            }
            catch (ArgumentException refused)
            {
                await Console.Error.WriteLineAsync($"hoopfire-leaderboard: {refused.Message}");
                return 2;
            }
        });
        return admit;
    }

    /// <summary>Replays the corpus with the build, records its version's line and says what was decided.</summary>
    public static async Task<string> AdmitAsync(string connectionString, GameCommand build, string simulation, string follows, string corpus, CancellationToken cancel)
    {
        var (recordings, differing) = await CorpusCheck.RunAsync(build, corpus, cancel);
        await using var database = NpgsqlDataSource.Create(connectionString);
        await Migrator.ApplyAsync(database, cancel);
        await using var connection = await database.OpenConnectionAsync(cancel);
        var alike = recordings > 0 && differing.Count == 0;
        var line = await BoardLines.AdmitAsync(connection, simulation, alike ? await BoardLines.OfAsync(connection, follows, cancel: cancel) : simulation, DateTimeOffset.UtcNow, cancel);
        var verdict = alike ? $"replays all {recordings} corpus recordings as {follows} did"
            : recordings == 0 ? "finds no corpus recordings to replay"
            : $"replays {differing.Count} of {recordings} corpus recordings otherwise than {follows} did ({string.Join(", ", differing.Take(5))})";
        return $"admit: simulation {simulation} {verdict}; its results go on the boards of line {line}";
    }
}
