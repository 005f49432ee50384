namespace Hoopfire.Engine.Hosting;

/// <summary>
/// Turns readings of a host clock into fixed frames of game time: how many frames a drawn frame owes, when the next
/// one falls due, and in which of them an event seen at some moment belongs. Game time runs with the clock until a
/// drawn frame would owe more than the catch-up cap; then it runs only the cap, and game time falls behind the clock
/// for good rather than spiralling into ever longer catch-ups.
/// </summary>
internal sealed class FrameClock
{
    /// <summary>Fixed frames per second of game time.</summary>
    public const double FramesPerSecond = 60.0;

    // Clock readings turned into frames pick up rounding; a frame due at exactly this reading counts as due.
    private const double Slack = 1e-6;

    private bool started;
    private double lastReading;
    private double gameAtReading;
    private double mapFromReading;
    private double mapFromGame;
    private double mapRate;
    private long batchFirst;
    private long batchLast = -1;

    /// <summary>The clock reading at which frame <paramref name="frame"/> falls due; before the first drawn frame, now.</summary>
    public double DueAt(long frame) => started ? lastReading + (frame - gameAtReading) / FramesPerSecond : double.NegativeInfinity;

    /// <summary>
    /// A drawn frame at clock reading <paramref name="now"/> whose first fixed frame is <paramref name="next"/>: the
    /// number of fixed frames it runs, at most <paramref name="cap"/>; the first drawn frame runs one.
    /// </summary>
    public int Advance(double now, long next, int cap)
    {
        if (!started)
        {
            started = true;
            lastReading = now;
            gameAtReading = next;
            Map(now, next, 0.0, next, 1);
            return 1;
        }

        var target = gameAtReading + (now - lastReading) * FramesPerSecond;
        var owed = (long)Math.Floor(target + Slack) - next + 1;
        if (owed > cap)
        {
            owed = cap;
            target = next + cap - 1;
        }

        var count = (int)Math.Max(owed, 0);
        var rate = now > lastReading ? (target - gameAtReading) / (now - lastReading) : 0.0;
        Map(lastReading, gameAtReading, rate, next, count);
        lastReading = Math.Max(lastReading, now);
        gameAtReading = Math.Max(gameAtReading, target);
        return count;
    }

    /// <summary>The fixed frame of the last drawn frame that a moment belongs in, kept within that drawn frame's frames.</summary>
    public long FrameOf(double seconds)
    {
        var game = mapFromGame + (seconds - mapFromReading) * mapRate;
        return Math.Clamp((long)Math.Floor(game + Slack), batchFirst, Math.Max(batchFirst, batchLast));
    }

    private void Map(double fromReading, double fromGame, double rate, long first, int count)
    {
        mapFromReading = fromReading;
        mapFromGame = fromGame;
        mapRate = rate;
        batchFirst = first;
        batchLast = first + count - 1;
    }
}
