namespace Hoopfire.Leaderboard;

/// <summary>A pending run a worker holds the lease of, with what it needs to replay and score it.</summary>
public sealed record RunClaim
{
    public required Guid Id { get; init; }

    public required Guid LeaseOwner { get; init; }

    public required string PlayerId { get; init; }

    public required byte[] Recording { get; init; }

    public required string ClaimedResult { get; init; }

    public required int Attempts { get; init; }

    public required string Simulation { get; init; }

    public required DateTime MatchNow { get; init; }
}
