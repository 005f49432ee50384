namespace Hoopfire.Leaderboard;

/// <summary>A match the server handed out: everything the game is started with, and when it may be submitted.</summary>
public sealed class Session
{
    public const int ViewWidth = 540;
    public const int ViewHeight = 960;

    public Guid Id { get; init; }

    public string PlayerId { get; init; } = "";

    public int Seed { get; init; }

    public string Mode { get; init; } = "";

    /// <summary>The game's `--now`: the wall clock's start, read by the game as a local moment.</summary>
    public DateTime MatchNow { get; init; }

    public int ViewWidthPixels { get; init; }

    public int ViewHeightPixels { get; init; }

    public string Simulation { get; init; } = "";

    public DateTime IssuedAt { get; init; }

    public DateTime ExpiresAt { get; init; }

    public DateTime? UsedAt { get; init; }
}
