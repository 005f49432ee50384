/*
 * Fixes the rules shared by the play gate and the ad gate. A gate is a moment stored as decimal
 * ticks under its key: closing it stores now plus its length, and it is open once the clock
 * reaches that moment. Most tests take both gates from MiniHoopGate.Both and work through its
 * delegates. The fixture's clock starts at NewYear and stands still until a test moves it, which
 * is why exact ticks can be expected.
 */
using System.Globalization;
using Hoopfire.Progress;
using Hoopfire.Run;

namespace Hoopfire.Tests.Progress;

public sealed class MiniHoopGateTests
{
    private readonly ProgressFixture fixture = new();

    [Theory]
    [MemberData(nameof(MiniHoopGate.Both), MemberType = typeof(MiniHoopGate))]
    public void AGateIsOpenFromItsStoredTickOn(MiniHoopGate gate)
    {
        var now = fixture.Clock.Now.Ticks;

        // Each value is stored and read back before the next overwrites it. The stored tick itself
        // already counts as open; only a later one is closed.
        var open = new[] { now - 1, now, now + 1 }.Select(stored =>
        {
            fixture.Store.SetString(gate.Key, stored.ToString(CultureInfo.InvariantCulture));
            return gate.IsOpen();
        }).ToArray();

        Assert.Equal([true, true, false], open);
    }

    [Theory]
    [MemberData(nameof(MiniHoopGate.Both), MemberType = typeof(MiniHoopGate))]
    public void ClosingAGateStoresNowPlusItsLengthAndSaves(MiniHoopGate gate)
    {
        gate.Close();

        var expected = (ProgressFixture.NewYear + gate.Length).Ticks.ToString(CultureInfo.InvariantCulture);
        Assert.Equal(expected, fixture.Store.Saved[gate.Key]);
        Assert.Equal(1, fixture.Store.Saves);
    }

    [Theory]
    [MemberData(nameof(MiniHoopGate.Both), MemberType = typeof(MiniHoopGate))]
    public void AClosedGateOpensOnceItsLengthHasPassed(MiniHoopGate gate)
    {
        gate.Close();

        // The two steps add up: the first stops one tick short of the gate's length, the second
        // lands exactly on it.
        var closedJustBefore = !Step(gate.Length - TimeSpan.FromTicks(1), gate.IsOpen);
        var openRightOn = Step(TimeSpan.FromTicks(1), gate.IsOpen);

        Assert.True(closedJustBefore && openRightOn, "closed a tick before its end: " + closedJustBefore + ", open on it: " + openRightOn);
    }

    [Theory]
    [MemberData(nameof(MiniHoopGate.Both), MemberType = typeof(MiniHoopGate))]
    public void ClosingAGateReplacesALaterMoment(MiniHoopGate gate)
    {
        // Ten hours ahead is later than either gate's new end, so closing has to overwrite the
        // stored moment even when that shortens the wait.
        var later = (ProgressFixture.NewYear + TimeSpan.FromHours(10)).Ticks;
        fixture.Store.SetString(gate.Key, later.ToString(CultureInfo.InvariantCulture));

        gate.Close();

        Assert.Equal((ProgressFixture.NewYear + gate.Length).Ticks.ToString(CultureInfo.InvariantCulture), fixture.Store.GetString(gate.Key));
    }

    [Theory]
    [MemberData(nameof(MiniHoopGate.Both), MemberType = typeof(MiniHoopGate))]
    public void ClosingAGateAtTheEndOfTheCalendarClosesItUntilTheLastMoment(MiniHoopGate gate)
    {
        // Two minutes before DateTime's last moment, adding either length would pass
        // DateTime.MaxValue, so the stored moment must stop at that limit.
        fixture.Clock.Now = new DateTime(9999, 12, 31, 23, 58, 0, DateTimeKind.Local);

        gate.Close();

        Assert.Equal(DateTime.MaxValue.Ticks.ToString(CultureInfo.InvariantCulture), fixture.Store.GetString(gate.Key));
        Assert.False(gate.IsOpen());
    }

    [Fact]
    public void TheCountdownAtTheEndOfTheCalendarRunsToItsLastMoment()
    {
        fixture.Clock.Now = new DateTime(9999, 12, 31, 23, 58, 0, DateTimeKind.Local);

        PrefsUtil.SetNextTimePlayMiniHoop();

        // From 23:58:00 to 23:59:59.9999999 is just under two minutes, and the countdown drops the
        // fraction.
        Assert.Equal("00:01:59", DateTimeUtils.GetAvailableMiniHoopGameTime());
    }

    [Fact]
    public void TheGateIsStoredAsThePlainDecimalTickCount()
    {
        PrefsUtil.SetNextTimePlayMiniHoop();

        // The start moment plus four hours, which is 144,000,000,000 ticks. Writing the text out
        // in full catches a change of format that a computed value could hide.
        Assert.Equal("638396784000000000", fixture.Store.GetString("NextTimePlayMiniHoop"));
    }

    [Fact]
    public void MovingTheClockForwardFourHoursOpensAClosedPlayGate()
    {
        PrefsUtil.SetNextTimePlayMiniHoop();
        var closed = !PrefsUtil.IsAvailableToPlayMiniHoop();

        fixture.Clock.Advance(TimeSpan.FromHours(4));

        Assert.True(closed && PrefsUtil.IsAvailableToPlayMiniHoop());
    }

    /// <summary>The gate is a local-clock moment: a clock gone back six hours waits six hours longer, and says so.</summary>
    [Fact]
    public void MovingTheClockBackLengthensTheWait()
    {
        PrefsUtil.SetNextTimePlayMiniHoop();

        fixture.Clock.Advance(TimeSpan.FromHours(-6));
        var sixHoursBack = DateTimeUtils.GetAvailableMiniHoopGameTime();
        // Six hours back plus this step is 3:59:59 after closing, one second short of the gate;
        // the next second reaches it.
        fixture.Clock.Advance(TimeSpan.FromHours(10) - TimeSpan.FromSeconds(1));
        var closedJustBefore = !PrefsUtil.IsAvailableToPlayMiniHoop();
        fixture.Clock.Advance(TimeSpan.FromSeconds(1));

        Assert.Equal("10:00:00", sixHoursBack);
        Assert.True(closedJustBefore && PrefsUtil.IsAvailableToPlayMiniHoop());
    }

    [Theory]
    [MemberData(nameof(MiniHoopGate.Both), MemberType = typeof(MiniHoopGate))]
    public void AGateSetUnderAClockYearsAheadCountsAsADayFromNow(MiniHoopGate gate)
    {
        fixture.Clock.Now = new DateTime(2099, 1, 1, 12, 0, 0, DateTimeKind.Local);
        gate.Close();
        fixture.Clock.Now = new DateTime(2026, 6, 1, 12, 0, 0, DateTimeKind.Local);

        // This read has a side effect: finding the moment more than a day ahead, it stores now
        // plus 24 hours instead. The saved text must therefore be fetched after it. Later reads
        // must not push the moment on again, or the gate would never open.
        var closedNow = !gate.IsOpen();
        var stored = fixture.Store.Saved[gate.Key];
        fixture.Clock.Advance(TimeSpan.FromHours(24) - TimeSpan.FromSeconds(1));
        var closedJustBefore = !gate.IsOpen();
        fixture.Clock.Advance(TimeSpan.FromSeconds(1));

        Assert.True(closedNow && closedJustBefore && gate.IsOpen());
        Assert.Equal(new DateTime(2026, 6, 2, 12, 0, 0, DateTimeKind.Local).Ticks.ToString(CultureInfo.InvariantCulture), stored);
    }

    /// <summary>
    /// Several rows hold the tick count four hours after the fixture's start. A lenient parser that
    /// accepted the plus sign or the leading space would find a closed gate, so these rows prove
    /// the strict reading. The row of twenty nines is too large for a long.
    /// </summary>
    [Theory]
    [InlineData("-638396784000000000")]
    [InlineData("+638396784000000000")]
    [InlineData(" 638396784000000000")]
    [InlineData("6383967840e8")]
    [InlineData("99999999999999999999")]
    [InlineData("soon")]
    [InlineData("")]
    public void AGateTextThatIsNotPlainDigitsReadsAsOpen(string stored)
    {
        fixture.Store.SetString("NextTimePlayMiniHoop", stored);

        Assert.Equal(0L, PrefsUtil.GetNextTimePlayMiniHoop());
        Assert.True(PrefsUtil.IsAvailableToPlayMiniHoop());
    }

    /// <summary>
    /// Moves the clock first and then asks, so the answer belongs to the new moment.
    /// </summary>
    private bool Step(TimeSpan by, Func<bool> isOpen)
    {
        fixture.Clock.Advance(by);
        return isOpen();
    }
}
