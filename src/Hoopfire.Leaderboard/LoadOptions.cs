namespace Hoopfire.Leaderboard;

/// <summary>What `loadtest` is told: the service, how long and how hard to drive it, and the game to record with.</summary>
public sealed class LoadOptions
{
    public required Uri Url { get; init; }

    public required int Seconds { get; init; }

    public required int Players { get; init; }

    public required int ReadsPerSecond { get; init; }

    /// <summary>The game build's dll or launcher, as `verify --game` takes it.</summary>
    public required string GamePath { get; init; }

    /// <summary>The leaderboard folder whose `verify-*.pid` files name the workers whose processor time is read.</summary>
    public required string Folder { get; init; }

    /// <summary>Games recorded at once while the sessions age.</summary>
    public int Recorders { get; init; } = Math.Max(1, Environment.ProcessorCount / 2);

    /// <summary>How long after the window the runs still undecided are waited for.</summary>
    public TimeSpan DrainLimit { get; init; } = TimeSpan.FromMinutes(5);
}
