namespace Hoopfire.Tests.Engine.Hosting;

/// <summary>A table of tests that open real windows; skipped, with the reason, where no display can be had.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (XDisplay.Unavailable is { } reason)
        {
            Skip = reason;
        }
    }
}
