namespace Hoopfire.Leaderboard;

/// <summary>PUT /v1/players/me/name.</summary>
public sealed record RenameRequest(string? Name);
