/*
 * Opens a small settings scene on the headless runtime and checks that volume, music, fullscreen
 * and vibration choices reach the store, the listener, the window mode and the camera.
 * OpenSettings builds and wires the controls, and its one frame lets the controller load stored
 * values into the sliders. A stored value must therefore be written before that call. Sounds are
 * judged by the volumes that HeardSounds receives.
 */
using System.Numerics;
using Hoopfire.Court;
using Hoopfire.Engine.Audio;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Hosting;
using Hoopfire.Engine.Rendering;
using Hoopfire.Engine.UI;
using Hoopfire.Platform;
using Hoopfire.Run;
using Hoopfire.Shell;
using Hoopfire.Tests.Engine.Core;

namespace Hoopfire.Tests.Shell;

/// <summary>The settings a desktop adds: the master volume, the fullscreen switch, and vibration as a camera shake.</summary>
public sealed class DesktopSettingsTests : IDisposable
{
    private readonly RuntimeFixture f = new();
    private readonly MemoryPreferencesStore store = new();
    private readonly HeardSounds heard = new();
    private readonly FixedWallClock clock = new(new DateTime(2025, 2, 2, 10, 0, 0));

    public DesktopSettingsTests()
    {
        GameRun.Begin(f.Runtime, store, clock);
        // Replaces the audio output so that a test can read the volume of each sound after the
        // listener's level has been applied.
        f.Runtime.Audio = heard;
    }

    public void Dispose()
    {
        // GameRun is static, so a fresh run is put in place of the one that holds this test's
        // runtime and store.
        GameRun.Begin(new MemoryPreferencesStore(), new SystemWallClock());
    }

    /// <summary>
    /// The heard level is the slider's level times the click's own 0.8, so 0.5 gives 0.4. At zero
    /// the output is not called at all, hence the null. Stored values outside 0 to 1 are clamped,
    /// and NaN reads as full volume.
    /// </summary>
    [Theory]
    [InlineData(null, 0.5f, 0.5f, 0.4f)]
    [InlineData(null, 0f, 0f, null)]
    [InlineData(0.25f, 1f, 1f, 0.8f)]
    [InlineData(7f, null, 1f, 0.8f)]
    [InlineData(float.NaN, null, 1f, 0.8f)]
    [InlineData(-3f, null, 0f, null)]
    public void TheVolumeSliderIsSavedAtOnceAndEverySoundPlaysUnderIt(float? stored, float? slid, float volume, float? heardAt)
    {
        if (stored is { } value)
        {
            store.SetFloat(SimpleSetting.VolumeKey, value);
        }

        var (_, slider) = OpenSettings();
        // Counted after the screen has opened, so the one extra save can only come from moving the
        // slider.
        var saves = store.Saves;
        if (slid is { } to)
        {
            slider.value = to;
            Assert.Equal(saves + 1, store.Saves);
            // The fallback of -1 lies outside the slider's range, so a missing entry cannot pass
            // for the chosen value.
            Assert.Equal(to, store.GetFloat(SimpleSetting.VolumeKey, -1f));
        }

        PlayClick(volume: 0.8f);

        Assert.Equal(volume, slider.value, 3);
        Assert.Equal(volume, f.Runtime.Listener.volume, 3);
        Assert.Equal(heardAt is null ? [] : [heardAt.Value], heard.Volumes.Select(v => MathF.Round(v, 3)));
    }

    /// <summary>A preferences file from before the music has no music volume: it reads as the quiet default.</summary>
    [Theory]
    [InlineData(null, null, 0.5f, "50%")]
    [InlineData(null, 0.8f, 0.8f, "80%")]
    [InlineData(0.25f, null, 0.25f, "25%")]
    [InlineData(7f, null, 1f, "100%")]
    [InlineData(float.NaN, null, 0.5f, "50%")]
    [InlineData(-3f, null, 0f, "0%")]
    public void TheMusicSliderIsSavedAtOnceAndShowsItsValue(float? stored, float? slid, float volume, string shown)
    {
        if (stored is { } value)
        {
            store.SetFloat(SimpleSetting.MusicKey, value);
        }

        var (_, _) = OpenSettings();
        var music = f.Runtime.Find("MusicSlider")!.GetComponent<Slider>()!;
        if (slid is { } to)
        {
            var saves = store.Saves;
            music.value = to;
            Assert.Equal(saves + 1, store.Saves);
            Assert.Equal(to, store.GetFloat(SimpleSetting.MusicKey, -1f));
        }

        // The percent label follows the slider on a frame, not at the moment the value is set.
        f.Host.Step();

        Assert.Equal(volume, music.value, 3);
        Assert.Equal(volume, SimpleSetting.MusicVolume, 3);
        Assert.Equal(shown, f.Runtime.Find("MusicValue")!.GetComponent<Text>()!.text);
        // Music has a level of its own: moving it must leave the master volume at full.
        Assert.Equal(1f, f.Runtime.Listener.volume);
    }

    [Fact]
    public void NothingNewIsHeardWhileTheListenerIsPaused()
    {
        OpenSettings();
        // Pausing blocks the sound before it reaches the output, even though the click is played
        // at full volume.
        f.Runtime.Listener.pause = true;

        PlayClick(volume: 1f);

        Assert.Empty(heard.Volumes);
    }

    [Fact]
    public void TheFullscreenSwitchAsksTheWindowForItAndFollowsF11()
    {
        var (settings, _) = OpenSettings();
        var mode = f.Runtime.Feature<WindowMode>();
        Assert.False(settings.fullscreenEnableIcon!.activeSelf);

        settings.SetOnOffFullscreenOption();
        Assert.True(mode.Fullscreen);
        Assert.True(settings.fullscreenEnableIcon.activeSelf);
        Assert.False(settings.fullscreenDisableIcon!.activeSelf);

        // Changes the mode without going through the settings screen, as a key would. The icons
        // catch up on the next frame, whereas the switch above updates them at once.
        mode.Fullscreen = false;
        f.Host.Step();
        Assert.False(settings.fullscreenEnableIcon.activeSelf);
        Assert.True(settings.fullscreenDisableIcon.activeSelf);
    }

    /// <summary>A hard pulse (50 ms) jolts the picture for three frames of 1/60 s, a light one (25 ms) for two; pointer rays never move.</summary>
    [Theory]
    [InlineData(true, true, 3)]
    [InlineData(false, true, 2)]
    [InlineData(true, false, 0)]
    public void AVibrationPulseShakesThePictureForItsLengthAndOnlyWhileVibrationIsOn(bool hard, bool vibrationOn, int shakenFrames)
    {
        var shake = new ShakeVibrator(() => f.Runtime.Time.time);
        // Begins the run again with the shake as its vibrator, on the runtime's clock. This comes
        // before Vibration.Init and the pulse, so that both work with this vibrator.
        GameRun.Begin(f.Runtime, store, clock, shake);
        Vibration.Init();
        SimpleSetting.VibrationOn = vibrationOn;
        Camera? camera = null;
        Pulser? pulser = null;
        f.Start("Game", r =>
        {
            var obj = r.CreateObject("Main Camera");
            obj.tag = "MainCamera";
            obj.transform.position = new Vector3(0, 5, -20);
            camera = obj.AddComponent<Camera>();
            obj.AddComponent<CameraShake>();
            pulser = r.CreateObject("Ball").AddComponent<Pulser>();
        });
        f.Host.Step(3);
        // Taken while the camera is still, as the reference that the pointer ray must match on
        // every later frame.
        var ray = camera!.ScreenPointToRay(new Vector2(270, 700));

        // A ball scores during a frame, as the match plays it.
        pulser!.next = hard ? Vibration.PlayHardVibration : Vibration.PlayLightVibration;
        f.Host.Step();
        // The first offset belongs to the frame of the pulse itself, and the loop adds five more.
        // A 25 ms pulse covers one and a half frames of 16.7 ms and so shakes two.
        var offsets = new List<Vector3> { camera.shakeOffset };
        for (var i = 0; i < 5; i++)
        {
            Assert.Equal(ray, camera.ScreenPointToRay(new Vector2(270, 700)));
            f.Host.Step();
            offsets.Add(camera.shakeOffset);
        }

        var shaken = offsets.TakeWhile(o => o.Length() > 0.01f).ToList();
        Assert.Equal(shakenFrames, shaken.Count);
        // After the last shaken frame the offset must be exactly zero, not merely small, so the
        // picture returns to its place.
        Assert.All(offsets.Skip(shakenFrames), o => Assert.Equal(Vector3.Zero, o));
        // A negative product means that neighbouring frames lie on opposite sides. With no shaken
        // frames there are no pairs and this holds trivially.
        Assert.All(shaken.Zip(shaken.Skip(1)), pair => Assert.True(pair.First.X * pair.Second.X < 0, "the jolt swings side to side"));
        Assert.Equal(camera.ViewMatrix, camera.DrawViewMatrix);
    }

    private (SimpleSettingController Settings, Slider Slider) OpenSettings()
    {
        SimpleSettingController? made = null;
        Slider? slider = null;
        f.Start("Menu", r =>
        {
            UiFactory.CreateEventSystem(r);
            var canvas = UiFactory.CreateCanvas(r, "Canvas", 0);
            made = r.CreateObject("Settings").AddComponent<SimpleSettingController>();
            slider = UiFactory.Slider(canvas.transform, "VolumeSlider", 0f, 1f);
            // Listeners are attached before the first frame, so they are already connected when
            // the controller fills in the sliders.
            slider.onValueChanged.AddListener(made.SetVolume);
            made.volumeSlider = slider;
            made.musicSlider = UiFactory.Slider(canvas.transform, "MusicSlider", 0f, 1f);
            made.musicSlider.onValueChanged.AddListener(made.SetMusicVolume);
            var shown = UiFactory.Label(canvas.transform, "MusicValue", "", 40, Color.white);
            made.musicSlider.gameObject.AddComponent(new SliderPercentLabel { slider = made.musicSlider, label = shown });
            made.fullscreenEnableIcon = r.CreateObject("FullscreenOn");
            made.fullscreenDisableIcon = r.CreateObject("FullscreenOff");
            r.CreateObject("Click").AddComponent<AudioSource>().clip = new AudioClip("click", [0.1f, 0.2f], 44100);
        });
        f.Host.Step();
        return (made!, slider!);
    }

    private void PlayClick(float volume)
    {
        var click = f.Runtime.Find("Click")!.GetComponent<AudioSource>()!;
        // Sets the source's own volume. The listener's level is applied on top when the sound
        // plays.
        click.volume = volume;
        click.Play();
    }

    /// <summary>
    /// Runs an action once, inside a frame's Update, so a pulse starts in the middle of a frame
    /// rather than between two steps.
    /// </summary>
    private sealed class Pulser : Component
    {
        public Action? next;

        public override void Update()
        {
            next?.Invoke();
            next = null;
        }
    }

    private sealed class HeardSounds : IAudioOutput
    {
        public List<float> Volumes { get; } = [];

        public void Play(AudioClip clip, float volume) => Volumes.Add(volume);

        /// <summary>
        /// Loops are not recorded, so Volumes holds one-shot sounds alone.
        /// </summary>
        public ILoopVoice Loop(AudioClip clip, float volume) => new SilentLoopVoice { Volume = volume };

        public void Prepare(AudioClip clip)
        {
        }
    }
}
