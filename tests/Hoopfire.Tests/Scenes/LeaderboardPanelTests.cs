/*
 * Opens the menu's leaderboard panel on a headless runtime and reads its labels, with scripted
 * answers in place of a score server. StartMenu brings up a menu that knows only a board address,
 * while StartOnlineMenu also passes in an OnlineLeaderboard wired to the scripted client. The
 * online tests set their answers first, then open the panel, press its controls and step the host
 * so the answers reach the labels. Labels are found by object name, so renaming an object in the
 * menu breaks these tests.
 */
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Hosting;
using Hoopfire.Engine.UI;
using Hoopfire.Platform;
using Hoopfire.Run;
using Hoopfire.Scenes;
using Hoopfire.Shell;
using Hoopfire.Tests.Platform;

namespace Hoopfire.Tests.Scenes;

public sealed class LeaderboardPanelTests
{
    /// <summary>
    /// Shared by the scripted answers and the OnlineLeaderboard, since an answer is looked up by
    /// its full URL; its length is also used to cut the recorded URLs down.
    /// </summary>
    private const string Server = "https://scores.example";

    /// <summary>
    /// The note shows the host alone: the path /hoopfire and the port 5080 are dropped. A long host
    /// is cut to its first 28 characters plus three dots, and an empty address gives the offline
    /// text.
    /// </summary>
    [Theory]
    [InlineData("", MenuPanelBuilder.OnlineOff)]
    [InlineData("https://scores.example/hoopfire", "ONLINE BOARD: scores.example")]
    [InlineData("http://127.0.0.1:5080", "ONLINE BOARD: 127.0.0.1")]
    [InlineData("https://a-very-long-name-for-a-score-server.example", "ONLINE BOARD: a-very-long-name-for-a-score...")]
    public void TheTopPanelShowsTheBestsKeptHereAndSaysWhereTheOnlineBoardIs(string leaderboardUrl, string note)
    {
        var runtime = StartMenu(leaderboardUrl, new Dictionary<string, object> { ["BestTimer"] = 45, ["BestArcade"] = 31 });

        runtime.FindObjectOfType<MainMenuManager>()!.ShowLeaderBoardOptions();
        new HeadlessHost(runtime).Step(2);

        Assert.Equal(("45", "31", note), (Label(runtime, "ClassicHighScoreText"), Label(runtime, "ArcadeHighScoreText"), Label(runtime, "OnlineBoard")));
    }

    [Fact]
    public void WithAnOnlineBoardThePanelShowsTheChosenTabsTopTenOnceItArrives()
    {
        using var folder = new TempFolder();
        var (runtime, http) = StartOnlineMenu(folder);
        // The three scripted answers cover the three outcomes: a filled board, an empty one and a
        // server that fails with 503.
        http.AnswerCalls("GET", Server + "/v1/boards/classic/today?top=10", HttpAnswer.Of(200, "{\"entries\":[{\"rank\":1,\"name\":\"Ann\",\"score\":41},{\"rank\":2,\"name\":\"Bo\",\"score\":40}]}"));
        http.AnswerCalls("GET", Server + "/v1/boards/arcade/week?top=10", HttpAnswer.Of(200, "{\"entries\":[]}"));
        http.AnswerCalls("GET", Server + "/v1/boards/arcade/all?top=10", HttpAnswer.Of(503, ""));

        runtime.FindObjectOfType<MainMenuManager>()!.ShowLeaderBoardOptions();
        var board = runtime.FindObjectOfType<OnlineBoardPanel>()!;
        // Read before the host steps, while the request is still open, so the loading text must
        // already be up.
        var whileLoading = Label(runtime, "BoardStatus");
        new HeadlessHost(runtime).Step(1);
        // Rows count from 0, so BoardScore1 is Bo's 40 and BoardName2 is the first row without an
        // entry, which must be blank.
        var today = (Label(runtime, "BoardName0"), Label(runtime, "BoardScore1"), Label(runtime, "BoardName2"), Label(runtime, "BoardStatus"));
        // Each choice sends its own request, so changing the mode and then the period passes
        // through arcade/today, which has no scripted answer. Only the week's empty board may
        // decide what the labels show after the step.
        board.ChooseMode(1);
        board.ChoosePeriod(1);
        new HeadlessHost(runtime).Step(1);
        var week = (Label(runtime, "BoardName0"), Label(runtime, "BoardStatus"));
        board.ChoosePeriod(2);
        new HeadlessHost(runtime).Step(1);

        Assert.Equal(OnlineBoardPanel.Loading, whileLoading);
        Assert.Equal(("1. Ann", "40", "", ""), today);
        Assert.Equal(("", OnlineBoardPanel.Empty), week);
        Assert.Equal(OnlineBoardPanel.Unreachable, Label(runtime, "BoardStatus"));
        // The slice removes the server and /v1/boards/ in front and ?top=10 behind, leaving for
        // example classic/today. The order of the list is the order of the calls.
        Assert.Equal(["classic/today", "arcade/today", "arcade/week", "arcade/all"], http.Calls.Select(c => c.Url[(Server.Length + "/v1/boards/".Length)..^"?top=10".Length]));
    }

    [Fact]
    public void TheFirstVisitAsksToTakePartAndThePlayerCardThenShowsRunsRenamesAndDeletesAfterASecondPress()
    {
        using var folder = new TempFolder();
        var (runtime, http) = StartOnlineMenu(folder);
        // Every answer the card will need is set before the panel opens, including a refused
        // rename (409) and an empty 204 for the deletion.
        http.AnswerCalls("POST", Server + "/v1/players", HttpAnswer.Of(201, "{\"playerId\":\"p-1\",\"name\":\"Ann B\"}"));
        http.AnswerCalls("GET", Server + "/v1/players/me/runs?last=5", HttpAnswer.Of(200, "{\"runs\":[{\"mode\":\"arcade\",\"score\":85,\"state\":\"verified\"}]}"));
        http.AnswerCalls("GET", Server + "/v1/boards/classic/today/me", HttpAnswer.Of(200, "{\"rank\":3,\"entries\":[{\"rank\":3,\"name\":\"Ann B\",\"score\":85,\"me\":true}]}"));
        http.AnswerCalls("PUT", Server + "/v1/players/me/name", HttpAnswer.Of(409, "{\"error\":\"that name is taken\"}"));
        http.AnswerCalls("DELETE", Server + "/v1/players/me", HttpAnswer.Of(204, ""));
        var host = new HeadlessHost(runtime);

        runtime.FindObjectOfType<MainMenuManager>()!.ShowLeaderBoardOptions();
        host.Step(2);
        var card = runtime.FindObjectOfType<OnlinePlayerCard>()!;
        // Captured now because the same title and button change their text once the player has
        // joined.
        var asked = (card.gameObject.activeInHierarchy, Label(runtime, "PlayerTitle"), ButtonLabel(runtime, "JoinButton"));
        card.name!.value = "Ann B";
        card.Primary();
        // Ticked by hand straight after the press; the host steps that follow let the answers
        // arrive and the card redraw.
        card.online!.Tick();
        host.Step(4);
        var joined = (Label(runtime, "PlayerTitle"), Label(runtime, "Run0"), ButtonLabel(runtime, "JoinButton"));
        // Save is pressed for two names without a step between, yet the test allows a single PUT
        // in total, so one of the presses must not reach the server.
        card.name.value = "Bo";
        card.Primary();
        card.name.value = "Taken Name";
        card.Primary();
        host.Step(2);
        var renamed = Label(runtime, "PlayerStatus");
        card.Delete();
        // The first press may only change the button's text. The DELETE count is taken before the
        // second press, so a deletion sent too early shows up as 1 instead of 0.
        var armed = (ButtonLabel(runtime, "DeleteButton"), http.Calls.Count(c => c.Method == "DELETE"));
        card.Delete();
        host.Step(2);
        runtime.FindObjectOfType<OnlineBoardPanel>()!.ClosePlayerCard();
        host.Step(2);

        Assert.Equal((true, OnlinePlayerCard.JoinTitle, "JOIN"), asked);
        // The run's state "verified" is shown as COUNTED with a tick, and its mode is put in
        // capitals.
        Assert.Equal((OnlinePlayerCard.PlayerTitle, "ARCADE  85  COUNTED \u2713", "SAVE NAME"), joined);
        // The text comes from the error field of the 409 answer, shown in capitals.
        Assert.Equal("THAT NAME IS TAKEN", renamed);
        Assert.Equal((OnlinePlayerCard.DeleteAgain, 0), armed);
        Assert.False(runtime.FindObjectOfType<OnlineBoardPanel>()!.online!.IsRegistered);
        Assert.Equal(OnlineBoardPanel.NotTakingPart, Label(runtime, "YouOnBoard"));
        Assert.Single(http.Calls, c => c.Method == "PUT");
        // Only the sign-up URL ends in /v1/players, as the other player calls go on with /me. Its
        // JSON body must carry the name as typed into the card.
        Assert.Equal("Ann B", System.Text.Json.JsonDocument.Parse(http.Calls.Single(c => c.Url.EndsWith("/v1/players", StringComparison.Ordinal)).Body).RootElement.GetProperty("name").GetString());
    }

    /// <summary>
    /// The caller owns the folder and must keep it until the test is done, because both the
    /// services and the leaderboard are given its path.
    /// </summary>
    private static (Runtime Runtime, ScriptedHttpClient Http) StartOnlineMenu(TempFolder folder)
    {
        var log = new MemoryDeviceLog();
        var runtime = new Runtime(3, log.Log);
        var clock = new FixedWallClock(new DateTime(2026, 6, 10, 12, 0, 0, DateTimeKind.Local));
        var http = new ScriptedHttpClient(runtime.MainThread);
        var services = new AppServices(new MemoryPreferencesStore(), clock, log, new RecordingUrlOpener(), new RecordingVibrator(), http, folder.Path);
        GameRun.Begin(runtime, services);
        SimpleSetting.ReloadAllSettings();
        // Two times are in play: the fixed local clock and a delegate that returns the real UTC
        // time, so a test should not expect the latter to stay still.
        var online = new OnlineLeaderboard(Server, folder.Path, http, log, clock, () => DateTime.UtcNow);
        SceneCatalog.Register(runtime, new SceneContext { Services = services, Headless = true, AdsMode = ScriptedAdOutcome.Complete, LeaderboardUrl = Server, Online = online });
        runtime.Scenes.Activate("Menu");
        new HeadlessHost(runtime).Step(3);
        return (runtime, http);
    }

    /// <summary>
    /// Needs the text on the named object itself; a missing object or text throws rather than
    /// giving an empty string.
    /// </summary>
    private static string Label(Runtime runtime, string name) => runtime.Find(name)!.GetComponent<Text>()!.text;

    /// <summary>
    /// A button's caption is looked up through its children, unlike in Label.
    /// </summary>
    private static string ButtonLabel(Runtime runtime, string name) => runtime.Find(name)!.GetComponentInChildren<Text>()!.text;

    /// <summary>
    /// The preferences are filled before the run begins, so the bests are there when the menu first
    /// reads them. No OnlineLeaderboard is passed in, so the address serves only the note on the
    /// panel.
    /// </summary>
    private static Runtime StartMenu(string leaderboardUrl, Dictionary<string, object> prefs)
    {
        var log = new MemoryDeviceLog();
        var runtime = new Runtime(3, log.Log);
        var clock = new FixedWallClock(new DateTime(2026, 6, 10, 12, 0, 0, DateTimeKind.Local));
        var services = new AppServices(new MemoryPreferencesStore(prefs), clock, log, new RecordingUrlOpener(), new RecordingVibrator(), new ScriptedHttpClient(runtime.MainThread), Path.GetTempPath());
        GameRun.Begin(runtime, services);
        SimpleSetting.ReloadAllSettings();
        SceneCatalog.Register(runtime, new SceneContext { Services = services, Headless = true, AdsMode = ScriptedAdOutcome.Complete, LeaderboardUrl = leaderboardUrl });
        runtime.Scenes.Activate("Menu");
        new HeadlessHost(runtime).Step(3);
        return runtime;
    }
}
