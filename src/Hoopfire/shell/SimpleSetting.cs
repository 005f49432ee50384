using Hoopfire.Engine.Audio;
using Hoopfire.Progress;

namespace Hoopfire.Shell;

/// <summary>The player's sound and vibration switches and the master volume, loaded from the store by a settings screen.</summary>
public static class SimpleSetting
{
    public const string SoundKey = "SS_Sound";

    public const string VibrationKey = "SS_Vibration";

    /// <summary>Store key of the master volume, a float from 0 to 1.</summary>
    public const string VolumeKey = "SS_Volume";

    /// <summary>Sounds may play. False until the switches are loaded in this run.</summary>
    public static bool SoundOn
    {
        get => GameRun.Current.SoundOn;
        set => GameRun.Current.SoundOn = value;
    }

    /// <summary>The device may vibrate. False until the switches are loaded in this run.</summary>
    public static bool VibrationOn
    {
        get => GameRun.Current.VibrationOn;
        set => GameRun.Current.VibrationOn = value;
    }

    /// <summary>Loads both switches and the master volume from the store; the volume reaches every sound at once.</summary>
    public static void ReloadAllSettings()
    {
        SoundOn = GetBoolSetting(SoundKey);
        VibrationOn = GetBoolSetting(VibrationKey);
        AudioListener.volume = GetVolume();
    }

    /// <summary>The stored master volume, full when nothing is stored, kept from 0 to 1.</summary>
    public static float GetVolume()
    {
        var stored = PrefsUtil.Store.GetFloat(VolumeKey, 1f);
        return float.IsFinite(stored) ? Math.Clamp(stored, 0f, 1f) : 1f;
    }

    /// <summary>Stores the master volume, kept from 0 to 1, and saves at once.</summary>
    public static void SetVolume(float volume)
    {
        PrefsUtil.Store.SetFloat(VolumeKey, float.IsFinite(volume) ? Math.Clamp(volume, 0f, 1f) : 1f);
        PrefsUtil.Store.Save();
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
