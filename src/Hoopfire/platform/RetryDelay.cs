namespace Hoopfire.Platform;

/// <summary>How long a run waits before it is sent again: doubling from half a minute with each failed try, at most an hour.</summary>
public static class RetryDelay
{
    /// <summary>The longest wait between two tries.</summary>
    public static readonly TimeSpan Cap = TimeSpan.FromHours(1);

    private static readonly TimeSpan First = TimeSpan.FromSeconds(30);

    /// <summary>The wait after the given number of failed tries (1 or more).</summary>
    public static TimeSpan After(int failures)
    {
        // Seven doublings already pass the cap, so the shift never overflows however many tries failed.
        var wait = First * (1 << Math.Clamp(failures - 1, 0, 7));
        return wait > Cap ? Cap : wait;
    }
}
