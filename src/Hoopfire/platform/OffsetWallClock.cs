using System.Diagnostics;

namespace Hoopfire.Platform;

/// <summary>
/// A local clock that starts at a chosen moment and then runs on with real time, for trying the game at
/// another date (the --now option). It runs on a monotonic timer, so changing the device clock meanwhile
/// does not move it.
/// </summary>
public sealed class OffsetWallClock : IWallClock
{
    private readonly DateTime start;
    private readonly Func<TimeSpan> elapsed;

    /// <summary>A clock that reads <paramref name="start"/> now.</summary>
    public OffsetWallClock(DateTime start)
        : this(start, StartTimer())
    {
    }

    internal OffsetWallClock(DateTime start, Func<TimeSpan> elapsed)
    {
        this.start = DateTime.SpecifyKind(start, DateTimeKind.Local);
        this.elapsed = elapsed;
    }

    /// <inheritdoc/>
    public DateTime Now => start + elapsed();

    private static Func<TimeSpan> StartTimer()
    {
        var started = Stopwatch.GetTimestamp();
        return () => Stopwatch.GetElapsedTime(started);
    }
}
