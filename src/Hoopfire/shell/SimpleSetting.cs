using Hoopfire.Progress;

namespace Hoopfire.Shell;

/// <summary>The player's sound and vibration switches, loaded from the store by a settings screen.</summary>
public static class SimpleSetting
{
    /// <summary>Store key of the sound switch.</summary>
    public const string SoundKey = "SS_Sound";

    /// <summary>Store key of the vibration switch.</summary>
    public const string VibrationKey = "SS_Vibration";

    /// <summary>Sounds may play. False until the switches are loaded.</summary>
    public static bool SoundOn;

    /// <summary>The device may vibrate. False until the switches are loaded.</summary>
    public static bool VibrationOn;

    /// <summary>Loads both switches from the store.</summary>
    public static void ReloadAllSettings()
    {
        SoundOn = GetBoolSetting(SoundKey);
        VibrationOn = GetBoolSetting(VibrationKey);
    }

    /// <summary>True when exactly 1 is stored under the key (1 when nothing is).</summary>
    public static bool GetBoolSetting(string settingName) => PrefsUtil.Store.GetInt(settingName, 1) == 1;

    /// <summary>Stores 1 for on, 0 for off, and saves at once.</summary>
    public static void SetBoolSetting(string settingName, bool on)
    {
        PrefsUtil.Store.SetInt(settingName, on ? 1 : 0);
        PrefsUtil.Store.Save();
    }
}
