using Hoopfire.Engine.Core;
using Hoopfire.Run;

namespace Hoopfire.Shell;

/// <summary>Vibrates from interface bindings, only while vibration is on.</summary>
public sealed class VibrationUtils : Component
{
    /// <summary>Length of the device's plain vibration, in milliseconds.</summary>
    public const long DefaultMilliseconds = 400;

    /// <summary>One plain device vibration if vibration is on.</summary>
    public void Vibratate()
    {
        if (SimpleSetting.VibrationOn)
        {
            Vibration.Device?.Vibrate(DefaultMilliseconds);
        }
    }
}
