using Hoopfire.Engine.Core;
using Hoopfire.Engine.Hosting;
using Hoopfire.Engine.UI;
using Hoopfire.Platform;
using Hoopfire.Progress;
using Hoopfire.Scenes;
using Hoopfire.Shell;

namespace Hoopfire.Tests.Scenes;

public sealed class LeaderboardPanelTests
{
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
