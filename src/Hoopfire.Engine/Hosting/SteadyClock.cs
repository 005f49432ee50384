using System.Diagnostics;

namespace Hoopfire.Engine.Hosting;

/// <summary>The machine's monotonic clock, read from when it was made; waiting sleeps the thread.</summary>
internal sealed class SteadyClock : IHostClock
{
    private readonly long start = Stopwatch.GetTimestamp();

    /// <inheritdoc/>
    public double Seconds => Stopwatch.GetElapsedTime(start).TotalSeconds;

    /// <inheritdoc/>
    public void WaitUntil(double seconds)
    {
        // Sleeps in whole milliseconds; waking a little late costs nothing, since owed frames count from the clock.
        for (var left = seconds - Seconds; left > 0; left = seconds - Seconds)
        {
            Thread.Sleep(TimeSpan.FromMilliseconds(Math.Max(1.0, Math.Floor(left * 1000.0))));
        }
    }
}
