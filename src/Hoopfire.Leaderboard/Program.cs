/*
 * Builds the command line and hands the parsed command to its action. The migrate command and
 * ServeAsync both go through MigrateAsync, so serving applies missing migrations before the web
 * app starts. A missing connection string is reported by ConnectionString and travels on as null
 * options.
 */
using System.CommandLine;
using Npgsql;

namespace Hoopfire.Leaderboard;

/// <summary>The service's commands: `serve` runs the web API, `verify` replays queued runs, `migrate` brings the schema up to date, `loadtest` drives a running one.</summary>
public static class Program
{
    public static Task<int> Main(string[] args)
    {
        // One option object is shared by the commands that are handed it; loadtest is created
        // without it.
        var database = new Option<string?>("--database")
        {
            Description = $"PostgreSQL connection string (default: ${LeaderboardOptions.DatabaseVariable})",
        };
        var migrate = new Command("migrate", "apply the migrations the database lacks") { database };
        migrate.SetAction((parsed, cancel) => MigrateAsync(Options(parsed.GetValue(database)), cancel));
        var root = new RootCommand("Hoopfire's online leaderboard") { ServeCommand.Create(database), VerifyCommand.Create(database), migrate, AdmitCommand.Create(database), LoadtestCommand.Create() };
        return root.Parse(args).InvokeAsync();
    }

    /// <summary>The connection string from --database or the environment, or null (said on stderr) when neither gives one.</summary>
    public static string? ConnectionString(string? database)
    {
        // Only null falls through to the environment: an empty --database still wins over the
        // variable and ends in the message below.
        var connection = database ?? Environment.GetEnvironmentVariable(LeaderboardOptions.DatabaseVariable);
        if (string.IsNullOrEmpty(connection))
        {
            Console.Error.WriteLine($"hoopfire-leaderboard: no database: give --database or set {LeaderboardOptions.DatabaseVariable}");
            return null;
        }

        return connection;
    }

    private static LeaderboardOptions? Options(string? database) =>
        ConnectionString(database) is { } connection ? new LeaderboardOptions { ConnectionString = connection } : null;

    private static async Task<int> MigrateAsync(LeaderboardOptions? options, CancellationToken cancel)
    {
        // ConnectionString has already said why on stderr, so only the exit code is left to give.
        if (options is null)
        {
            return 2;
        }

        await using var database = ServiceDatabase.Create(options.ConnectionString);
        var applied = await Migrator.ApplyAsync(database, cancel);
        Console.WriteLine(applied.Count == 0 ? "migrate: up to date" : $"migrate: applied {string.Join(", ", applied)}");
        return 0;
    }

    public static async Task<int> ServeAsync(LeaderboardOptions options, CancellationToken cancel)
    {
        // The exit code can be dropped: options is not null here, so 2 cannot come back, and an
        // exception from a migration keeps the app from starting.
        await MigrateAsync(options, cancel);
        await LeaderboardApp.Build(options, TimeProvider.System).RunAsync(cancel);
        return 0;
    }
}
