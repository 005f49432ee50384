namespace Hoopfire.Leaderboard;

/// <summary>A player as the API shows them to themselves.</summary>
public sealed record PlayerView(string PlayerId, string Name);
