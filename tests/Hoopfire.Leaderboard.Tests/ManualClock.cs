using System.Diagnostics;

namespace Hoopfire.Leaderboard.Tests;

/// <summary>
/// The server's clock in a test: it moves only when the test says, so "how long was this session" is exact; or, for a
/// test played by a real game in real time, it runs as the machine's clock does from its start.
/// </summary>
public sealed class ManualClock(DateTimeOffset start, bool running = false) : TimeProvider
{
    private readonly long started = Stopwatch.GetTimestamp();
    private DateTimeOffset now = start;

    public override DateTimeOffset GetUtcNow() => running ? now + Stopwatch.GetElapsedTime(started) : now;

    public void Advance(TimeSpan by) => now += by;
}
