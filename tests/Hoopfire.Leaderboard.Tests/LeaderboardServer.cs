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

    /// <summary>
    /// A server on a new database, or on <paramref name="database"/> when given, issuing sessions for its simulation
    /// version (the game build's unless given); its clock stands at <see cref="Start"/>, or runs from
    /// <paramref name="runningFrom"/> when given.
    /// </summary>
    public static async Task<LeaderboardServer> StartAsync(PostgresCluster cluster, int requestsPerMinute = 1000, DateTimeOffset? runningFrom = null, string? simulation = null, string? database = null)
    {
        var options = new LeaderboardOptions
        {
            ConnectionString = database ?? await cluster.CreateDatabaseAsync(),
            Urls = "http://127.0.0.1:0",
            CurrentSimulation = simulation ?? GameBuild.Simulation,
            RetiredSimulations = new HashSet<string> { RetiredSimulation },
            RequestsPerMinutePerAddress = requestsPerMinute,
            RequestsPerMinutePerPlayer = requestsPerMinute,
        };
        var source = NpgsqlDataSource.Create(options.ConnectionString);
        await Migrator.ApplyAsync(source);
        var clock = new ManualClock(runningFrom ?? Start, running: runningFrom is not null);
        var app = LeaderboardApp.Build(options, clock);
        await app.StartAsync();
        return new LeaderboardServer(app, source, clock, options);
    }

    public async ValueTask DisposeAsync()
    {
        Client.Dispose();
        await app.StopAsync();
        await app.DisposeAsync();
        await Database.DisposeAsync();
    }
}
