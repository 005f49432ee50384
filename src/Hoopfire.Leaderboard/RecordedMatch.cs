namespace Hoopfire.Leaderboard;

/// <summary>A match the game played for a session: its recording, gzipped as it is sent, and the result line it printed.</summary>
public sealed record RecordedMatch(byte[] Gzipped, ClaimedResult Result)
{
    /// <summary>The match's game time, the least a session must have aged before the service takes its run.</summary>
    public TimeSpan Length => TimeSpan.FromSeconds(Result.Frames / 60.0);
}
