namespace Hoopfire.Leaderboard;

/// <summary>A request whose signature checked out: who sent it and its body.</summary>
public sealed record SignedRequest(string Player, byte[] Body);
