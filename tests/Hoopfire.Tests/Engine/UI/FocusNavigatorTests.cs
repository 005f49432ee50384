/*
 * Drives the real menu scene with simulated keys and mouse moves, and checks which control
 * FocusNavigator reports as focused and whether the focus is shown. Each test opens the menu, may
 * place the focus on a control found by name, then sends keys one frame at a time and reads the
 * navigator or the control. xUnit makes a new instance for each case, so the rig is not shared
 * between them.
 */
using Hoopfire.Engine.Input;
using Hoopfire.Engine.UI;
using Hoopfire.Tests.Scenes;

namespace Hoopfire.Tests.Engine.UI;

/// <summary>The keys' focus on the real menu: where each key takes it from where it is, the slider's arrows, the mouse taking over.</summary>
public sealed class FocusNavigatorTests
{
    private readonly GameSceneRig rig = new(1);

    private FocusNavigator Focus => rig.Runtime.Feature<FocusNavigator>();

    /// <summary>
    /// The cases include the ends: Right from QuitButton stays put, while Tab from it wraps to
    /// ClassicButton and BackTab from ClassicButton wraps to QuitButton.
    /// </summary>
    [Theory]
    [InlineData("ClassicButton", Key.Down, "ArcadeButton")]
    [InlineData("ArcadeButton", Key.Up, "ClassicButton")]
    [InlineData("MiniHoopButton", Key.Down, "SettingsButton")]
    [InlineData("SettingsButton", Key.Right, "MoreGamesButton")]
    [InlineData("SettingsButton", Key.Left, "LeaderboardButton")]
    [InlineData("QuitButton", Key.Right, "QuitButton")]
    [InlineData("ClassicButton", Key.Tab, "ArcadeButton")]
    [InlineData("QuitButton", Key.Tab, "ClassicButton")]
    [InlineData("ClassicButton", Key.BackTab, "QuitButton")]
    public void EachKeyTakesTheFocusToTheControlThatWay(string from, Key key, string to)
    {
        OpenMenu();
        Focus.Focus(rig.Runtime.Find(from)!.GetComponent<Selectable>()!);

        Press(key);

        Assert.Equal(to, Focus.Focused?.gameObject.name);
        Assert.True(Focus.Shown);
    }

    [Fact]
    public void TheFirstKeyShowsTheFocusOnTheFirstControlAndEnterPressesIt()
    {
        OpenMenu();
        Assert.False(Focus.Shown);

        // The first Enter only shows where the focus is: nothing is pressed until the player sees what.
        Press(Key.Enter);
        Assert.True(Focus.Shown);
        Assert.Equal("ClassicButton", Focus.Focused!.gameObject.name);
        // A full second gives a wrongly pressed button time to change the scene before the check.
        rig.Host.StepSeconds(1f);
        Assert.Equal("Menu", rig.Runtime.Scenes.ActiveScene!.name);

        Focus.Focus(rig.Runtime.Find("SettingsButton")!.GetComponent<Selectable>()!);
        Press(Key.Space);
        rig.Host.StepSeconds(1f);
        Assert.True(rig.Runtime.Find("SettingsPanel")!.activeInHierarchy);
        Assert.True(Focus.Focused!.gameObject.IsInHierarchyOf(rig.Runtime.Find("SettingsPanel")!), "the focus stayed behind the panel");
    }

    [Fact]
    public void OnTheVolumeSliderLeftAndRightMoveItsValueAndTheMouseHidesTheFocus()
    {
        OpenMenu();
        Focus.Focus(rig.Runtime.Find("SettingsButton")!.GetComponent<Selectable>()!);
        Press(Key.Enter);
        rig.Host.StepSeconds(1f);
        var slider = rig.Runtime.Find("VolumeSlider")!.GetComponent<Slider>()!;
        slider.value = 0.5f;
        Focus.Focus(slider);

        // On a slider these arrows change the value by 0.1 instead of moving the focus: 0.5 to
        // 0.4, then two presses to 0.6.
        Press(Key.Left);
        Assert.Equal(0.4f, slider.value, 3);
        Press(Key.Right);
        Press(Key.Right);
        Assert.Equal(0.6f, slider.value, 3);

        rig.Host.Move(10, 10);
        rig.Host.Step();
        Assert.False(Focus.Shown);
    }

    private void OpenMenu()
    {
        rig.Runtime.Scenes.LoadScene("Menu");
        rig.Host.StepSeconds(1f);
    }

    /// <summary>
    /// The key is handed to the host first and takes effect in the frame run after it.
    /// </summary>
    private void Press(Key key)
    {
        rig.Host.PressKey(key);
        rig.Host.Step();
    }
}
