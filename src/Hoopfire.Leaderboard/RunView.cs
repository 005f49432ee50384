namespace Hoopfire.Leaderboard;

/// <summary>A run as its player sees it: where it stands, and why when it was turned down.</summary>
public sealed class RunView
{
    public Guid Id { get; init; }

    public string State { get; init; } = "";

    public string? Reason { get; init; }

    public string ClaimedResult { get; init; } = "";
}
