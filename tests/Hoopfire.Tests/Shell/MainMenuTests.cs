/*
 * Opens the main menu in a small hand-built scene and checks its panels, best scores, mini-hoop
 * countdown and the asset release on leaving. Saved values and static state are set up first, then
 * OpenMenu builds the controls and runs the frame in which the menu reads them. The clock stands
 * still until a test advances it, and the label catches up on the next host step.
 */
using System.Numerics;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.UI;
using Hoopfire.Platform;
using Hoopfire.Run;
using Hoopfire.Shell;
using Hoopfire.Tests.Engine.Core;

namespace Hoopfire.Tests.Shell;

public sealed class MainMenuTests
{
    private readonly RuntimeFixture f = new();
    private readonly MemoryPreferencesStore store = new();
    private readonly FixedWallClock clock = new(new DateTime(2025, 11, 20, 18, 30, 0));
    private MainMenuManager menu = null!;

    public MainMenuTests()
    {
        GameRun.Begin(store, clock);
        f.Runtime.Scenes.Register("Game", r => r.CreateObject("Court"));
    }

    /// <summary>
    /// Call this after the saved values are in place, since its single step is what fills the
    /// labels; the menu field is null until then.
    /// </summary>
    private void OpenMenu()
    {
        f.Start("Menu", r =>
        {
            menu = r.CreateObject("MenuManager").AddComponent<MainMenuManager>();
            menu.classicHighScoreText = r.CreateObject("ClassicBest").AddComponent<Text>();
            menu.arcadeHighScoreText = r.CreateObject("ArcadeBest").AddComponent<Text>();
            menu.menuCanvas = r.CreateObject("MenuPanel");
            // Both panels start in the opposite state to the one expected, this one hidden and the
            // leaderboard showing, so the test can tell that the menu itself sets them.
            menu.menuCanvas.SetActive(false);
            menu.leaderboardOptionCanvas = r.CreateObject("LeaderboardPanel");
            menu.miniHoopTimeLbl = r.CreateObject("MiniHoopLabel").AddComponent<Text>();
        });
        f.Host.Step();
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(37)]
    public void TheMenuOpensOnItsPanelWithBothBestScoresAndForgetsAQuitMatch(int quitScore)
    {
        // Whether the value is -1, zero or a real score such as 37, opening the menu must leave -1
        // behind.
        Statics.ScoreAfterQuitGameIntergrupt = quitScore;
        PrefsUtil.SetBestTimer(212);
        PrefsUtil.SetBestArcade(48);

        OpenMenu();

        Assert.True(menu.menuCanvas!.activeSelf);
        Assert.False(menu.leaderboardOptionCanvas!.activeSelf);
        Assert.Equal("212", menu.classicHighScoreText!.text);
        Assert.Equal("48", menu.arcadeHighScoreText!.text);
        Assert.Equal(-1, Statics.ScoreAfterQuitGameIntergrupt);
    }

    /// <summary>
    /// A gate is closed by setting its next time and stays open in an untouched store. Only with
    /// both closed does a time appear, and 04:00:00 is the wait of the play gate.
    /// </summary>
    [Theory]
    [InlineData(false, false, "04:00:00")]
    [InlineData(false, true, "win cool prizes")]
    [InlineData(true, false, "win cool prizes")]
    [InlineData(true, true, "win cool prizes")]
    public void TheMiniHoopLabelCountsDownOnlyWhileBothGatesAreClosed(bool playOpen, bool adOpen, string shown)
    {
        if (!playOpen)
        {
            PrefsUtil.SetNextTimePlayMiniHoop();
        }

        if (!adOpen)
        {
            PrefsUtil.SetNextAvailableForWatchAdToMiniHoopPlay();
        }

        OpenMenu();

        Assert.Equal(shown, menu.miniHoopTimeLbl!.text);
    }

    [Fact]
    public void TheCountdownFollowsTheClockAndGivesWayWhenAGateOpens()
    {
        PrefsUtil.SetNextTimePlayMiniHoop();
        PrefsUtil.SetNextAvailableForWatchAdToMiniHoopPlay();
        OpenMenu();

        // 4 h less 1.5 s leaves 03:59:58.5, and the label drops the half second.
        clock.Advance(TimeSpan.FromSeconds(1.5));
        f.Host.Step();
        Assert.Equal("03:59:58", menu.miniHoopTimeLbl!.text);

        // Five minutes are enough to open the ad gate while the play gate still has hours to go,
        // and one open gate is enough to replace the countdown.
        clock.Advance(TimeSpan.FromMinutes(5));
        f.Host.Step();
        Assert.Equal("win cool prizes", menu.miniHoopTimeLbl.text);

        // Closing the ad gate again brings back the play gate's remaining time, 03:59:58.5 less 5
        // minutes, and does not start a new four hours.
        PrefsUtil.SetNextAvailableForWatchAdToMiniHoopPlay();
        f.Host.Step();
        Assert.Equal("03:54:58", menu.miniHoopTimeLbl.text);
    }

    [Fact]
    public void TheLeaderboardPanelSwapsWithTheMenuPanelFromZeroScale()
    {
        OpenMenu();
        // Set to full size first, so the zero scale found below must come from the call. No frame
        // runs in between, so the panel is at zero as soon as it is shown.
        menu.leaderboardOptionCanvas!.transform.localScale = Vector3.One;

        menu.ShowLeaderBoardOptions();
        Assert.True(menu.leaderboardOptionCanvas.activeSelf);
        Assert.False(menu.menuCanvas!.activeSelf);
        Assert.Equal(Vector3.Zero, menu.leaderboardOptionCanvas.transform.localScale);

        menu.menuCanvas.transform.localScale = Vector3.One;
        menu.CloseLeaderboardOption();
        Assert.False(menu.leaderboardOptionCanvas.activeSelf);
        Assert.True(menu.menuCanvas.activeSelf);
        Assert.Equal(Vector3.Zero, menu.menuCanvas.transform.localScale);

        menu.HideMainMenu();
        Assert.False(menu.menuCanvas.activeSelf);
    }

    [Fact]
    public void LeavingTheMenuReleasesUnusedAssets()
    {
        var released = 0;
        // Registered before the menu opens, so a release during opening would count too and break
        // the expected total of one.
        f.Runtime.OnReleaseUnusedAssets(() => released++);
        OpenMenu();

        f.Runtime.Scenes.LoadScene("Game");
        f.Host.Step();

        Assert.Equal(1, released);
        Assert.Contains("UnloadUnusedAssets", f.Log);
    }
}
