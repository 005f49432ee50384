namespace Hoopfire.Leaderboard.Tests;

/// <summary>The server's clock in a test: it moves only when the test says, so "how long was this session" is exact.</summary>
public sealed class ManualClock(DateTimeOffset start) : TimeProvider
{
    private DateTimeOffset now = start;

    public override DateTimeOffset GetUtcNow() => now;

    public void Advance(TimeSpan by) => now += by;
}
