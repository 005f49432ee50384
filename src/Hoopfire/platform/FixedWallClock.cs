namespace Hoopfire.Platform;

/// <summary>A wall clock that shows a set moment until moved: the test double.</summary>
public sealed class FixedWallClock(DateTime now) : IWallClock
{
    /// <inheritdoc/>
    public DateTime Now { get; set; } = now;

    public void Advance(TimeSpan span) => Now += span;
}
