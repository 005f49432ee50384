namespace Hoopfire.Platform;

/// <summary>The device's local date and time.</summary>
public interface IWallClock
{
    /// <summary>Local date and time now.</summary>
    DateTime Now { get; }
}
