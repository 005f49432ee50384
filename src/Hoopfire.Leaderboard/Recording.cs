namespace Hoopfire.Leaderboard;

/// <summary>What the service reads from a recording before a worker replays it: its header and how long it ran.</summary>
public sealed record Recording(IReadOnlyDictionary<string, string> Header, int Frames, string StateHash);
