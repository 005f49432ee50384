using System.CommandLine;
using Npgsql;

namespace Hoopfire.Leaderboard;

/// <summary>The service's commands: `serve` runs the web API, `verify` replays queued runs, `migrate` brings the schema up to date, `loadtest` drives a running one.</summary>
public static class Program
{
    public static Task<int> Main(string[] args)
    {
        var database = new Option<string?>("--database")
        {
            Description = $"PostgreSQL connection string (default: ${LeaderboardOptions.DatabaseVariable})",
        };
        var urls = new Option<string>("--urls")
        {
            Description = "address to listen on",
            DefaultValueFactory = _ => "http://127.0.0.1:5080",
        };
        var serve = new Command("serve", "apply missing migrations, then run the web API") { database, urls };
        serve.SetAction((parsed, cancel) => ServeAsync(Options(parsed.GetValue(database), parsed.GetValue(urls)!), cancel));
        var migrate = new Command("migrate", "apply the migrations the database lacks") { database };
        migrate.SetAction((parsed, cancel) => MigrateAsync(Options(parsed.GetValue(database), null), cancel));
        var root = new RootCommand("Hoopfire's online leaderboard") { serve, VerifyCommand.Create(database), migrate, LoadtestCommand.Create() };
        return root.Parse(args).InvokeAsync();
    }

    /// <summary>The connection string from --database or the environment, or null (said on stderr) when neither gives one.</summary>
    public static string? ConnectionString(string? database)
    {
        var connection = database ?? Environment.GetEnvironmentVariable(LeaderboardOptions.DatabaseVariable);
        if (string.IsNullOrEmpty(connection))
        {
            Console.Error.WriteLine($"hoopfire-leaderboard: no database: give --database or set {LeaderboardOptions.DatabaseVariable}");
            return null;
        }

        return connection;
    }

    private static LeaderboardOptions? Options(string? database, string? urls)
    {
        var connection = ConnectionString(database);
        if (connection is null)
        {
            return null;
        }

        return urls is null ? new LeaderboardOptions { ConnectionString = connection } : new LeaderboardOptions { ConnectionString = connection, Urls = urls };
    }

    private static async Task<int> MigrateAsync(LeaderboardOptions? options, CancellationToken cancel)
    {
        if (options is null)
        {
            return 2;
        }

        await using var database = ServiceDatabase.Create(options.ConnectionString);
        var applied = await Migrator.ApplyAsync(database, cancel);
        Console.WriteLine(applied.Count == 0 ? "migrate: up to date" : $"migrate: applied {string.Join(", ", applied)}");
        return 0;
    }

    private static async Task<int> ServeAsync(LeaderboardOptions? options, CancellationToken cancel)
    {
        if (await MigrateAsync(options, cancel) != 0)
        {
            return 2;
        }

        await LeaderboardApp.Build(options!, TimeProvider.System).RunAsync(cancel);
        return 0;
    }
}
