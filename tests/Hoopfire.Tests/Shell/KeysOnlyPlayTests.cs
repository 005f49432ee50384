using Hoopfire.Engine.UI;
using Hoopfire.Match;
using Hoopfire.Scenes;
using Hoopfire.Tests.Scenes;

namespace Hoopfire.Tests.Shell;

/// <summary>
/// The whole game without a mouse, once on the keyboard and once on a gamepad: from the menu into a match, a throw,
/// the pause, quitting the match, the shop (scrolled to its last ball) and back, and the mini-hoop game.
/// </summary>
public sealed class KeysOnlyPlayTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void MenuMatchThrowPauseQuitShopAndMiniHoopWithoutTheMouse(bool pad)
    {
        var rig = new GameSceneRig(1);
        var player = new KeysOnlyDriver(rig.Host, pad);
        string Scene() => rig.Runtime.Scenes.ActiveScene!.name;
        rig.Runtime.Scenes.LoadScene("Menu");
        rig.Host.StepSeconds(1f);

        player.FocusOn("ArcadeButton");
        player.Press();
        rig.Host.StepSeconds(1f);
        Assert.Equal("Game", Scene());
        rig.WaitForPlay();

        var ball = rig.Runtime.Find("Ball3")!.GetComponent<Ball>()!;
        player.Throw();
        Assert.True(ball.throwed, "the chosen ball was not thrown");

        player.Pause();
        Assert.True(rig.Match.IsConfirmingQuit);
        player.FocusOn("QuitYes");
        player.Press();
        rig.Host.StepSeconds(1.5f);
        Assert.Equal("Menu", Scene());

        player.FocusOn("ShopButton");
        player.Press();
        rig.Host.StepSeconds(1f);
        Assert.Equal("Shop", Scene());

        // The last ball lies below the window until the focus reaches it and the grid scrolls it into sight.
        player.FocusOn("13");
        rig.Host.Step();
        var grid = rig.Runtime.FindObjectOfType<ShopScrollView>()!;
        var last = UiLayout.ScreenRect(rig.Runtime.Find("13")!.GetComponent<RectTransform>()!);
        Assert.True(grid.scroll > 0f, "the grid did not scroll");
        Assert.InRange(last.Bottom, 0f, UiLayout.ScreenRect(grid.viewport!).Bottom + 0.5f);
        player.Back();
        rig.Host.StepSeconds(1f);
        Assert.Equal("Menu", Scene());

        player.FocusOn("MiniHoopButton");
        player.Press();
        rig.Host.StepSeconds(1f);
        Assert.Equal("MiniHoop", Scene());
    }
}
