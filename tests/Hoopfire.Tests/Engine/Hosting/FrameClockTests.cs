/*
 * Checks how FrameClock turns clock readings into counts of fixed 1/60 s frames and maps moments
 * to frames.
 */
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
    public void ADrawnFrameRunsTheFixedFramesTheClockOwesUpToTheCap(double[] readings, int[] counts)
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
    public void AfterAStallGameTimeStaysBehindAndRunsOnAtTheClocksPace()
    {
        var clock = new FrameClock();
        clock.Advance(10.0, 0, FrameLoop.MaxCatchUp);
        Assert.Equal(4, clock.Advance(13.0, 1, FrameLoop.MaxCatchUp));

        // Frames 1 to 4 ran at 13.0, so frame 5 is due one frame later and the lost time is never
        // caught up.
        Assert.Equal(13.0 + 1 / 60.0, clock.DueAt(5), 9);
        Assert.Equal(1, clock.Advance(13.0 + 1 / 60.0, 5, FrameLoop.MaxCatchUp));
    }

    [Theory]
    [InlineData(0.0, 1)]
    [InlineData(0.02, 1)]
    [InlineData(0.034, 2)]
    [InlineData(0.05, 3)]
    [InlineData(0.07, 3)]
    public void AMomentFallsInTheFrameOfTheGameTimeItMapsToWithinTheDrawnFramesFrames(double seconds, long frame)
    {
        var clock = new FrameClock();
        clock.Advance(0.0, 0, FrameLoop.MaxCatchUp);
        clock.Advance(0.05, 1, FrameLoop.MaxCatchUp);

        // The last draw ran frames 1 to 3, so 0.0 is raised to 1 and 0.07, which would be frame 4,
        // is held at 3.
        Assert.Equal(frame, clock.FrameOf(seconds));
    }
}
