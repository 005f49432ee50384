/*
 * Drives the game list's scroll view with simulated pointer input and checks which cells stay
 * active. Both tests start from twenty loaded games that are already on show, then send press,
 * move and release through the scene's host, with a step after most inputs so that each is handled
 * in its own frame. Results are read from the scroll offset and the cells' active flags.
 */
using Hoopfire.Engine.UI;

namespace Hoopfire.Tests.Shell;

public sealed class MoreGamesScrollTests
{
    // The window is 1240 layout units high and the view is drawn at half scale; cells are 84 high, 90 apart.
    [Theory]
    [InlineData(0f, 0, 12)]
    [InlineData(300f, 4, 16)]
    [InlineData(2000f, 8, 19)]
    [InlineData(-500f, 0, 12)]
    public void DraggingTheListMovesTheCellsAndShowsOnlyThoseWhollyInsideTheWindow(float dragUp, int first, int last)
    {
        var scene = TwentyGames();
        var window = UiLayout.ScreenRect(scene.List.scroll!.viewport!);
        var x = window.X + 20;
        var y = window.Y + window.Height / 2;

        scene.Host.Press(x, y);
        scene.Host.Step();
        scene.Host.Move(x, y - dragUp / 2);
        scene.Host.Step();
        scene.Host.Release(x, y - dragUp / 2);
        scene.Host.Step();

        // Cells are centred at 50 + 90 * i. At offset 300, cell 3 starts at 320 - 42 = 278 and is
        // hidden, while cell 16 ends at 1490 + 42 = 1532, inside the lower edge at 1540.
        Assert.Equal(Enumerable.Range(first, last - first + 1), VisibleCells(scene));
        // Twenty cells make the content 20 * 90 + 100 = 1900 high, so the offset stops at 1900 -
        // 1240 = 660.
        Assert.Equal(Math.Clamp(dragUp, 0f, 660f), scene.List.scroll.scroll, 3);
        Assert.Empty(scene.Opener.Opened);
    }

    [Fact]
    public void ADragThatStartsOnAButtonDoesNotScrollAndShowingAgainReturnsToTheTop()
    {
        var scene = TwentyGames();
        scene.List.scroll!.ScrollTo(200f);
        var button = scene.Cells[5].transform.Find("OpenButton")!.gameObject.GetComponent<Button>()!;
        var at = UiLayout.ScreenRect(button.Rect());
        var (x, y) = (at.X + at.Width / 2, at.Y + at.Height / 2);

        scene.Host.Press(x, y);
        scene.Host.Step();
        scene.Host.Move(x, y - 100);
        scene.Host.Step();
        var afterDrag = scene.List.scroll.scroll;
        scene.List.Show();

        // At half scale the 100 pixel move would have added 200 units and given 400 if the list
        // had followed it.
        Assert.Equal(200f, afterDrag);
        Assert.Equal((0f, 0), (scene.List.scroll.scroll, VisibleCells(scene).First()));
    }

    private static MoreGamesScene TwentyGames()
    {
        var scene = new MoreGamesScene();
        scene.AnswerList(MoreGamesScene.File([.. Enumerable.Range(0, 20).Select(n => MoreGamesScene.Line("G" + n, "com.maker.g" + n))]));
        scene.StartAndLoad();
        scene.List.Show();
        scene.Host.Step();
        return scene;
    }

    private static IEnumerable<int> VisibleCells(MoreGamesScene scene) =>
        scene.Cells.Select((cell, i) => (cell, i)).Where(c => c.cell.gameObject.activeSelf).Select(c => c.i);
}
