namespace Hoopfire.Run;

/// <summary>The player's sound and vibration switches, the master volume and the music's, loaded from the store by a settings screen.</summary>
public static class SimpleSetting
{
    public const string SoundKey = "SS_Sound";

    public const string VibrationKey = "SS_Vibration";

    /// <summary>Store key of the master volume, a float from 0 to 1.</summary>
    public const string VolumeKey = "SS_Volume";

    /// <summary>Store key of the music's own volume, a float from 0 to 1, under the master volume.</summary>
    public const string MusicKey = "SS_Music";

    /// <summary>The music's volume when none is stored: on, and quiet under the game's own sounds.</summary>
    public const float DefaultMusicVolume = 0.5f;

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

    /// <summary>The music's volume from 0 to 1. Nothing until the switches are loaded in this run.</summary>
    public static float MusicVolume => GameRun.Current.MusicVolume;

    /// <summary>Loads both switches, the master volume and the music's volume from the store; the master volume reaches every sound at once.</summary>
    public static void ReloadAllSettings()
    {
        SoundOn = GetBoolSetting(SoundKey);
        VibrationOn = GetBoolSetting(VibrationKey);
        GameRun.Current.Listener.volume = GetVolume();
        GameRun.Current.MusicVolume = GetMusicVolume();
    }

    /// <summary>The stored master volume, full when nothing is stored, kept from 0 to 1.</summary>
    public static float GetVolume() => GetLevel(VolumeKey, 1f);

    /// <summary>Stores the master volume, kept from 0 to 1, and saves at once.</summary>
    public static void SetVolume(float volume) => SetLevel(VolumeKey, volume, 1f);

    /// <summary>The stored music volume, <see cref="DefaultMusicVolume"/> when nothing is stored (a file from before the music), kept from 0 to 1.</summary>
    public static float GetMusicVolume() => GetLevel(MusicKey, DefaultMusicVolume);

    /// <summary>Stores the music volume, kept from 0 to 1, and saves at once.</summary>
    public static void SetMusicVolume(float volume) => SetLevel(MusicKey, volume, DefaultMusicVolume);

    /// <summary>True when exactly 1 is stored under the key (1 when nothing is).</summary>
    public static bool GetBoolSetting(string settingName) => PrefsUtil.Store.GetInt(settingName, 1) == 1;

    /// <summary>Stores 1 for on, 0 for off, and saves at once.</summary>
    public static void SetBoolSetting(string settingName, bool on)
    {
        PrefsUtil.Store.SetInt(settingName, on ? 1 : 0);
        PrefsUtil.Store.Save();
    }

    // A level that is not a number reads, and is stored, as the default.
    private static float GetLevel(string key, float fallback)
    {
        var stored = PrefsUtil.Store.GetFloat(key, fallback);
        return float.IsFinite(stored) ? Math.Clamp(stored, 0f, 1f) : fallback;
    }

    private static void SetLevel(string key, float level, float fallback)
    {
        PrefsUtil.Store.SetFloat(key, float.IsFinite(level) ? Math.Clamp(level, 0f, 1f) : fallback);
        PrefsUtil.Store.Save();
    }
}
