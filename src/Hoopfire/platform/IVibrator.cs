namespace Hoopfire.Platform;

public interface IVibrator
{
    /// <summary>Vibrates for a number of milliseconds; a new pulse replaces one still running.</summary>
    void Vibrate(long milliseconds);
}
