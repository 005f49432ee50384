namespace Hoopfire.Leaderboard;

/// <summary>One player's line on a board: their best, its rank (shared by ties) and when they made it.</summary>
public sealed class BoardEntry
{
    public long Rank { get; init; }

    public string Name { get; init; } = "";

    public int Score { get; init; }

    public DateTime AchievedAt { get; init; }

    /// <summary>Whether the line is the asking player's own (only in a "me" view).</summary>
    public bool Me { get; init; }
}
