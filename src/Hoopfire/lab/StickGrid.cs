using Hoopfire.Match;

namespace Hoopfire.Lab;

/// <summary>
/// A gamepad player's flicks of the right stick: pushed most of the way to its rim or all of it (a push is a share of
/// the full reach, <see cref="PadThrow.ReachShare"/> of the height), in 2 to 6 frames, aimed up to 6° off the line to
/// the hoop, held at the rim up to 3 frames before letting go. The stick is read every frame and the press lands on
/// the chosen ball's middle, so there is no hold before and no press offset.
/// </summary>
public static class StickGrid
{
    /// <summary>The grid: lengths are the pushes as shares of the view's height.</summary>
    public static FlickGrid Flicks { get; } = new(
        "stick", MinLength: 0.8f * PadThrow.ReachShare, MaxLength: PadThrow.ReachShare, MinSweepFrames: 2, MaxSweepFrames: 6,
        MaxHoldSeconds: 0f, MaxTurnDegrees: 6f, MaxPressOffset: 0f, MaxReleaseDelay: 3, ReportGaps: 1)
    {
        ByStick = true,
    };
}
