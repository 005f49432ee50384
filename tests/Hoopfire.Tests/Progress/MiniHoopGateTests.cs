using System.Globalization;
using Hoopfire.Progress;

namespace Hoopfire.Tests.Progress;

public sealed class MiniHoopGateTests
{
    private readonly ProgressFixture fixture = new();

    [Theory]
    [MemberData(nameof(MiniHoopGate.Both), MemberType = typeof(MiniHoopGate))]
    public void A_gate_is_open_from_its_stored_tick_on(MiniHoopGate gate)
    {
        var now = fixture.Clock.Now.Ticks;

        var open = new[] { now - 1, now, now + 1 }.Select(stored =>
        {
            fixture.Store.SetString(gate.Key, stored.ToString(CultureInfo.InvariantCulture));
            return gate.IsOpen();
        }).ToArray();

        Assert.Equal([true, true, false], open);
    }

    [Theory]
    [MemberData(nameof(MiniHoopGate.Both), MemberType = typeof(MiniHoopGate))]
    public void Closing_a_gate_stores_now_plus_its_length_and_saves(MiniHoopGate gate)
    {
        gate.Close();

        var expected = (ProgressFixture.NewYear + gate.Length).Ticks.ToString(CultureInfo.InvariantCulture);
        Assert.Equal(expected, fixture.Store.Saved[gate.Key]);
        Assert.Equal(1, fixture.Store.Saves);
    }

    [Theory]
    [MemberData(nameof(MiniHoopGate.Both), MemberType = typeof(MiniHoopGate))]
    public void A_closed_gate_opens_once_its_length_has_passed(MiniHoopGate gate)
    {
        gate.Close();

        var closedJustBefore = !Step(gate.Length - TimeSpan.FromTicks(1), gate.IsOpen);
        var openRightOn = Step(TimeSpan.FromTicks(1), gate.IsOpen);

        Assert.True(closedJustBefore && openRightOn, "closed a tick before its end: " + closedJustBefore + ", open on it: " + openRightOn);
    }

    [Theory]
    [MemberData(nameof(MiniHoopGate.Both), MemberType = typeof(MiniHoopGate))]
    public void Closing_a_gate_replaces_a_later_moment(MiniHoopGate gate)
    {
        var later = (ProgressFixture.NewYear + TimeSpan.FromHours(10)).Ticks;
        fixture.Store.SetString(gate.Key, later.ToString(CultureInfo.InvariantCulture));

        gate.Close();

        Assert.Equal((ProgressFixture.NewYear + gate.Length).Ticks.ToString(CultureInfo.InvariantCulture), fixture.Store.GetString(gate.Key));
    }

    [Theory]
    [MemberData(nameof(MiniHoopGate.Both), MemberType = typeof(MiniHoopGate))]
    public void Closing_a_gate_at_the_end_of_the_calendar_closes_it_until_the_last_moment(MiniHoopGate gate)
    {
        fixture.Clock.Now = new DateTime(9999, 12, 31, 23, 58, 0, DateTimeKind.Local);

        gate.Close();

        Assert.Equal(DateTime.MaxValue.Ticks.ToString(CultureInfo.InvariantCulture), fixture.Store.GetString(gate.Key));
        Assert.False(gate.IsOpen());
    }

    [Fact]
    public void The_countdown_at_the_end_of_the_calendar_runs_to_its_last_moment()
    {
        fixture.Clock.Now = new DateTime(9999, 12, 31, 23, 58, 0, DateTimeKind.Local);

        PrefsUtil.SetNextTimePlayMiniHoop();

        Assert.Equal("00:01:59", DateTimeUtils.GetAvailableMiniHoopGameTime());
    }

    [Fact]
    public void The_gate_is_stored_as_the_plain_decimal_tick_count()
    {
        PrefsUtil.SetNextTimePlayMiniHoop();

        Assert.Equal("638396784000000000", fixture.Store.GetString("NextTimePlayMiniHoop"));
    }

    [Fact]
    public void Moving_the_clock_forward_four_hours_opens_a_closed_play_gate()
    {
        PrefsUtil.SetNextTimePlayMiniHoop();
        var closed = !PrefsUtil.IsAvailableToPlayMiniHoop();

        fixture.Clock.Advance(TimeSpan.FromHours(4));

        Assert.True(closed && PrefsUtil.IsAvailableToPlayMiniHoop());
    }

    [Fact]
    public void Moving_the_clock_back_lengthens_the_wait_to_four_hours_at_most()
    {
        PrefsUtil.SetNextTimePlayMiniHoop();

        fixture.Clock.Advance(TimeSpan.FromMinutes(-30));
        var halfAnHourBack = DateTimeUtils.GetAvailableMiniHoopGameTime();
        fixture.Clock.Advance(TimeSpan.FromHours(-2));

        Assert.Equal(("04:00:00", "04:00:00"), (halfAnHourBack, DateTimeUtils.GetAvailableMiniHoopGameTime()));
        fixture.Clock.Advance(TimeSpan.FromHours(4));
        Assert.True(PrefsUtil.IsAvailableToPlayMiniHoop());
    }

    [Theory]
    [MemberData(nameof(MiniHoopGate.Both), MemberType = typeof(MiniHoopGate))]
    public void A_gate_set_under_a_clock_years_ahead_counts_as_its_longest_wait_from_now(MiniHoopGate gate)
    {
        fixture.Clock.Now = new DateTime(2099, 1, 1, 12, 0, 0, DateTimeKind.Local);
        gate.Close();
        fixture.Clock.Now = new DateTime(2026, 6, 1, 12, 0, 0, DateTimeKind.Local);

        var closedNow = !gate.IsOpen();
        var stored = fixture.Store.Saved[gate.Key];
        fixture.Clock.Advance(gate.Length - TimeSpan.FromSeconds(1));
        var closedJustBefore = !gate.IsOpen();
        fixture.Clock.Advance(TimeSpan.FromSeconds(1));

        Assert.True(closedNow && closedJustBefore && gate.IsOpen());
        Assert.Equal((new DateTime(2026, 6, 1, 12, 0, 0, DateTimeKind.Local) + gate.Length).Ticks.ToString(CultureInfo.InvariantCulture), stored);
    }

    [Theory]
    [InlineData("-638396784000000000")]
    [InlineData("+638396784000000000")]
    [InlineData(" 638396784000000000")]
    [InlineData("6383967840e8")]
    [InlineData("99999999999999999999")]
    [InlineData("soon")]
    [InlineData("")]
    public void A_gate_text_that_is_not_plain_digits_reads_as_open(string stored)
    {
        fixture.Store.SetString("NextTimePlayMiniHoop", stored);

        Assert.Equal(0L, PrefsUtil.GetNextTimePlayMiniHoop());
        Assert.True(PrefsUtil.IsAvailableToPlayMiniHoop());
    }

    private bool Step(TimeSpan by, Func<bool> isOpen)
    {
        fixture.Clock.Advance(by);
        return isOpen();
    }
}
