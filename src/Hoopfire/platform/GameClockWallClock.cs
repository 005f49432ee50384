namespace Hoopfire.Platform;

/// <summary>
/// A local clock that starts at a chosen moment and runs on with the game's own clock rather than real time, so a
/// recorded session and its replay, however fast it runs, read the same dates at the same frames (the mini hoop's
/// free try, the season).
/// </summary>
public sealed class GameClockWallClock(DateTime start, Func<double> gameSeconds) : IWallClock
{
    private readonly DateTime start = DateTime.SpecifyKind(start, DateTimeKind.Local);

    /// <inheritdoc/>
    public DateTime Now => start + TimeSpan.FromSeconds(gameSeconds());
}
