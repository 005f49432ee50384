using Microsoft.AspNetCore.Builder;
using Npgsql;

namespace Hoopfire.Leaderboard.Tests;

/// <summary>The real service on a free loopback port over a fresh, migrated database of its own.</summary>
public sealed class LeaderboardServer : IAsyncDisposable
{
    /// <summary>A Wednesday, so the week began two days before.</summary>
    public static readonly DateTimeOffset Start = new(2026, 6, 3, 10, 0, 0, TimeSpan.Zero);

    public const string RetiredSimulation = "s1-0123abcd";

    private readonly WebApplication app;

    private LeaderboardServer(WebApplication app, NpgsqlDataSource database, ManualClock clock, LeaderboardOptions options)
    {
        this.app = app;
        Database = database;
        Clock = clock;
        Options = options;
        Client = new HttpClient { BaseAddress = new Uri(app.Urls.First()) };
    }

    public HttpClient Client { get; }

    public NpgsqlDataSource Database { get; }

    public ManualClock Clock { get; }

    public LeaderboardOptions Options { get; }

    public static async Task<LeaderboardServer> StartAsync(PostgresCluster cluster, int requestsPerMinute = 1000)
    {
        var options = new LeaderboardOptions
        {
            ConnectionString = await cluster.CreateDatabaseAsync(),
            Urls = "http://127.0.0.1:0",
            CurrentSimulation = GameBuild.Simulation,
            RetiredSimulations = new HashSet<string> { RetiredSimulation },
            RequestsPerMinutePerAddress = requestsPerMinute,
            RequestsPerMinutePerPlayer = requestsPerMinute,
        };
        var database = NpgsqlDataSource.Create(options.ConnectionString);
        await Migrator.ApplyAsync(database);
        var clock = new ManualClock(Start);
        var app = LeaderboardApp.Build(options, clock);
        await app.StartAsync();
        return new LeaderboardServer(app, database, clock, options);
    }

    public async ValueTask DisposeAsync()
    {
        Client.Dispose();
        await app.StopAsync();
        await app.DisposeAsync();
        await Database.DisposeAsync();
    }
}
