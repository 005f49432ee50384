namespace Hoopfire.Platform;

/// <summary>The device's own local clock.</summary>
public sealed class SystemWallClock : IWallClock
{
    /// <inheritdoc/>
    public DateTime Now => DateTime.Now;
}
