using Hoopfire.Engine.Core;
using Hoopfire.Engine.Hosting;
using Hoopfire.Engine.UI;
using Hoopfire.Platform;
using Hoopfire.Progress;
using Hoopfire.Scenes;
using Hoopfire.Shell;
using Hoopfire.Tests.Platform;

namespace Hoopfire.Tests.Scenes;

public sealed class LeaderboardPanelTests
{
    private const string Server = "https://scores.example";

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
        http.AnswerCalls("GET", Server + "/v1/boards/classic/today?top=10", HttpAnswer.Of(200, "{\"entries\":[{\"rank\":1,\"name\":\"Ann\",\"score\":41},{\"rank\":2,\"name\":\"Bo\",\"score\":40}]}"));
        http.AnswerCalls("GET", Server + "/v1/boards/arcade/week?top=10", HttpAnswer.Of(200, "{\"entries\":[]}"));
        http.AnswerCalls("GET", Server + "/v1/boards/arcade/all?top=10", HttpAnswer.Of(503, ""));

        runtime.FindObjectOfType<MainMenuManager>()!.ShowLeaderBoardOptions();
        var board = runtime.FindObjectOfType<OnlineBoardPanel>()!;
        var whileLoading = Label(runtime, "BoardStatus");
        new HeadlessHost(runtime).Step(1);
        var today = (Label(runtime, "BoardName0"), Label(runtime, "BoardScore1"), Label(runtime, "BoardName2"), Label(runtime, "BoardStatus"));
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
        Assert.Equal(["classic/today", "arcade/today", "arcade/week", "arcade/all"], http.Calls.Select(c => c.Url[(Server.Length + "/v1/boards/".Length)..^"?top=10".Length]));
    }

    private static (Runtime Runtime, ScriptedHttpClient Http) StartOnlineMenu(TempFolder folder)
    {
        var log = new MemoryDeviceLog();
        var runtime = new Runtime(3, log.Log);
        var clock = new FixedWallClock(new DateTime(2026, 6, 10, 12, 0, 0, DateTimeKind.Local));
        var http = new ScriptedHttpClient(runtime.MainThread);
        var services = new AppServices(new MemoryPreferencesStore(), clock, log, new RecordingUrlOpener(), new RecordingVibrator(), http, folder.Path);
        GameRun.Begin(services);
        SimpleSetting.ReloadAllSettings();
        var online = new OnlineLeaderboard(Server, folder.Path, http, log, clock, () => DateTime.UtcNow);
        SceneCatalog.Register(runtime, new SceneContext { Services = services, Headless = true, AdsMode = ScriptedAdOutcome.Complete, LeaderboardUrl = Server, Online = online });
        runtime.Scenes.Activate("Menu");
        new HeadlessHost(runtime).Step(3);
        return (runtime, http);
    }

    private static string Label(Runtime runtime, string name) => runtime.Find(name)!.GetComponent<Text>()!.text;

    private static Runtime StartMenu(string leaderboardUrl, Dictionary<string, object> prefs)
    {
        var log = new MemoryDeviceLog();
        var runtime = new Runtime(3, log.Log);
        var clock = new FixedWallClock(new DateTime(2026, 6, 10, 12, 0, 0, DateTimeKind.Local));
        var services = new AppServices(new MemoryPreferencesStore(prefs), clock, log, new RecordingUrlOpener(), new RecordingVibrator(), new ScriptedHttpClient(runtime.MainThread), Path.GetTempPath());
        GameRun.Begin(services);
        SimpleSetting.ReloadAllSettings();
        SceneCatalog.Register(runtime, new SceneContext { Services = services, Headless = true, AdsMode = ScriptedAdOutcome.Complete, LeaderboardUrl = leaderboardUrl });
        runtime.Scenes.Activate("Menu");
        new HeadlessHost(runtime).Step(3);
        return runtime;
    }
}
