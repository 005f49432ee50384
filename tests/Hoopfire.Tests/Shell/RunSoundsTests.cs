/*
 * Plays pointer input and frames through small UI scenes and checks what reaches a recording audio
 * output. Scene builds each one: it installs the recorder, loads the settings, builds the speaker,
 * then adds the test's own widgets. The settings come from the store handed to GameRun, so a
 * stored value must be written before Scene is called, and a switch set directly must be set after
 * it.
 */
using System.Numerics;
using Hoopfire.Engine.Rendering;
using Hoopfire.Engine.UI;
using Hoopfire.Platform;
using Hoopfire.Run;
using Hoopfire.Scenes;
using Hoopfire.Shell;
using Hoopfire.Tests.Engine.Audio;
using Hoopfire.Tests.Engine.UI;

namespace Hoopfire.Tests.Shell;

/// <summary>The sounds of the whole run: a click for every button and switch pressed, and the music under it all.</summary>
public sealed class RunSoundsTests : IDisposable
{
    private readonly MemoryPreferencesStore store = new();
    private readonly HeardAudio heard = new();

    public RunSoundsTests() => GameRun.Begin(store, new FixedWallClock(new DateTime(2025, 2, 2, 10, 0, 0)));

    /// <summary>
    /// GameRun is static, so a fresh store and the system clock replace this test's own once it
    /// ends.
    /// </summary>
    public void Dispose() => GameRun.Begin(new MemoryPreferencesStore(), new SystemWallClock());

    [Theory]
    [InlineData("button", true, 1)]
    [InlineData("toggle", true, 1)]
    [InlineData("button pressed and let go elsewhere", true, 0)]
    [InlineData("button", false, 0)]
    public void EveryButtonAndSwitchClicksWhileSoundIsOn(string pressed, bool soundOn, int clicks)
    {
        var scene = Scene(s =>
        {
            s.Button(s.Root, "Play").Place(new(0.5f, 0.3f), Vector2.Zero, new(400, 200));
            UiFactory.Toggle(s.Root, "Trail", "TRAIL", true).Place(new(0.5f, 0.7f), Vector2.Zero, new(400, 200));
        });
        SimpleSetting.SoundOn = soundOn;

        // The points follow from the anchors on a 540 by 960 screen: 0.5 × 540 = 270, 0.3 × 960 =
        // 288 for the button and 0.7 × 960 = 672 for the toggle.
        var at = pressed == "toggle" ? new Vector2(270, 672) : new Vector2(270, 288);
        scene.Press(at);
        // A release at (20, 20) is off both widgets, so the press never becomes a click and must
        // stay silent.
        scene.Release(pressed.Contains("elsewhere", StringComparison.Ordinal) ? new Vector2(20, 20) : at);

        Assert.Equal(clicks, heard.Played.Count(p => p.Clip == "Click"));
    }

    [Fact]
    public void TheClickAndTheMusicGoOnFromSceneToSceneWithOneSpeaker()
    {
        var scene = Scene(s => s.Button(s.Root, "Play"));
        // The second scene builds no speaker, so a click heard there has to come from the one made
        // in the first scene.
        scene.Runtime.Scenes.Register("Next", r =>
        {
            UiFactory.CreateEventSystem(r);
            UiFactory.Button(UiFactory.CreateCanvas(r, "Canvas", 0).transform, "Again", "Again", Color.white, Color.black, static () => { });
        });

        scene.Runtime.Scenes.LoadScene("Next");
        scene.Host.Step(3);
        scene.Click(new Vector2(270, 480));

        Assert.Single(heard.Played, p => p.Clip == "Click");
        // Single over the loops, stopped ones included, proves the music was started once and not
        // restarted by the scene change.
        Assert.Equal("Music", heard.Loops.Single().Clip);
        Assert.Equal(["Music"], heard.Playing);
    }

    /// <summary>
    /// The voice plays at half the setting: 1 gives 0.5, and the 0.25 with nothing stored means a
    /// default of 0.5. At 0 the loop stops rather than running silently.
    /// </summary>
    [Theory]
    [InlineData(true, null, new[] { "Music" }, 0.25f)]
    [InlineData(true, 1f, new[] { "Music" }, 0.5f)]
    [InlineData(true, 0f, new string[0], 0f)]
    [InlineData(false, null, new string[0], 0f)]
    public void TheMusicPlaysQuietlyByDefaultAtItsOwnVolumeAndStopsWithTheSoundSwitch(bool soundOn, float? music, string[] playing, float level)
    {
        if (music is { } stored)
        {
            store.SetFloat(SimpleSetting.MusicKey, stored);
        }

        var scene = Scene(_ => { });
        SimpleSetting.SoundOn = soundOn;
        scene.Host.Step();

        Assert.Equal(playing, heard.Playing);
        Assert.Equal(level, heard.Loops.Where(l => !l.Voice.Stopped).Sum(l => l.Voice.Volume), 3);
    }

    [Fact]
    public void TheMusicFollowsItsSliderAndTheSwitchAsThePlayerChangesThem()
    {
        var scene = Scene(_ => { });
        var settings = scene.Runtime.CreateObject("Settings").AddComponent<SimpleSettingController>();
        scene.Host.Step();
        Assert.Equal(["Music"], heard.Playing);

        settings.SetMusicVolume(0f);
        scene.Host.Step();
        Assert.Empty(heard.Playing);

        settings.SetMusicVolume(0.8f);
        scene.Host.Step();
        // The loop stopped at volume 0 can still be in the list, so only the running one is
        // measured: 0.8 × 0.5 = 0.4.
        Assert.Equal(0.4f, heard.Loops.Single(l => !l.Voice.Stopped).Voice.Volume, 3);

        settings.SetOnOffSoundOption();
        scene.Host.Step();
        Assert.Empty(heard.Playing);
        // Switching the sound off must not overwrite the chosen volume; -1 would show that the key
        // is missing.
        Assert.Equal(0.8f, store.GetFloat(SimpleSetting.MusicKey, -1f));
    }

    // The menu's settings controller loads the switches, as the game's own menu does before the first sound.
    private UiScene Scene(Action<UiScene> build) => new(s =>
    {
        s.Runtime.Audio = heard;
        SimpleSetting.ReloadAllSettings();
        BootScene.BuildSpeaker(s.Runtime);
        build(s);
    });
}
