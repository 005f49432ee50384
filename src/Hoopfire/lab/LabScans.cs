namespace Hoopfire.Lab;

/// <summary>How finely the lab scans the measuring flick's length (middle ball) and angle (every rack ball).</summary>
/// <param name="From">Shortest sweep of the length scan, as a fraction of the window's height.</param>
/// <param name="To">Longest sweep of the length scan.</param>
/// <param name="AngleStep">Step of the angle scan in degrees.</param>
/// <param name="MaxAngle">The widest turn the angle scan tries either way.</param>
public sealed record LabScans(float From, float To, float LengthStep, float AngleStep, float MaxAngle)
{
    /// <summary>The lab's scans: a tenth to seven tenths of the height in quarter per cents, ±12° in quarter degrees.</summary>
    public static LabScans Fine { get; } = new(0.1f, 0.7f, 0.0025f, 0.25f, 12f);

    public int LengthCount => (int)MathF.Round((To - From) / LengthStep) + 1;

    /// <summary>Number of angles tried per rack ball.</summary>
    public int AngleCount => 2 * (int)MathF.Round(MaxAngle / AngleStep) + 1;

    public float LengthAt(int step) => From + step * LengthStep;

    public float AngleAt(int step) => (step - (AngleCount - 1) / 2) * AngleStep;
}
