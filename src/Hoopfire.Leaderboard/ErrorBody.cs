namespace Hoopfire.Leaderboard;

/// <summary>The body of every refusal: {"error": "..."}.</summary>
public sealed record ErrorBody(string Error);
