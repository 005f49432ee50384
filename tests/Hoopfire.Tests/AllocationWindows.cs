namespace Hoopfire.Tests;

/// <summary>
/// Measures managed allocation over a few windows of frames and keeps the smallest. Garbage made every frame shows
/// in every window; the runtime now and then rebuilding one of its own caches after a collection shows in one at most.
/// </summary>
internal static class AllocationWindows
{
    /// <summary>The fewest bytes this thread allocated in any of the windows, each one call of the step.</summary>
    public static long Fewest(Action step, int windows = 3)
    {
        var fewest = long.MaxValue;
        for (var i = 0; i < windows; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            step();
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        return fewest;
    }
}
