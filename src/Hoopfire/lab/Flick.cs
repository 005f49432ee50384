using System.Numerics;

namespace Hoopfire.Lab;

/// <summary>
/// One flick as a person makes it, described relative to the ball and the hoop so it can be played on any court:
/// which rack ball, how far and how fast the pointer sweeps, how long the ball is held first, how far the sweep
/// turns from the line toward the hoop, where on the ball the press lands and how the pointer is reported.
/// </summary>
/// <param name="Slot">The rack ball's slot, 1 to 5.</param>
/// <param name="Length">Length of the sweep as a fraction of the window's height.</param>
/// <param name="SweepFrames">Frames from the start of the sweep until the pointer stops.</param>
/// <param name="HoldFrames">Frames the ball is held still before the sweep starts.</param>
/// <param name="TurnDegrees">How far the sweep turns from the line toward the hoop, clockwise on the screen.</param>
/// <param name="PressOffset">Where the press lands, in on-screen ball radii from its centre.</param>
/// <param name="ReleaseDelay">Frames between the pointer stopping and the release.</param>
/// <param name="ReportGaps">Frames between two pointer reports during the sweep: each gap is 1 to this many.</param>
/// <param name="ReportSeed">Seed of the gaps between reports.</param>
public readonly record struct Flick(
    int Slot,
    float Length,
    int SweepFrames,
    int HoldFrames,
    float TurnDegrees,
    Vector2 PressOffset,
    int ReleaseDelay,
    int ReportGaps,
    int ReportSeed)
{
    /// <summary>The lab's measuring flick: 10 frames, held a quarter second, pressed in the middle, reported every frame.</summary>
    public static Flick Measuring(int slot, float length, float turnDegrees) =>
        new(
            slot, length, SweepFrames: 10, HoldFrames: 15, turnDegrees, PressOffset: Vector2.Zero,
            ReleaseDelay: 0, ReportGaps: 1, ReportSeed: 0);

    /// <summary>How far along the sweep the pointer is at a fraction of its time: a bell-shaped speed, still at both ends.</summary>
    public static float Progress(float t) => t * t * t * (10f + t * (-15f + 6f * t));
}
