using System.Globalization;
using System.Runtime.InteropServices;
using Hoopfire.Platform;

namespace Hoopfire.Run;

/// <summary>
/// The device vibration with its two pulses: a light 25 ms one for a plain basket and a hard 50 ms one for a dunk.
/// The desktop build has no Android vibrator service; the pulses go to the vibrator the run was begun with.
/// </summary>
public static class Vibration
{
    private const long LightMilliseconds = 25;
    private const long HardMilliseconds = 50;

    /// <summary>The vibrator the pulses reach, taken by <see cref="Init"/>.</summary>
    public static IVibrator? vibrator
    {
        get => GameRun.Current.Vibrator;
        private set => GameRun.Current.Vibrator = value;
    }

    /// <summary>True once <see cref="Init"/> has run in this run.</summary>
    public static bool initialized
    {
        get => GameRun.Current.VibrationInitialized;
        private set => GameRun.Current.VibrationInitialized = value;
    }

    /// <summary>The device's vibrator, handed over when the run begins.</summary>
    public static IVibrator? Device => GameRun.Current.Device;

    /// <summary>The Android API level; 0 on any other system.</summary>
    public static int AndroidVersion => OperatingSystem.IsAndroid() ? ApiLevel(RuntimeInformation.OSDescription) : 0;

    /// <summary>Takes the vibrator once; later calls return at once.</summary>
    public static void Init()
    {
        if (initialized)
        {
            return;
        }

        vibrator = Device;
        initialized = true;
    }

    /// <summary>The light pulse, if vibration is on.</summary>
    public static void PlayLightVibration()
    {
        if (SimpleSetting.VibrationOn)
        {
            VibrateAndroid(LightMilliseconds);
        }
    }

    /// <summary>The hard pulse, if vibration is on.</summary>
    public static void PlayHardVibration()
    {
        if (SimpleSetting.VibrationOn)
        {
            VibrateAndroid(HardMilliseconds);
        }
    }

    /// <summary>One vibration of that length; nothing before <see cref="Init"/>, which finds the vibrator.</summary>
    public static void VibrateAndroid(long milliseconds) => vibrator?.Vibrate(milliseconds);

    // Android's system description carries "API-" followed by the two-digit level.
    private static int ApiLevel(string description)
    {
        var at = description.IndexOf("API-", StringComparison.Ordinal);
        return at >= 0 && at + 6 <= description.Length && int.TryParse(description.AsSpan(at + 4, 2), NumberStyles.None, CultureInfo.InvariantCulture, out var level) ? level : 0;
    }
}
