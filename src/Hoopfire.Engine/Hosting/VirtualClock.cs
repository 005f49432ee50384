namespace Hoopfire.Engine.Hosting;

/// <summary>A clock that stands still until it is waited on and then jumps to the moment asked for, so every drawn frame owes exactly one fixed frame.</summary>
internal sealed class VirtualClock : IHostClock
{
    /// <inheritdoc/>
    public double Seconds { get; private set; }

    /// <inheritdoc/>
    public void WaitUntil(double seconds) => Seconds = Math.Max(Seconds, seconds);
}
