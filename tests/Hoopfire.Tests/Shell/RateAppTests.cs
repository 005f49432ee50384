/*
 * Checks when the rating prompt appears at a menu start and what rating does. The constructor
 * begins a run on an in-memory store and a fixed clock and registers a Menu scene; StartMenu
 * activates it, steps a frame and reports whether the rate panel is on. The counts live in the
 * store, so they carry over between starts within one test, while xUnit's new instance per case
 * keeps cases apart.
 */
using Hoopfire.Platform;
using Hoopfire.Run;
using Hoopfire.Shell;
using Hoopfire.Tests.Engine.Core;

namespace Hoopfire.Tests.Shell;

public sealed class RateAppTests
{
    private readonly RuntimeFixture f = new();
    private readonly MemoryPreferencesStore store = new();
    private readonly RecordingUrlOpener opener = new();
    private RateApp rate = null!;
    private string showAfterDate = "";
    private bool promptStartsShown;

    public RateAppTests()
    {
        GameRun.Begin(store, new FixedWallClock(new DateTime(2025, 4, 10, 8, 15, 0)));
        // The builder runs on activation, so it reads showAfterDate and promptStartsShown as the
        // test left them; rate stays null until then.
        f.Runtime.Scenes.Register("Menu", r =>
        {
            var prompt = r.CreateObject("RatePrompt");
            prompt.SetActive(promptStartsShown);
            var host = r.CreateObject("RateHost");
            rate = host.AddComponent<RateApp>();
            rate.androidAppId = "com.hoopfire.game";
            rate.parentPanel = prompt;
            rate.ratePanel = r.CreateObject("RatePanel", host.transform);
            rate.urlOpener = opener;
            rate.showAfterDate = showAfterDate;
        });
    }

    private bool StartMenu()
    {
        f.Runtime.Scenes.Activate("Menu");
        f.Host.Step();
        return rate.ratePanel!.activeSelf;
    }

    /// <summary>
    /// The stored count is tested before it grows: at attempt 1 a stored 10 prompts, moves on to
    /// attempt 2 and restarts the count at 1, while 9 only becomes 10. A count of -4 restarts at 1,
    /// and int.MaxValue stays put instead of wrapping.
    /// </summary>
    [Theory]
    [InlineData(null, null, false, 1, 1)]
    [InlineData(1, 10, true, 2, 1)]
    [InlineData(1, 9, false, 1, 10)]
    [InlineData(2, 15, false, 2, 16)]
    [InlineData(2, 20, true, 3, 1)]
    [InlineData(3, 5, false, 3, 5)]
    [InlineData(0, 10, true, 2, 1)]
    [InlineData(-7, 9, false, -7, 10)]
    [InlineData(1, -4, false, 1, 1)]
    [InlineData(1, int.MaxValue, false, 1, int.MaxValue)]
    [InlineData(int.MaxValue, 40, false, int.MaxValue, 40)]
    public void AStartCountsAndPromptsWhenTheCountIsAMultipleOfTheGrowingThreshold(int? attempts, int? opens, bool prompted, int attemptsAfter, int opensAfter)
    {
        if (attempts is { } a)
        {
            store.SetInt("RateApp_Attemps3", a);
        }

        if (opens is { } o)
        {
            store.SetInt("RateApp_OpenTime3", o);
        }

        store.Save();

        Assert.Equal(prompted, StartMenu());
        Assert.Equal(attemptsAfter, store.Saved.GetValueOrDefault("RateApp_Attemps3", 1));
        Assert.Equal(opensAfter, store.Saved.GetValueOrDefault("RateApp_OpenTime3", 0));
    }

    /// <summary>
    /// Start 11 finds 10 stored and prompts, leaving 1; starts 12 to 30 raise that to 20, so start
    /// 31 prompts and leaves attempt 3, which stays silent.
    /// </summary>
    [Fact]
    public void WithTheDefaultsThePromptComesOnTheEleventhAndThirtyFirstStartsOnly()
    {
        var promptedOn = new List<int>();
        for (var start = 1; start <= 45; start++)
        {
            if (StartMenu())
            {
                promptedOn.Add(start);
            }
        }

        Assert.Equal([11, 31], promptedOn);
        Assert.Equal(3, store.GetInt("RateApp_Attemps3", 1));
    }

    /// <summary>
    /// Dates read month first against a clock at 10 April 2025, so 04-10-2025 already shows and
    /// 04-11-2025 hides.
    /// </summary>
    [Theory]
    [InlineData("", false, true)]
    [InlineData("04-10-2025", false, true)]
    [InlineData("01-31-2024", false, true)]
    [InlineData("04-11-2025", true, false)]
    [InlineData("2025/04/01", true, true)]
    [InlineData("2025/04/01", false, false)]
    public void TheWholePromptShowsOnlyFromItsDateOnAndAMalformedDateLeavesItAsTheSceneMadeIt(string date, bool sceneShowsIt, bool shown)
    {
        showAfterDate = date;
        promptStartsShown = sceneShowsIt;

        StartMenu();

        Assert.Equal(shown, rate.parentPanel!.activeSelf);
        // The start is counted even when the date hides the prompt.
        Assert.Equal(1, store.GetInt("RateApp_OpenTime3", 0));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void RatingOpensTheStorePageAndLeavesThePanelHidden(bool panelShown)
    {
        StartMenu();
        rate.ratePanel!.SetActive(panelShown);

        rate.Rate();

        Assert.Equal(["market://details?id=com.hoopfire.game"], opener.Opened);
        Assert.False(rate.ratePanel.activeSelf);
    }
}
