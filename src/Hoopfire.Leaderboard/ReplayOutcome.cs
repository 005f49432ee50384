namespace Hoopfire.Leaderboard;

/// <summary>How a replay's child process ended: its exit code (none when it was killed for time) and what it printed.</summary>
public sealed record ReplayOutcome(int? ExitCode, string Output, string Error);
