namespace Hoopfire.Leaderboard;

/// <summary>What a verify worker is told at start: the database, the game builds it may replay with, its limits.</summary>
public sealed class VerifyOptions
{
    public required string ConnectionString { get; init; }

    /// <summary>The game build for each simulation version; a worker claims only runs it has a build for.</summary>
    public required IReadOnlyDictionary<string, GameCommand> Games { get; init; }

    public int Workers { get; init; } = 1;

    public TimeSpan Lease { get; init; } = TimeSpan.FromMinutes(2);

    /// <summary>How often an idle worker looks for runs whose notice it missed or whose lease ran out.</summary>
    public TimeSpan Poll { get; init; } = TimeSpan.FromSeconds(5);

    public int MaxAttempts { get; init; } = 3;

    public long MemoryLimitBytes { get; init; } = 512L * 1024 * 1024;

    public int OutputLimitChars { get; init; } = 64 * 1024;

    /// <summary>A replay may take half the match's game time plus start-up; the worker renews its lease meanwhile.</summary>
    public TimeSpan ReplayTimeout(int frames) => TimeSpan.FromSeconds(frames / 60.0 * 0.5 + 15);
}
