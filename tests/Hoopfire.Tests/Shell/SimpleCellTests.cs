/*
 * Checks a single cell of the game list: its downloaded icon, its shortened texts and the store
 * page it opens. Each test scripts the answers for the list and icons before starting the scene,
 * then loads and shows the list, because the cells exist only after that. Icons arrive later over
 * further steps, so those tests wait for them, while texts and Open can be checked at once.
 */
using System.Text;
using Hoopfire.Engine.UI;
using Hoopfire.Platform;

namespace Hoopfire.Tests.Shell;

public sealed class SimpleCellTests
{
    private const string FirstIcon = "https://games.example/first.png";
    private const string SecondIcon = "https://games.example/second.png";

    public enum IconAnswer
    {
        Good,
        NotAPicture,
        CutShort,
        TooLarge,
        BodyOverTheLimit,
        HttpError,
        PlainHttp,
    }

    [Theory]
    [InlineData(IconAnswer.Good, true)]
    [InlineData(IconAnswer.NotAPicture, false)]
    [InlineData(IconAnswer.CutShort, false)]
    [InlineData(IconAnswer.TooLarge, false)]
    [InlineData(IconAnswer.BodyOverTheLimit, false)]
    [InlineData(IconAnswer.HttpError, false)]
    [InlineData(IconAnswer.PlainHttp, false)]
    public void ACellShowsItsDownloadedIconOrKeepsTheTemplateOneWithoutHarmingTheNext(IconAnswer answer, bool replaced)
    {
        var firstIcon = answer == IconAnswer.PlainHttp ? "http://games.example/first.png" : FirstIcon;
        var scene = new MoreGamesScene();
        scene.AnswerList(MoreGamesScene.File(
            MoreGamesScene.Line("First", "com.maker.first", firstIcon),
            MoreGamesScene.Line("Second", "com.maker.second", SecondIcon)));
        scene.Scripted.AnswerBytes(firstIcon, Answer(answer));
        scene.Scripted.AnswerBytes(SecondIcon, HttpResult<byte[]>.Success(TestPng.Plain(5, 4)));
        scene.StartAndLoad();
        scene.List.Show();
        // Read before any step, while the cell still has the template's sprite; later comparisons
        // with it tell whether a download was applied.
        var placeholder = scene.Cells[0].gameIcon!.sprite;

        // Waits for the outcome of both cells. A refused icon changes no sprite, so its log line
        // is the only sign that it has been dealt with.
        scene.StepUntil(() => scene.Cells[1].gameIcon!.sprite != placeholder && (replaced ? scene.Cells[0].gameIcon!.sprite != placeholder : scene.Log.Lines.Count > 0), "both icons");

        var first = scene.Cells[0].gameIcon!.sprite!;
        Assert.Equal(replaced, first != placeholder);
        // A line naming the first icon is reduced to its address and any other line stays as it
        // is. A failure must therefore log exactly one line about that icon, and a good icon none.
        Assert.Equal(replaced ? [] : [firstIcon], scene.Log.Lines.Select(l => l.Contains(firstIcon, StringComparison.Ordinal) ? firstIcon : l));
        // The 5 by 4 size differs from every picture given to the first cell, so it proves that
        // the second cell got its own.
        Assert.Equal((5, 4), (scene.Cells[1].gameIcon!.sprite!.texture.width, scene.Cells[1].gameIcon!.sprite!.texture.height));
    }

    [Fact]
    public void AnIconThatArrivesAfterItsCellWasRebuiltChangesNothing()
    {
        var scene = new MoreGamesScene();
        scene.AnswerList(MoreGamesScene.File(MoreGamesScene.Line("First", "com.maker.first", FirstIcon)));
        scene.Scripted.AnswerBytes(FirstIcon, HttpResult<byte[]>.Success(TestPng.Plain(2, 2)));
        scene.StartAndLoad();
        scene.List.Show();
        var gone = scene.Cells[0];
        var goneSprite = gone.gameIcon!.sprite;
        // The order matters: this step lets the cell ask for its icon, and WaitForPost then waits
        // until the result is queued but not yet applied. The second Show destroys the cell, and
        // only the step after it delivers the late result.
        scene.Host.Step();
        scene.WaitForPost();

        scene.List.Show();
        scene.Host.Step();

        Assert.False(gone.IsAlive);
        Assert.Same(goneSprite, gone.gameIcon.sprite);
        Assert.Empty(scene.Log.Lines);
    }

    /// <summary>
    /// The limit is 40 UTF-16 units including the ellipsis, so 41 letters become 39 and the
    /// ellipsis. An emoji takes two units: after 38 letters it just fits, but with one more letter
    /// behind it the cut would fall inside the pair, so the whole emoji goes and 39 units remain.
    /// </summary>
    [Theory]
    [InlineData(40, "", "", 40)]
    [InlineData(41, "", "…", 40)]
    [InlineData(100_000, "", "…", 40)]
    [InlineData(38, "😀", "😀", 40)]
    [InlineData(39, "😀", "…", 40)]
    [InlineData(38, "😀b", "…", 39)]
    public void LongNamesAreShownCutShortAndKeptWholeInTheEntry(int letters, string tail, string expectedTail, int shownLength)
    {
        var title = new string('a', letters) + tail;
        var scene = new MoreGamesScene();
        scene.AnswerList(MoreGamesScene.Line(title, "com.maker." + new string('p', 200)));
        scene.StartAndLoad();
        scene.List.Show();

        var cell = scene.Cells[0];
        var shown = cell.titleTxt!.text;
        Assert.Equal(title, cell.simpleGameItem!.gameTitle);
        Assert.EndsWith(expectedTail, shown, StringComparison.Ordinal);
        Assert.Equal(shownLength, shown.Length);
        Assert.Equal(60, cell.detailTxt!.text.Length);
        // Half a surrogate pair would come back from UTF-8 as a replacement character, so equality
        // shows that no pair was split.
        Assert.Equal(shown, Encoding.UTF8.GetString(Encoding.UTF8.GetBytes(shown)));
    }

    /// <summary>
    /// Every id must arrive as the one query value. Left unescaped, an ampersand would add a
    /// parameter, a hash would start a fragment, and %41 would be read back as the letter A.
    /// </summary>
    [Theory]
    [InlineData("com.maker.hero")]
    [InlineData("com.maker.hero&id=com.evil.app")]
    [InlineData("com.maker#fragment")]
    [InlineData("../../../evil/path")]
    [InlineData("com maker hoop")]
    [InlineData("com.jeu.été.ünïcødé")]
    [InlineData("a?b=c&d")]
    [InlineData("%41%2F")]
    [InlineData("com.maker+plus")]
    public void OpenAsksForTheStorePageOfExactlyTheListedPackage(string bundleId)
    {
        var scene = new MoreGamesScene();
        scene.AnswerList(MoreGamesScene.Line("Game", bundleId));
        scene.StartAndLoad();
        scene.List.Show();

        scene.Cells[0].Open();

        var asked = Assert.Single(scene.Opener.Opened);
        Assert.True(UrlPolicy.TryResolve(asked, out var target, out _));
        StorePage.AssertIsPageOf(bundleId, asked);
        // The resolved address is checked as well as the requested one, since resolving could
        // change the escaping.
        StorePage.AssertIsPageOf(bundleId, target);
    }

    [Fact]
    public void ClickingACellsOpenButtonOpensThatGame()
    {
        var scene = new MoreGamesScene();
        scene.AnswerList(MoreGamesScene.File(MoreGamesScene.Line("First", "com.maker.first"), MoreGamesScene.Line("Second", "com.maker.second")));
        scene.StartAndLoad();
        scene.List.Show();
        scene.Host.Step();

        var button = scene.Cells[1].transform.Find("OpenButton")!.gameObject.GetComponent<Button>()!;
        var at = UiLayout.ScreenRect(button.Rect());
        // Press and release hit the button's centre in separate frames, so the click passes
        // through real hit testing instead of a direct call to Open.
        scene.Host.Press(at.X + at.Width / 2, at.Y + at.Height / 2);
        scene.Host.Step();
        scene.Host.Release(at.X + at.Width / 2, at.Y + at.Height / 2);
        scene.Host.Step();

        Assert.Equal([SimpleCellStorePage("com.maker.second")], scene.Opener.Opened);
    }

    /// <summary>
    /// Joins the id without escaping, so it fits only ids made of plain letters and dots.
    /// </summary>
    private static string SimpleCellStorePage(string id) => "https://play.google.com/store/apps/details?id=" + id;

    /// <summary>
    /// Gives the first icon's response for each case. CutShort keeps the first 80 bytes of a valid
    /// picture, and TooLarge is a valid picture of 600 by 600, so the two fail for different
    /// reasons. The last arm serves PlainHttp.
    /// </summary>
    private static HttpResult<byte[]> Answer(IconAnswer answer) => answer switch
    {
        IconAnswer.Good => HttpResult<byte[]>.Success(TestPng.Plain(3, 3)),
        IconAnswer.NotAPicture => HttpResult<byte[]>.Success("<html>gone</html>"u8.ToArray()),
        IconAnswer.CutShort => HttpResult<byte[]>.Success(TestPng.Plain(64, 64)[..80]),
        IconAnswer.TooLarge => HttpResult<byte[]>.Success(TestPng.Plain(600, 600)),
        IconAnswer.BodyOverTheLimit => HttpResult<byte[]>.Success(new byte[2 * 1024 * 1024]),
        IconAnswer.HttpError => HttpResult<byte[]>.Failure("HTTP 404"),
        _ => HttpResult<byte[]>.Failure("only https addresses are fetched"),
    };
}
