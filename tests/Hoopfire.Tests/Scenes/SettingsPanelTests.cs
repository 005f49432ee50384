/*
 * Opens the menu's settings panel and works its controls with pointer presses at screen positions.
 * The constructor runs anew for each test case, so each one starts with the panel open and the
 * click that opened it already recorded in heard. Controls are looked up by name, Middle or a
 * slider's grip gives the point to aim at, and Press plays the tap.
 */
using System.Numerics;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.UI;
using Hoopfire.Run;
using Hoopfire.Tests.Engine.Audio;

namespace Hoopfire.Tests.Scenes;

/// <summary>The menu's settings panel as a player uses it: the level sliders keep to their column and say their value.</summary>
public sealed class SettingsPanelTests
{
    private readonly GameSceneRig rig = new(1);
    private readonly HeardAudio heard = new();

    public SettingsPanelTests()
    {
        rig.Runtime.Scenes.LoadScene("Menu");
        rig.Host.StepSeconds(1f);
        // Set only once the menu has loaded and run for a second, so the recording begins with the
        // press on SettingsButton.
        rig.Runtime.Audio = heard;
        Press(Middle(Find("SettingsButton")));
        rig.Host.StepSeconds(1f);
    }

    [Theory]
    [InlineData("Volume")]
    [InlineData("Music")]
    public void ALevelsKnobStaysInsideTheSwitchesColumnAtEitherEndAndItsValueShows(string level)
    {
        var column = UiLayout.ScreenRect(Find("SoundSwitch").GetComponent<RectTransform>()!);
        var grip = Find(level + "Slider").transform.Find("Grip")!.gameObject;
        var area = UiLayout.ScreenRect(grip.GetComponent<RectTransform>()!);

        // Past either end of the bar, over the column still, a press takes that end.
        foreach (var (x, shown) in new[] { (area.X + 2f, "0%"), (area.X + area.Width - 2f, "100%") })
        {
            Press(new Vector2(x, area.Y + area.Height / 2f));
            var knob = UiLayout.ScreenRect(Find(level + "Slider").transform.Find("Fill")!.Find("Handle")!.gameObject.GetComponent<RectTransform>()!);
            Assert.InRange(knob.X, column.X - 0.5f, column.X + column.Width);
            Assert.InRange(knob.X + knob.Width, column.X, column.X + column.Width + 0.5f);
            Assert.Equal(shown, Find(level + "Value").GetComponent<Text>()!.text);
        }

        // The loop ends with the press at the right end, so the stored level must be full.
        Assert.Equal(1f, level == "Music" ? SimpleSetting.GetMusicVolume() : SimpleSetting.GetVolume());
    }

    [Fact]
    public void TheSwitchesAndDoneClickAndTheSlidersDoNot()
    {
        Assert.Equal(["Click"], heard.Played.Select(p => p.Clip));
        // Drops the opening click so that it is not counted below.
        heard.Played.Clear();

        Press(Middle(Find("VibrationSwitch")));
        Press(Middle(Find("MusicSlider")));
        // Find would return the first CloseButton anywhere in the scene, so the search starts at
        // the panel.
        Press(Middle(Search(Find("SettingsPanel").transform, "CloseButton")!));

        // Three presses give two clicks: the switch and CloseButton sound, the slider stays
        // silent.
        Assert.Equal(2, heard.Played.Count(p => p.Clip == "Click"));
        Assert.False(Find("SettingsPanel").activeInHierarchy);
    }

    private static Vector2 Middle(GameObject obj)
    {
        var area = UiLayout.ScreenRect(obj.GetComponent<RectTransform>()!);
        return new Vector2(area.X + area.Width / 2f, area.Y + area.Height / 2f);
    }

    private void Press(Vector2 at)
    {
        // Press and release fall in separate frames, so the scene sees the pointer down before it
        // sees it up.
        rig.Host.Press(at.X, at.Y);
        rig.Host.Step();
        rig.Host.Release(at.X, at.Y);
        rig.Host.Step(2);
    }

    /// <summary>
    /// Whether an object is active is not looked at, which lets a test still find the panel after
    /// it has closed.
    /// </summary>
    private GameObject Find(string name) =>
        rig.Runtime.Scenes.ActiveScene!.Objects.Select(o => Search(o.transform, name)).FirstOrDefault(found => found is not null) ?? throw new InvalidOperationException(name + " is not in the menu");

    private static GameObject? Search(Transform at, string name) =>
        at.gameObject.name == name ? at.gameObject : at.Children.Select(c => Search(c, name)).FirstOrDefault(found => found is not null);
}
