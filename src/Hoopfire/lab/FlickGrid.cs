using Hoopfire.Engine.Core;

namespace Hoopfire.Lab;

/// <summary>The range of flicks the lab draws from: how differently people sweep, hold, aim and let go.</summary>
/// <param name="Name">The grid's name on the command line.</param>
/// <param name="MinLength">Shortest sweep, as a fraction of the window's height.</param>
/// <param name="MaxLength">Longest sweep.</param>
/// <param name="MinSweepFrames">Quickest sweep in frames.</param>
/// <param name="MaxSweepFrames">Slowest sweep in frames.</param>
/// <param name="MaxHoldSeconds">Longest hold before the sweep.</param>
/// <param name="MaxTurnDegrees">Widest turn of the sweep either way from the line toward the hoop.</param>
/// <param name="MaxPressOffset">Farthest a press lands from the ball's centre, in on-screen ball radii.</param>
/// <param name="MaxReleaseDelay">Most frames between the pointer stopping and the release.</param>
/// <param name="ReportGaps">Most frames between two pointer reports.</param>
public sealed partial record FlickGrid(
    string Name,
    float MinLength,
    float MaxLength,
    int MinSweepFrames,
    int MaxSweepFrames,
    float MaxHoldSeconds,
    float MaxTurnDegrees,
    float MaxPressOffset,
    int MaxReleaseDelay,
    int ReportGaps)
{
    /// <summary>A newcomer's flicks: a quarter to nearly half the height, quick or slow, roughly at the hoop.</summary>
    public static FlickGrid Newcomer { get; } = new(
        "newcomer", MinLength: 0.25f, MaxLength: 0.45f, MinSweepFrames: 5, MaxSweepFrames: 15,
        MaxHoldSeconds: 0.5f, MaxTurnDegrees: 4f, MaxPressOffset: 0.4f, MaxReleaseDelay: 1, ReportGaps: 2);

    /// <summary>Wilder flicks: short to long, snapped or dragged, held long, aimed loosely, let go late.</summary>
    public static FlickGrid Wide { get; } = new(
        "wide", MinLength: 0.15f, MaxLength: 0.6f, MinSweepFrames: 3, MaxSweepFrames: 25,
        MaxHoldSeconds: 1.5f, MaxTurnDegrees: 8f, MaxPressOffset: 0.8f, MaxReleaseDelay: 3, ReportGaps: 3);

    /// <summary>True when the flicks are a gamepad's right stick, played through the pad instead of the pointer.</summary>
    public bool ByStick { get; init; }

    /// <summary>The grid named on the command line, or none.</summary>
    public static FlickGrid? Named(string name) => name switch
    {
        "newcomer" => Newcomer,
        "wide" => Wide,
        "stick" => StickGrid.Flicks,
        "moving" => Moving,
        _ => null,
    };

    /// <summary>Draws a flick of a rack ball.</summary>
    public Flick Draw(GameRandom random, int slot)
    {
        var angle = random.value * 2f * MathF.PI;
        var reach = MaxPressOffset * MathF.Sqrt(random.value);
        return new Flick(
            Slot: slot,
            Length: MinLength + (MaxLength - MinLength) * random.value,
            SweepFrames: random.Range(MinSweepFrames, MaxSweepFrames + 1),
            HoldFrames: (int)MathF.Round(MaxHoldSeconds * 60f * random.value),
            TurnDegrees: MaxTurnDegrees * (2f * random.value - 1f),
            PressOffset: new System.Numerics.Vector2(PortableMath.Cos(angle), PortableMath.Sin(angle)) * reach,
            ReleaseDelay: random.Range(0, MaxReleaseDelay + 1),
            ReportGaps: ReportGaps,
            ReportSeed: random.Range(0, int.MaxValue));
    }
}
