namespace Hoopfire.Platform;

/// <summary>The device log: service events and failures, one line each, never shown to the player.</summary>
public interface IDeviceLog
{
    void Log(string line);
}
