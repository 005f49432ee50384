using Hoopfire.Engine.Core;

namespace Hoopfire.Shell;

/// <summary>The settings screen: loads the sound and vibration switches, flips them and shows their state.</summary>
public sealed class SimpleSettingController : Component
{
    /// <summary>Shown while sound is on.</summary>
    public GameObject? soundEnableIcon;

    /// <summary>Shown while sound is off.</summary>
    public GameObject? soundDisableIcon;

    /// <summary>Shown while vibration is on.</summary>
    public GameObject? vibrationEnableIcon;

    /// <summary>Shown while vibration is off.</summary>
    public GameObject? vibrationDisableIcon;

    /// <inheritdoc/>
    public override void Start()
    {
        SimpleSetting.ReloadAllSettings();
        UpdateSoundUI();
        UpdateVibrationUI();
    }

    /// <summary>Flips sound and saves it at once.</summary>
    public void SetOnOffSoundOption()
    {
        SimpleSetting.SoundOn = !SimpleSetting.SoundOn;
        SimpleSetting.SetBoolSetting(SimpleSetting.SoundKey, SimpleSetting.SoundOn);
        SimpleSetting.ReloadAllSettings();
        UpdateSoundUI();
    }

    /// <summary>Flips vibration and saves it at once.</summary>
    public void SetOnOffVibrationOption()
    {
        SimpleSetting.VibrationOn = !SimpleSetting.VibrationOn;
        SimpleSetting.SetBoolSetting(SimpleSetting.VibrationKey, SimpleSetting.VibrationOn);
        SimpleSetting.ReloadAllSettings();
        UpdateVibrationUI();
    }

    /// <summary>Shows the sound icon that matches the switch.</summary>
    public void UpdateSoundUI() => ShowPair(soundEnableIcon, soundDisableIcon, SimpleSetting.SoundOn);

    /// <summary>Shows the vibration icon that matches the switch.</summary>
    public void UpdateVibrationUI() => ShowPair(vibrationEnableIcon, vibrationDisableIcon, SimpleSetting.VibrationOn);

    private static void ShowPair(GameObject? enableIcon, GameObject? disableIcon, bool on)
    {
        enableIcon?.SetActive(on);
        disableIcon?.SetActive(!on);
    }
}
