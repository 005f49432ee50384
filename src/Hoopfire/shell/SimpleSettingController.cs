using Hoopfire.Engine.Core;
using Hoopfire.Engine.Hosting;
using Hoopfire.Engine.UI;
using Hoopfire.Run;

namespace Hoopfire.Shell;

/// <summary>
/// The settings screen: loads the sound and vibration switches, flips them and shows their state; on the desktop
/// also the master volume, the music's volume and the fullscreen switch, which follows F11 too.
/// </summary>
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

    /// <summary>The master volume's slider, from 0 to 1.</summary>
    public Slider? volumeSlider;

    /// <summary>The music volume's slider, from 0 to 1.</summary>
    public Slider? musicSlider;

    /// <summary>Shown while the game fills the screen.</summary>
    public GameObject? fullscreenEnableIcon;

    /// <summary>Shown while the game is in a window.</summary>
    public GameObject? fullscreenDisableIcon;

    private bool shownFullscreen;

    /// <inheritdoc/>
    public override void Start()
    {
        SimpleSetting.ReloadAllSettings();
        UpdateSoundUI();
        UpdateVibrationUI();
        volumeSlider?.SetValueWithoutNotify(SimpleSetting.GetVolume());
        musicSlider?.SetValueWithoutNotify(SimpleSetting.GetMusicVolume());
        UpdateFullscreenUI();
    }

    /// <inheritdoc/>
    public override void LateUpdate()
    {
        // F11 changes the window behind the settings' back.
        if (Runtime.Feature<WindowMode>().Fullscreen != shownFullscreen)
        {
            UpdateFullscreenUI();
        }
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

    /// <summary>Sets the master volume and saves it at once.</summary>
    public void SetVolume(float volume)
    {
        SimpleSetting.SetVolume(volume);
        SimpleSetting.ReloadAllSettings();
    }

    /// <summary>Sets the music's volume and saves it at once; the music follows while it plays.</summary>
    public void SetMusicVolume(float volume)
    {
        SimpleSetting.SetMusicVolume(volume);
        SimpleSetting.ReloadAllSettings();
    }

    /// <summary>Switches between a window and the whole screen; the window remembers it for the next start.</summary>
    public void SetOnOffFullscreenOption()
    {
        var mode = Runtime.Feature<WindowMode>();
        mode.Fullscreen = !mode.Fullscreen;
        UpdateFullscreenUI();
    }

    /// <summary>Shows the sound icon that matches the switch.</summary>
    public void UpdateSoundUI() => ShowPair(soundEnableIcon, soundDisableIcon, SimpleSetting.SoundOn);

    /// <summary>Shows the vibration icon that matches the switch.</summary>
    public void UpdateVibrationUI() => ShowPair(vibrationEnableIcon, vibrationDisableIcon, SimpleSetting.VibrationOn);

    /// <summary>Shows the fullscreen icon that matches the window.</summary>
    public void UpdateFullscreenUI()
    {
        shownFullscreen = Runtime.Feature<WindowMode>().Fullscreen;
        ShowPair(fullscreenEnableIcon, fullscreenDisableIcon, shownFullscreen);
    }

    private static void ShowPair(GameObject? enableIcon, GameObject? disableIcon, bool on)
    {
        enableIcon?.SetActive(on);
        disableIcon?.SetActive(!on);
    }
}
