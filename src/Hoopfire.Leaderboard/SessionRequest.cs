namespace Hoopfire.Leaderboard;

/// <summary>POST /v1/sessions: the mode of the match to play.</summary>
public sealed record SessionRequest(string? Mode);
