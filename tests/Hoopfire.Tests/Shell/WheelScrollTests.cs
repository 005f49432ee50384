/*
 * Drives the wheel through headless scenes and reads back the scroll offset of the view under the
 * pointer. Both tests go through Turn, which places the pointer, feeds the notches and steps the
 * host, so the asserts see the state after whole frames. Negative notches raise the offset and
 * positive ones lower it.
 */
using System.Numerics;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Hosting;
using Hoopfire.Engine.UI;
using Hoopfire.Platform;
using Hoopfire.Scenes;
using Hoopfire.Tests.Scenes;

namespace Hoopfire.Tests.Shell;

/// <summary>The mouse wheel scrolls the shop's grid and the list of other games, only while the pointer is over them.</summary>
public sealed class WheelScrollTests
{
    /// <summary>
    /// A notch is worth 150 units: -3 gives 450, then +2 takes off 300 and leaves 150. Turning up
    /// from the top stays at 0. An expected value of -1 stands for the view's maxScroll, which the
    /// test reads at run time.
    /// </summary>
    [Theory]
    [InlineData(-1f, 150f)]
    [InlineData(-3f, 450f)]
    [InlineData(-3f, 450f, 2f, 150f)]
    [InlineData(2f, 0f)]
    [InlineData(-100f, -1f)]
    public void WheelNotchesOverTheShopMoveItsGrid(float firstTurn, float expected, float secondTurn = 0f, float expectedAfter = 0f)
    {
        var rig = new ShopRig(new MemoryPreferencesStore());
        var view = rig.Runtime.FindObjectOfType<ShopScrollView>()!;
        var over = ShopRig.Centre(rig.Entry("4"));

        Turn(rig.Runtime, rig.Host, over, firstTurn);
        Assert.Equal(expected < 0 ? view.maxScroll : expected, view.scroll, 3);
        if (secondTurn != 0f)
        {
            Turn(rig.Runtime, rig.Host, over, secondTurn);
            Assert.Equal(expectedAfter, view.scroll, 3);
        }

        // Turning the wheel over an entry must not count as choosing it, so the panel stays
        // inactive.
        Assert.False(rig.Panel.activeSelf);
    }

    [Fact]
    public void TheWheelMovesTheOtherGamesOneCellANotchEvenOverAButtonButNotOutsideTheWindow()
    {
        var scene = new MoreGamesScene();
        scene.AnswerList(MoreGamesScene.File([.. Enumerable.Range(0, 20).Select(n => MoreGamesScene.Line("G" + n, "com.maker.g" + n))]));
        scene.StartAndLoad();
        scene.List.Show();
        scene.Host.Step();
        var list = scene.List.scroll!;
        var button = UiLayout.ScreenRect(scene.Cells[2].transform.Find("OpenButton")!.gameObject.GetComponent<RectTransform>()!);
        var window = UiLayout.ScreenRect(list.viewport!);

        // Two notches of 90 each give 180, though the pointer is over a cell's button.
        Turn(scene.Runtime, scene.Host, new Vector2(button.X + button.Width / 2, button.Y + button.Height / 2), -2f);
        Assert.Equal(180f, list.scroll, 3);
        Turn(scene.Runtime, scene.Host, new Vector2(window.X + 10, window.Y + window.Height / 2), 1f);
        Assert.Equal(90f, list.scroll, 3);
        // This point lies 30 below the window's bottom edge, so five notches leave the offset at
        // 90.
        Turn(scene.Runtime, scene.Host, new Vector2(window.X + 10, window.Bottom + 30), -5f);
        Assert.Equal(90f, list.scroll, 3);
        Assert.Empty(scene.Opener.Opened);
    }

    // The pointer rests at a point and the wheel turns there for one frame, as the window host feeds it.
    private static void Turn(Runtime runtime, HeadlessHost host, Vector2 at, float notches)
    {
        host.Move(at.X, at.Y);
        host.BeforeFrame = _ => runtime.Input.Scroll(notches);
        host.Step();
        // Cleared before the second step, or that frame would feed the same notches again.
        host.BeforeFrame = null;
        host.Step();
    }
}
