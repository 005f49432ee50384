namespace Hoopfire.Engine.Hosting;

/// <summary>Turns a wall clock into game time: seconds since the first frame, and a frame length kept within bounds.</summary>
internal sealed class FrameClock
{
    /// <summary>The longest frame the game is told about; a stall (a dragged window, a breakpoint) counts as this.</summary>
    public const float MaxDelta = 0.1f;

    private double start = double.NaN;
    private double last;

    /// <summary>The time and frame length for a frame starting at a wall-clock reading; the first frame lasts <paramref name="firstDelta"/>.</summary>
    public (float Now, float Delta) Tick(double wallSeconds, float firstDelta)
    {
        if (double.IsNaN(start))
        {
            start = wallSeconds;
            last = wallSeconds;
            return (0f, Math.Clamp(firstDelta, 0f, MaxDelta));
        }

        var delta = Math.Clamp(wallSeconds - last, 0.0, MaxDelta);
        last = Math.Max(last, wallSeconds);
        return ((float)(last - start), (float)delta);
    }
}
