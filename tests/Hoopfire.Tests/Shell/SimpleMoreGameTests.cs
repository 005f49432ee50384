/*
 * Checks the list of other games as a whole: fetching, building cells, the loading and
 * nothing-to-show lines, and the starts at which it opens by itself. A test scripts the list's
 * answer, starts a scene and reads what is on screen and in the preferences. Start leaves the
 * fetch pending, while StartAndLoad also finishes it. Tests over many launches make a new scene
 * per start around one shared store, so only stored values carry over.
 */
using Hoopfire.Engine.UI;
using Hoopfire.Platform;

namespace Hoopfire.Tests.Shell;

public sealed class SimpleMoreGameTests
{
    private static readonly string ThreeGames = MoreGamesScene.File(
        MoreGamesScene.Line("Hoop Hero", "com.maker.hero"),
        MoreGamesScene.Line("Dunk Town", "com.maker.dunk"),
        MoreGamesScene.Line("Rim Rush", "com.maker.rim"));

    [Fact]
    public void ShowBeforeTheFetchEndsOpensTheScreenWithTheLoadingLineAndTheCellsFollow()
    {
        var scene = new MoreGamesScene();
        scene.AnswerList(ThreeGames);
        scene.Start();

        scene.List.Show();
        // Captured before the step, while the fetch is still pending. Show only sets
        // triggerShowAfterLoaded here, and the step that ends the fetch builds the cells and
        // clears the flag.
        var whileFetching = (scene.ScreenShown, scene.LoadingShown, scene.Cells.Count, scene.List.triggerShowAfterLoaded);
        scene.Host.Step();

        Assert.Equal((true, true, 0, true), whileFetching);
        Assert.Equal((true, false, false), (scene.ScreenShown, scene.LoadingShown, scene.List.triggerShowAfterLoaded));
        Assert.Equal(["Hoop Hero", "Dunk Town", "Rim Rush"], scene.Cells.Select(c => c.titleTxt!.text));
    }

    [Fact]
    public void CellsStepDownTheContentWhichGrowsToFitAndShowingAgainRebuildsThem()
    {
        var scene = new MoreGamesScene();
        scene.AnswerList(ThreeGames);
        scene.StartAndLoad();

        scene.List.Show();
        // The second Show must remove the old cells first, or the lists below would hold six
        // entries.
        scene.List.Show();

        var content = scene.List.itemListContent!;
        Assert.Equal([0f, 0f, 0f], scene.Cells.Select(c => c.Rect().anchoredPosition.X));
        Assert.Equal([50f, 140f, 230f], scene.Cells.Select(c => c.Rect().anchoredPosition.Y));
        // Three cells of 90 plus 100 of margin make 370.
        Assert.Equal(new System.Numerics.Vector2(0, 370), content.sizeDelta);
        Assert.Equal(["com.maker.hero", "com.maker.dunk", "com.maker.rim"], scene.Cells.Select(c => c.simpleGameItem!.bundleId));
    }

    [Fact]
    public void AFailedFetchIsLoggedAndLeavesTheOpenScreenWithoutCells()
    {
        var scene = new MoreGamesScene();
        scene.Scripted.AnswerText(MoreGamesScene.ListUrl, HttpResult<string>.Failure("HTTP 503"));
        scene.Start();
        scene.List.Show();
        scene.Host.Step();

        // A failed fetch still counts as loaded; otherwise the loading line would stay up for
        // good.
        Assert.Equal((true, false, true), (scene.ScreenShown, scene.LoadingShown, scene.List.loaded));
        Assert.Empty(scene.Cells);
        Assert.Contains(scene.Log.Lines, l => l.Contains("HTTP 503", StringComparison.Ordinal));
        // One request in all: a failure is not retried.
        Assert.Equal([MoreGamesScene.ListUrl], scene.Scripted.Requests);
    }

    public enum Fetched
    {
        TenGames,
        NineGames,
        Failure,
    }

    /// <summary>
    /// No total is stored beforehand, and ten games then change nothing, so a missing total counts
    /// as 10. Nine games differ from it, so 9 is stored and the showings drop from 3 to 0. A
    /// failure counts as zero games and does the same with 0.
    /// </summary>
    [Theory]
    [InlineData(Fetched.TenGames, null, 3)]
    [InlineData(Fetched.NineGames, 9, 0)]
    [InlineData(Fetched.Failure, 0, 0)]
    public void AFetchWhoseNumberOfGamesDiffersFromTheStoredOneStoresItAndRestartsTheShowings(Fetched fetched, int? savedTotal, int savedShowings)
    {
        var store = new MemoryPreferencesStore();
        store.SetInt("SimpleMoreGameShowedTimes", 3);
        var scene = new MoreGamesScene(store: store);
        if (fetched == Fetched.Failure)
        {
            scene.Scripted.AnswerText(MoreGamesScene.ListUrl, HttpResult<string>.Failure("HTTP 404"));
        }
        else
        {
            var count = fetched == Fetched.TenGames ? 10 : 9;
            scene.AnswerList(MoreGamesScene.File([.. Enumerable.Range(0, count).Select(n => MoreGamesScene.Line("G" + n, "com.maker.g" + n))]));
        }

        scene.StartAndLoad();

        Assert.Equal(savedTotal, scene.Store.Saved.TryGetValue("SimpleMoreGameTotalGames", out var total) ? (int)total : null);
        // The fallback equals the seeded 3, so a store in which the showings were never rewritten
        // reads as unchanged.
        Assert.Equal(savedShowings, (int)scene.Store.Saved.GetValueOrDefault("SimpleMoreGameShowedTimes", 3));
    }

    public enum ListChange
    {
        None,
        ElevenGamesFromStart21,
        FailureAtStart21,
    }

    /// <summary>
    /// With n showings behind it, the list opens when the count of starts reaches a multiple of 5 *
    /// (n + 1), and the count then returns to zero: gaps of 5, 10, 15, 20 and 25 give 5, 15, 30, 50
    /// and 75. A change at start 21 resets the showings but not the count, which is 6 by then, so
    /// the next opening comes at 10, on start 25. Gaps of 10, 15, 20 and 25 follow.
    /// </summary>
    [Theory]
    [InlineData(ListChange.None, new[] { 5, 15, 30, 50, 75 })]
    [InlineData(ListChange.ElevenGamesFromStart21, new[] { 5, 15, 25, 35, 50, 70, 95 })]
    [InlineData(ListChange.FailureAtStart21, new[] { 5, 15, 25, 35, 50, 70, 95 })]
    public void TheListOpensByItselfAtGrowingSpacingsAndAChangedListStartsTheSeriesAgain(ListChange change, int[] expected)
    {
        var store = new MemoryPreferencesStore();
        var opened = new List<int>();
        for (var start = 1; start <= 100; start++)
        {
            var scene = new MoreGamesScene(store: store);
            AnswerForStart(scene, change, start);
            scene.StartAndLoad();
            if (scene.ScreenShown)
            {
                opened.Add(start);
            }
        }

        Assert.Equal(expected, opened);
        // A count of 0 at start 100, several starts after the last opening, shows that counting
        // stops after the fifth showing.
        Assert.Equal((5, 0), (store.GetInt("SimpleMoreGameShowedTimes"), store.GetInt("SimpleMoreGamePlayedTimeCount")));
    }

    [Fact]
    public void WithNoListAddressNothingIsFetchedOrLoggedAndNothingOpensByItself()
    {
        var store = new MemoryPreferencesStore();
        // Thirty starts cover the openings at 5, 15 and 30 that a listed address would have
        // brought.
        for (var start = 1; start <= 30; start++)
        {
            var scene = new MoreGamesScene(store: store, baseUrl: "");
            scene.StartAndLoad();

            Assert.False(scene.ScreenShown, "the list opened by itself at start " + start);
            Assert.Empty(scene.Scripted.Requests);
            Assert.Empty(scene.Log.Lines);
        }
    }

    public enum Unlisted
    {
        NoAddress,
        EmptyList,
        FailedFetch,
    }

    [Theory]
    [InlineData(Unlisted.EmptyList)]
    [InlineData(Unlisted.FailedFetch)]
    public void AListThatIsEmptyOrFailedDoesNotOpenByItselfWhenItsStartComes(Unlisted unlisted)
    {
        var store = new MemoryPreferencesStore();
        // This start raises the count to 5, the first opening, so only the lack of games can hold
        // the list back. The stored total of 0 matches what both cases yield, so no reset of the
        // showings is involved.
        store.SetInt("SimpleMoreGamePlayedTimeCount", 4);
        store.SetInt("SimpleMoreGameTotalGames", 0);
        var scene = new MoreGamesScene(store: store);
        Answer(scene, unlisted);

        scene.StartAndLoad();
        scene.Host.Step();

        Assert.False(scene.ScreenShown);
        // An opening that was held back is not counted as a showing.
        Assert.Equal(0, store.GetInt("SimpleMoreGameShowedTimes"));
    }

    [Theory]
    [InlineData(Unlisted.NoAddress)]
    [InlineData(Unlisted.EmptyList)]
    [InlineData(Unlisted.FailedFetch)]
    public void MoreWithNothingToShowSaysSo(Unlisted unlisted)
    {
        var scene = new MoreGamesScene(baseUrl: unlisted == Unlisted.NoAddress ? "" : MoreGamesScene.BaseUrl);
        Answer(scene, unlisted);
        scene.StartAndLoad();

        scene.List.Show();

        Assert.Equal((true, false, true), (scene.ScreenShown, scene.LoadingShown, scene.NothingShown));
        Assert.Empty(scene.Cells);
    }

    [Fact]
    public void AListWithGamesShowsThemAndNoWordOfThereBeingNone()
    {
        var scene = new MoreGamesScene();
        scene.AnswerList(ThreeGames);
        scene.Start();

        scene.List.Show();
        // While the fetch is pending it is not yet known whether there are games, so the line
        // saying there are none must stay hidden.
        var whileFetching = scene.NothingShown;
        scene.Host.Step();

        Assert.Equal((false, false, 3), (whileFetching, scene.NothingShown, scene.Cells.Count));
    }

    [Fact]
    public void CountingAStartByHandStoresItWithoutOpeningTheList()
    {
        var store = new MemoryPreferencesStore();
        // Loading makes the count 9 and the call by hand makes it 10, a multiple of 5 that would
        // open the list on a normal start. The screen staying closed shows that
        // IncreasePlayedTimes only counts.
        store.SetInt("SimpleMoreGamePlayedTimeCount", 8);
        var scene = new MoreGamesScene(store: store);
        scene.AnswerList(ThreeGames);
        scene.StartAndLoad();

        scene.List.IncreasePlayedTimes();

        Assert.Equal((10, false), (scene.List.playedTimes, scene.ScreenShown));
        Assert.Equal(10, scene.Store.Saved["SimpleMoreGamePlayedTimeCount"]);
    }

    /// <summary>
    /// NoAddress gets no scripted answer, because its caller passes a scene without a list address
    /// and no request is made.
    /// </summary>
    private static void Answer(MoreGamesScene scene, Unlisted unlisted)
    {
        if (unlisted == Unlisted.EmptyList)
        {
            scene.AnswerList("\n");
        }
        else if (unlisted == Unlisted.FailedFetch)
        {
            scene.Scripted.AnswerText(MoreGamesScene.ListUrl, HttpResult<string>.Failure("HTTP 500"));
        }
    }

    private static void AnswerForStart(MoreGamesScene scene, ListChange change, int start)
    {
        if (change == ListChange.FailureAtStart21 && start == 21)
        {
            scene.Scripted.AnswerText(MoreGamesScene.ListUrl, HttpResult<string>.Failure("HTTP 500"));
            return;
        }

        // Ten games match the total assumed when none is stored, so the first start resets
        // nothing. After the failure at start 21 has stored 0, the ten games of start 22 count as
        // another change.
        var count = change == ListChange.ElevenGamesFromStart21 && start >= 21 ? 11 : 10;
        scene.AnswerList(MoreGamesScene.File([.. Enumerable.Range(0, count).Select(n => MoreGamesScene.Line("G" + n, "com.maker.g" + n))]));
    }
}
