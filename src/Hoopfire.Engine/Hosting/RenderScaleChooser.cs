namespace Hoopfire.Engine.Hosting;

/// <summary>
/// Picks the scene's render scale from how long drawing takes. It starts at twice the view; when drawing at that
/// scale takes most of a 60 Hz frame it drops to the view's own size. Right after a drop it learns how much dearer
/// 2× is than 1×, and it goes back up only when the 1× frames, times that, would fit with room to spare. Each return
/// to 2× waits four times as long as the one before, so a machine near the limit does not flicker between the two.
/// </summary>
internal sealed class RenderScaleChooser
{
    /// <summary>Drawn frames looked at before each decision.</summary>
    public const int Window = 30;

    private const double Budget = 1.0 / 60.0;

    // Drop when a typical frame's drawing takes this share of the budget; the rest is game frames and slack.
    private const double DropShare = 0.7;

    // Go back up only when 2× is expected to take at most this share.
    private const double RaiseShare = 0.5;

    // 2× has four times the pixels; however it measured, it is taken to cost at least twice 1×.
    private const double LeastCostOfTwo = 2.0;

    private const int LongestWait = 64;

    private readonly RenderScale asked;
    private readonly double[] recent = new double[Window];
    private readonly double[] sorted = new double[Window];
    private int count;
    private double typicalAtTwo;
    private double costOfTwo;
    private int windowsAtOne;
    private int waitsBeforeRaise = 2;

    /// <summary>A chooser for the scale the player asked for; only <see cref="RenderScale.Auto"/> ever changes.</summary>
    public RenderScaleChooser(RenderScale asked)
    {
        this.asked = asked;
        Scale = asked == RenderScale.One ? 1 : 2;
    }

    /// <summary>Scene pixels per view pixel for the next drawn frame.</summary>
    public int Scale { get; private set; }

    /// <summary>The typical drawing time of the last window of frames, in seconds.</summary>
    public double LastTypical { get; private set; }

    /// <summary>Takes the wall time one drawn frame's drawing took.</summary>
    public void Record(double seconds)
    {
        if (asked != RenderScale.Auto)
        {
            return;
        }

        recent[count++] = seconds;
        if (count == Window)
        {
            count = 0;
            LastTypical = Typical();
            Decide(LastTypical);
        }
    }

    private void Decide(double typical)
    {
        if (Scale == 2)
        {
            typicalAtTwo = typical;
            if (typical > DropShare * Budget)
            {
                Scale = 1;
                windowsAtOne = 0;
            }

            return;
        }

        windowsAtOne++;
        if (windowsAtOne == 1)
        {
            // Measured moments apart, the two scales saw the same machine, however busy it was.
            costOfTwo = Math.Clamp(typicalAtTwo / Math.Max(typical, 1e-6), LeastCostOfTwo, 8.0);
        }

        if (windowsAtOne >= waitsBeforeRaise && typical * costOfTwo <= RaiseShare * Budget)
        {
            Scale = 2;
            waitsBeforeRaise = Math.Min(waitsBeforeRaise * 4, LongestWait);
        }
    }

    // The third quarter of the window: a stray slow frame (a texture upload, a busy moment) does not decide alone.
    private double Typical()
    {
        Array.Copy(recent, sorted, Window);
        Array.Sort(sorted);
        return sorted[Window * 3 / 4];
    }
}
