using Hoopfire.Engine.Rendering;
using Hoopfire.Progress;

namespace Hoopfire.Scenes;

/// <summary>One segment of the prize wheel as the scene lays it out: what it pays and its colour.</summary>
/// <param name="Amount">Coins or dollars; ball segments ignore it.</param>
/// <param name="Paint">The segment's colour.</param>
public sealed record WheelPrize(WheelPartType Kind, int Amount, Color Paint)
{
    /// <summary>The segments clockwise from the top: coins, dollars and balls spread around the wheel.</summary>
    public static IReadOnlyList<WheelPrize> Segments { get; } =
    [
        new(WheelPartType.Coin, 100, new Color(1f, 0.55f, 0.12f)),
        new(WheelPartType.Ball, 0, new Color(0.2f, 0.45f, 0.95f)),
        new(WheelPartType.Dollar, 5, new Color(0.2f, 0.72f, 0.32f)),
        new(WheelPartType.Coin, 250, new Color(0.62f, 0.25f, 0.85f)),
        new(WheelPartType.Coin, 50, new Color(0.93f, 0.22f, 0.28f)),
        new(WheelPartType.Ball, 0, new Color(0.1f, 0.68f, 0.75f)),
        new(WheelPartType.Dollar, 10, new Color(0.96f, 0.78f, 0.15f)),
        new(WheelPartType.Coin, 500, new Color(0.95f, 0.38f, 0.65f)),
    ];
}
