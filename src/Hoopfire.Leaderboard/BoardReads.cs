namespace Hoopfire.Leaderboard;

/// <summary>What the board readers saw in their window: each answered read's latency, and the reads refused or failed.</summary>
public sealed record BoardReads(IReadOnlyList<double> LatenciesMs, int Refused, TimeSpan Window);
