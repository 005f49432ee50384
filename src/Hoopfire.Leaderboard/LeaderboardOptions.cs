namespace Hoopfire.Leaderboard;

/// <summary>What a server is told at start: where the database is and which game builds may submit.</summary>
public sealed class LeaderboardOptions
{
    /// <summary>The environment variable that holds the connection string when no --database is given.</summary>
    public const string DatabaseVariable = "HOOPFIRE_LEADERBOARD_DB";

    public required string ConnectionString { get; init; }

    public string Urls { get; init; } = "http://127.0.0.1:5080";

    /// <summary>The simulation version a server takes when `serve --game` does not name one.</summary>
    public const string BuiltInSimulation = "s3-5de1436f";

    /// <summary>The simulation version new sessions are issued for (the game's `--version`, second line).</summary>
    public string CurrentSimulation { get; init; } = BuiltInSimulation;

    /// <summary>Versions whose results no longer count: their players are told to update.</summary>
    public IReadOnlySet<string> RetiredSimulations { get; init; } = new HashSet<string>();

    /// <summary>How long a server keeps a public top board it read before it reads it again.</summary>
    public TimeSpan BoardCacheTime { get; init; } = TimeSpan.FromSeconds(2);

    public TimeSpan SessionLifetime { get; init; } = TimeSpan.FromHours(2);

    public int RequestsPerMinutePerAddress { get; init; } = 600;

    public int RequestsPerMinutePerPlayer { get; init; } = 120;
}
