namespace Hoopfire.Platform;

/// <summary>
/// The desktop has no vibrator, so a pulse becomes a camera shake: the vibrator remembers when the last
/// pulse began and how long it lasts, and the camera asks every frame whether it is still shaking.
/// </summary>
/// <param name="nowSeconds">The game clock in seconds, read when a pulse starts.</param>
public sealed class ShakeVibrator(Func<double> nowSeconds) : IVibrator
{
    /// <summary>Game time at which the last pulse began.</summary>
    public double PulseStart { get; private set; }

    /// <summary>Length of the last pulse in seconds; 0 before the first.</summary>
    public double PulseSeconds { get; private set; }

    /// <inheritdoc/>
    public void Vibrate(long milliseconds)
    {
        PulseStart = nowSeconds();
        PulseSeconds = Math.Max(0L, milliseconds) / 1000.0;
    }

    /// <summary>True from the start of the last pulse until its length has passed.</summary>
    public bool IsShaking(double now) => now >= PulseStart && now < PulseStart + PulseSeconds;

    /// <summary>How much of the last pulse is left, from 1 when it starts down to 0 when it ends.</summary>
    public float Strength(double now) => IsShaking(now) ? (float)(1.0 - (now - PulseStart) / PulseSeconds) : 0f;
}
