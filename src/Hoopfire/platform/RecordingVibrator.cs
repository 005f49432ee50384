namespace Hoopfire.Platform;

/// <summary>A vibrator that lists the pulses asked for: the test double.</summary>
public sealed class RecordingVibrator : IVibrator
{
    private readonly List<long> pulses = [];

    /// <summary>Every pulse length in milliseconds, in order.</summary>
    public IReadOnlyList<long> Pulses => pulses;

    /// <inheritdoc/>
    public void Vibrate(long milliseconds) => pulses.Add(milliseconds);
}
