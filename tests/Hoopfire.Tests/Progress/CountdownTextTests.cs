using System.Globalization;
using Hoopfire.Progress;
using Hoopfire.Run;

namespace Hoopfire.Tests.Progress;

public sealed class CountdownTextTests
{
    private readonly ProgressFixture fixture = new();

    [Theory]
    [InlineData(0, 59, 59, 0, "00:59:59")]
    [InlineData(10, 0, 0, 0, "10:00:00")]
    [InlineData(23, 59, 59, 0, "23:59:59")]
    [InlineData(3, 5, 9, 0, "03:05:09")]
    [InlineData(4, 0, 0, 0, "04:00:00")]
    [InlineData(0, 0, 9, 999, "00:00:09")]
    [InlineData(0, 0, 10, 0, "00:00:10")]
    [InlineData(0, 0, 0, 999, "00:00:00")]
    [InlineData(0, 0, 0, 0, "00:00:00")]
    [InlineData(26, 7, 0, 0, "00:00:00")]
    [InlineData(0, -1, 0, 0, "00:00:00")]
    [InlineData(-30, 0, 0, 0, "00:00:00")]
    // A wait more than a day ahead counts as a day from now, whose hours, minutes and seconds are all zero.
    public void TheCountdownShowsTheHoursMinutesAndSecondsOfTheWaitLeftOfADayAtMost(int hours, int minutes, int seconds, int milliseconds, string expected)
    {
        var left = new TimeSpan(0, hours, minutes, seconds, milliseconds);
        var gate = fixture.Clock.Now + left;
        fixture.Store.SetString("NextTimePlayMiniHoop", gate.Ticks.ToString(CultureInfo.InvariantCulture));

        Assert.Equal(expected, DateTimeUtils.GetAvailableMiniHoopGameTime());
    }

    [Fact]
    public void TheCountdownFollowsTheClock()
    {
        PrefsUtil.SetNextTimePlayMiniHoop();

        // The gate was just set four hours ahead, and 4:00:00 less 0:56:51 leaves 3:03:09.
        fixture.Clock.Advance(new TimeSpan(0, 56, 51));

        Assert.Equal("03:03:09", DateTimeUtils.GetAvailableMiniHoopGameTime());
    }
}
