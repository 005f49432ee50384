using Hoopfire.Engine.Hosting;

namespace Hoopfire.Tests.Engine.Hosting;

public sealed class FrameClockTests
{
    [Theory]
    [InlineData(new[] { 5.0, 5.016, 5.05 }, new[] { 0f, 0.016f, 0.05f }, new[] { 1f / 60f, 0.016f, 0.034f })]
    [InlineData(new[] { 0.0, 2.0, 2.01 }, new[] { 0f, 2f, 2.01f }, new[] { 1f / 60f, FrameClock.MaxDelta, 0.01f })]
    [InlineData(new[] { 1.0, 0.9, 1.05 }, new[] { 0f, 0f, 0.05f }, new[] { 1f / 60f, 0f, 0.05f })]
    public void Time_counts_from_the_first_frame_and_a_frame_lasts_at_most_a_tenth_of_a_second(double[] wall, float[] times, float[] deltas)
    {
        var clock = new FrameClock();

        for (var i = 0; i < wall.Length; i++)
        {
            var (now, delta) = clock.Tick(wall[i], 1f / 60f);
            Assert.Equal(times[i], now, 4);
            Assert.Equal(deltas[i], delta, 4);
        }
    }
}
