/*
 * Each Mark call stores the gap since the previous call, so a frame's time is known only once the
 * next frame starts.
 */
using System.Diagnostics;

namespace Hoopfire.Commands;

/// <summary>Wall time between the starts of consecutive drawn frames, after a warm-up.</summary>
internal sealed class DrawnFrameTimer(int warmUp, long frames)
{
    private long started;
    private long last;
    private long allocatedFrom;

    /// <summary>
    /// The extra frame closes the last timed one: with warmUp 600 and frames 100, Mark(700) fills
    /// Ticks[99].
    /// </summary>
    public long FramesToRun => warmUp + frames + 1;

    public long[] Ticks { get; } = new long[frames];

    public double Seconds { get; private set; }

    public long Allocated { get; private set; }

    public void Mark(long frame)
    {
        var now = Stopwatch.GetTimestamp();
        var timed = frame - warmUp;
        if (timed == 0)
        {
            started = now;
            allocatedFrom = GC.GetAllocatedBytesForCurrentThread();
        }
        else if (timed > 0)
        {
            Ticks[timed - 1] = now - last;
            Seconds = (double)(now - started) / Stopwatch.Frequency;
            // Running total since timing began, counting only allocations by the thread that calls
            // Mark.
            Allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedFrom;
        }

        last = now;
    }
}
