/*
 * Tests a clock that adds elapsed time to a chosen start moment, first with a hand-set timer and
 * then with the real one.
 */
using Hoopfire.Platform;

namespace Hoopfire.Tests.Platform;

public sealed class WallClockTests
{
    [Fact]
    public void AnOffsetClockStartsAtItsMomentAndRunsOnWithRealTime()
    {
        var elapsed = TimeSpan.Zero;
        var start = new DateTime(2024, 12, 24, 23, 59, 0, DateTimeKind.Unspecified);
        var clock = new OffsetWallClock(start, () => elapsed);

        var first = clock.Now;
        elapsed = TimeSpan.FromSeconds(90);

        // DateTime equality compares ticks and ignores the kind, so the change from Unspecified to
        // Local needs its own assertion below.
        Assert.Equal(start, first);
        // Ninety seconds after 23:59:00 crosses midnight to 00:00:30 on the next day.
        Assert.Equal(new DateTime(2024, 12, 25, 0, 0, 30), clock.Now);
        Assert.Equal(DateTimeKind.Local, clock.Now.Kind);
    }

    [Fact]
    public void AnOffsetClockOnTheRealTimerNeverRunsBackwardsFromItsStart()
    {
        var start = new DateTime(2030, 2, 1, 12, 0, 0, DateTimeKind.Local);
        var clock = new OffsetWallClock(start);

        var first = clock.Now;
        var second = clock.Now;

        Assert.InRange(first, start, start.AddMinutes(1));
        Assert.True(second >= first);
    }
}
