namespace Hoopfire.Leaderboard;

/// <summary>A board's lines for one mode and period, and in a "me" view the asking player's rank.</summary>
public sealed record BoardView(string Mode, string Period, string From, long? Rank, IReadOnlyList<BoardEntry> Entries);
