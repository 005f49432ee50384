using Hoopfire.Engine.Hosting;

namespace Hoopfire.Tests.Engine.Hosting;

public sealed class FrameClockTests
{
    [Theory]
    [InlineData(new[] { 5.0, 5.0 + 1 / 60.0, 5.0 + 2 / 60.0 }, new[] { 1, 1, 1 })]
    [InlineData(new[] { 0.0, 0.05, 0.10 }, new[] { 1, 3, 3 })]
    [InlineData(new[] { 0.0, 0.01, 0.017, 0.03 }, new[] { 1, 0, 1, 0 })]
    [InlineData(new[] { 0.0, 2.0, 2.0 + 1 / 60.0 }, new[] { 1, 4, 1 })]
    [InlineData(new[] { 1.0, 0.9, 1.05 }, new[] { 1, 0, 3 })]
    public void A_drawn_frame_runs_the_fixed_frames_the_clock_owes_up_to_the_cap(double[] readings, int[] counts)
    {
        var clock = new FrameClock();
        long next = 0;

        for (var i = 0; i < readings.Length; i++)
        {
            var count = clock.Advance(readings[i], next, FrameLoop.MaxCatchUp);
            Assert.Equal(counts[i], count);
            next += count;
        }
    }

    [Fact]
    public void After_a_stall_game_time_stays_behind_and_runs_on_at_the_clocks_pace()
    {
        var clock = new FrameClock();
        clock.Advance(10.0, 0, FrameLoop.MaxCatchUp);
        Assert.Equal(4, clock.Advance(13.0, 1, FrameLoop.MaxCatchUp));

        Assert.Equal(13.0 + 1 / 60.0, clock.DueAt(5), 9);
        Assert.Equal(1, clock.Advance(13.0 + 1 / 60.0, 5, FrameLoop.MaxCatchUp));
    }

    [Theory]
    [InlineData(0.0, 1)]
    [InlineData(0.02, 1)]
    [InlineData(0.034, 2)]
    [InlineData(0.05, 3)]
    [InlineData(0.07, 3)]
    public void A_moment_falls_in_the_frame_of_the_game_time_it_maps_to_within_the_drawn_frames_frames(double seconds, long frame)
    {
        var clock = new FrameClock();
        clock.Advance(0.0, 0, FrameLoop.MaxCatchUp);
        clock.Advance(0.05, 1, FrameLoop.MaxCatchUp);

        Assert.Equal(frame, clock.FrameOf(seconds));
    }
}
