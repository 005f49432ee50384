/*
 * Checks the sound and vibration switches from their stored values to their icons and their
 * effect. The constructor begins a run with an in-memory store and a recording vibrator.
 * OpenSettings builds a menu with a settings controller and its four icons for the tests of
 * loading and flipping, while UiBindings builds one with only the button helpers, for tests that
 * set a switch directly.
 */
using Hoopfire.Engine.Audio;
using Hoopfire.Engine.Core;
using Hoopfire.Platform;
using Hoopfire.Run;
using Hoopfire.Shell;
using Hoopfire.Tests.Engine.Core;

namespace Hoopfire.Tests.Shell;

public sealed class SettingsTests
{
    private readonly RuntimeFixture f = new();
    private readonly MemoryPreferencesStore store = new();
    private readonly RecordingVibrator pulses = new();

    public SettingsTests()
    {
        GameRun.Begin(store, new FixedWallClock(new DateTime(2025, 2, 2, 10, 0, 0)), pulses);
    }

    private SimpleSettingController OpenSettings()
    {
        SimpleSettingController? made = null;
        f.Start("Menu", r =>
        {
            made = r.CreateObject("Settings").AddComponent<SimpleSettingController>();
            made.soundEnableIcon = r.CreateObject("SoundOn");
            made.soundDisableIcon = r.CreateObject("SoundOff");
            made.vibrationEnableIcon = r.CreateObject("VibrationOn");
            made.vibrationDisableIcon = r.CreateObject("VibrationOff");
        });
        // The icons are read only after this frame, which gives the controller its chance to load
        // the switches and show the matching ones.
        f.Host.Step();
        return made!;
    }

    [Fact]
    public void AFirstLaunchStartsWithBothSwitchesOnAndTheirEnableIconsShown()
    {
        var settings = OpenSettings();

        Assert.True(SimpleSetting.SoundOn);
        Assert.True(SimpleSetting.VibrationOn);
        Assert.True(settings.soundEnableIcon!.activeSelf);
        Assert.False(settings.soundDisableIcon!.activeSelf);
        Assert.True(settings.vibrationEnableIcon!.activeSelf);
        Assert.False(settings.vibrationDisableIcon!.activeSelf);
    }

    /// <summary>
    /// A missing key reads as on, 1 as on, and both 0 and 2 as off. Flipping a stored 2 therefore
    /// turns the switch on and saves 1, while just opening the settings leaves the 2 as it was.
    /// </summary>
    [Theory]
    [InlineData("SS_Sound", null, 1, false, 0)]
    [InlineData("SS_Sound", null, 2, true, 1)]
    [InlineData("SS_Sound", 2, 0, false, 2)]
    [InlineData("SS_Sound", 2, 1, true, 1)]
    [InlineData("SS_Vibration", null, 1, false, 0)]
    [InlineData("SS_Vibration", 0, 1, true, 1)]
    [InlineData("SS_Vibration", 2, 0, false, 2)]
    [InlineData("SS_Vibration", 2, 1, true, 1)]
    public void EachFlipIsSavedAtOnceAndOnlyAStoredOneReadsAsOn(string key, int? stored, int flips, bool on, int saved)
    {
        if (stored is { } value)
        {
            store.SetInt(key, value);
            store.Save();
        }

        var settings = OpenSettings();
        // Taken after opening, so the save of the seeded value isn't counted; from here each flip
        // must save exactly once.
        var savesBefore = store.Saves;
        for (var i = 0; i < flips; i++)
        {
            if (key == "SS_Sound")
            {
                settings.SetOnOffSoundOption();
            }
            else
            {
                settings.SetOnOffVibrationOption();
            }
        }

        var isOn = key == "SS_Sound" ? SimpleSetting.SoundOn : SimpleSetting.VibrationOn;
        var (enable, disable) = key == "SS_Sound"
            ? (settings.soundEnableIcon!, settings.soundDisableIcon!)
            : (settings.vibrationEnableIcon!, settings.vibrationDisableIcon!);
        Assert.Equal(on, isOn);
        Assert.Equal(on, enable.activeSelf);
        Assert.Equal(!on, disable.activeSelf);
        Assert.Equal(savesBefore + flips, store.Saves);
        // With no key saved the fallback is 1, matching how a missing switch reads.
        Assert.Equal(saved, store.Saved.TryGetValue(key, out var kept) ? kept : 1);
    }

    /// <summary>
    /// The light pulse is 25, the hard one 50 and the one from VibrationUtils 400. Only the first
    /// two depend on Init, so the last row still feels 400. That row also needs Vibration to begin
    /// uninitialised, whatever an earlier test did.
    /// </summary>
    [Theory]
    [InlineData(true, true, new long[] { 25, 50, 400 })]
    [InlineData(false, true, new long[0])]
    [InlineData(true, false, new long[] { 400 })]
    public void PulsesReachTheVibratorOnlyWhileVibrationIsOnAndAfterInit(bool vibrationOn, bool initialised, long[] felt)
    {
        SimpleSetting.VibrationOn = vibrationOn;
        if (initialised)
        {
            Vibration.Init();
        }

        Vibration.PlayLightVibration();
        Vibration.PlayHardVibration();
        new UiBindings(f).Vibrations.Vibratate();

        Assert.Equal(felt, pulses.Pulses);
        Assert.Equal(0, Vibration.AndroidVersion);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void InterfaceSoundsPlayOnlyWhileSoundIsOn(bool soundOn, int plays)
    {
        SimpleSetting.SoundOn = soundOn;
        var holder = new UiBindings(f);

        // The switch is checked on the way to the source: with sound off, Play returns without
        // raising PlayCount.
        holder.Audio.Play(holder.Click);

        Assert.Equal(plays, holder.Click.PlayCount);
    }

    /// <summary>
    /// The properties are filled by the scene builder, which has to run before Start returns,
    /// because the tests use them at once and step no frame.
    /// </summary>
    private sealed class UiBindings
    {
        public UiBindings(RuntimeFixture f)
        {
            f.Start("Menu", r =>
            {
                var obj = r.CreateObject("Buttons");
                Vibrations = obj.AddComponent<VibrationUtils>();
                Audio = obj.AddComponent<AudioUtils>();
                Click = obj.AddComponent<AudioSource>();
            });
        }

        public VibrationUtils Vibrations { get; private set; } = null!;

        public AudioUtils Audio { get; private set; } = null!;

        public AudioSource Click { get; private set; } = null!;
    }
}
