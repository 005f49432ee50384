/*
 * Follows a mini-hoop visit from screen to screen and checks which panels show, whether the throw
 * is on and what gets stored. MiniHoopRig builds the scene and steps its frames; a test either
 * calls the controller's methods directly or throws the ball and waits for the outcome. The play
 * gate and the ad gate depend on the rig's wall clock, which is moved through Offset. A test that
 * must open on a closed gate sets it in the callback given to the rig, because the opening screen
 * is chosen from the gate's state.
 */
using System.Globalization;
using System.Numerics;
using Hoopfire.Engine.Core;
using Hoopfire.Platform;
using Hoopfire.Progress;
using Hoopfire.Run;

namespace Hoopfire.Tests.Progress;

public sealed class MiniHoopFlowTests
{
    /// <summary>
    /// A ball made for a retry must take this as its originalPos exactly, while its live position
    /// is allowed a hundredth of a unit of drift.
    /// </summary>
    private static readonly Vector3 RetrySpot = new(0f, 25.79f, -3.22f);

    [Fact]
    public void AFirstVisitShowsTheReadyScreenAndTheWheelWithTheThrowSwitchedOff()
    {
        var rig = new MiniHoopRig();
        var g = rig.Game;

        Assert.True(MiniHoopRig.Shown(g.readyCanvas));
        Assert.True(MiniHoopRig.Shown(g.winWheel));
        Assert.True(MiniHoopRig.Shown(g.powerBarPn));
        Assert.False(MiniHoopRig.Shown(g.availableInPn));
        Assert.False(MiniHoopRig.Shown(g.winCanvas));
        Assert.False(MiniHoopRig.Shown(g.gameOverPn));
        // The throw stays off behind the ready screen; Ready is what turns it on.
        Assert.False(rig.Drag.active);

        g.Ready();

        Assert.False(MiniHoopRig.Shown(g.readyCanvas));
        Assert.False(MiniHoopRig.Shown(g.winWheel));
        Assert.True(rig.Drag.active);
    }

    [Fact]
    public void AMissClosesThePlayGateAndShowsTheMissPanelOneSecondLaterReading035959()
    {
        var rig = new MiniHoopRig();
        rig.Game.Ready();
        rig.Seconds(0.5f);
        // Read with no frame between it and GameOver, so the stored gate can be compared to the
        // exact tick.
        var missedAt = rig.Clock.Now;

        rig.Game.GameOver();

        Assert.Equal((missedAt + TimeSpan.FromHours(4)).Ticks.ToString(CultureInfo.InvariantCulture), rig.Store.Saved["NextTimePlayMiniHoop"]);
        Assert.Equal(1, rig.CollectPlays);
        // Counting frames pins the delay: 60 of them make the one second. By then the four-hour
        // wait has a second less to run, which gives 03:59:59 below.
        var frames = 0;
        while (!MiniHoopRig.Shown(rig.Game.gameOverPn))
        {
            rig.Host.Step();
            frames++;
        }

        Assert.Equal(60, frames);
        Assert.True(MiniHoopRig.Shown(rig.Game.watchAdBtnOnGameOver));
        Assert.All(rig.Game.countDownNextGameTimeLbls, l => Assert.True(l.gameObject.activeSelf));
        Assert.All(rig.Countdowns, text => Assert.Equal("03:59:59", text));
        Assert.Equal(0, rig.Store.GetInt("ScoreMiniHoop"));
    }

    [Fact]
    public void ABasketCountsTheScoreBurstsTheDunkEffectAndShowsTheWheelInSpinnerModeOneSecondLater()
    {
        var rig = new MiniHoopRig();
        rig.Game.Ready();

        rig.Game.Scored();

        Assert.True(PrefsUtil.GetNextTimePlayMiniHoop() > rig.Clock.Now.Ticks);
        Assert.Equal(1, rig.Store.Saved["ScoreMiniHoop"]);
        Assert.Contains(rig.Game.poolManager!.poolDictionary["DunkEffect"], effect => effect.activeSelf);
        // The two waits bracket the one-second delay: still hidden at 0.95 seconds, shown by 1.05.
        rig.Seconds(0.95f);
        Assert.False(MiniHoopRig.Shown(rig.Game.winCanvas));
        rig.Seconds(0.1f);
        Assert.True(MiniHoopRig.Shown(rig.Game.winCanvas));
        Assert.True(MiniHoopRig.Shown(rig.Game.winWheel));
        Assert.False(MiniHoopRig.Shown(rig.Game.powerBarPn));
        Assert.False(MiniHoopRig.Shown(rig.Game.nextGameAvailableInLbl));
        Assert.All(rig.Game.countDownNextGameTimeLbls, l => Assert.False(l.gameObject.activeSelf));
        Assert.True(rig.Drag.IsDragForSpinner());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OpeningWhileThePlayGateIsClosedShowsTheWaitingPanelWithItsAdButtonOnlyWhileTheAdGateIsOpen(bool adGateOpen)
    {
        var rig = new MiniHoopRig((store, clock) =>
        {
            PrefsUtil.SetNextTimePlayMiniHoop();
            // The gate was set before the clock moved, so 4 h - (1 h - 0.5 s) leaves 3 h and half
            // a second. The spare half second covers the frames spent opening, and the countdown
            // drops the fraction, giving 03:00:00.
            clock.Offset = TimeSpan.FromHours(1) - TimeSpan.FromSeconds(0.5);
            if (!adGateOpen)
            {
                // This must follow the clock change. Closed before it, the five-minute ad gate
                // would have run out long before the scene opens.
                PrefsUtil.SetNextAvailableForWatchAdToMiniHoopPlay();
            }
        });

        Assert.True(MiniHoopRig.Shown(rig.Game.availableInPn));
        Assert.False(MiniHoopRig.Shown(rig.Game.readyCanvas));
        Assert.Equal(adGateOpen, MiniHoopRig.Shown(rig.Game.watchAdBtnOnAvailablePn));
        Assert.Equal("03:00:00", rig.Countdowns[0]);
    }

    [Fact]
    public void ARetryFromTheWaitingPanelGoesThroughTheReadyScreenAndMakesNoBall()
    {
        var rig = new MiniHoopRig((_, clock) =>
        {
            PrefsUtil.SetNextTimePlayMiniHoop();
            // Half an hour into a four-hour wait, so the visit opens on the waiting panel.
            clock.Offset = TimeSpan.FromMinutes(30);
        });
        var balls = rig.Balls.Count;

        rig.WatchAd();

        Assert.Single(rig.Ads.Shows);
        Assert.False(MiniHoopRig.Shown(rig.Game.availableInPn));
        Assert.True(MiniHoopRig.Shown(rig.Game.readyCanvas));
        // Unlike on a first visit, the throw is already on while the ready screen shows.
        Assert.True(rig.Drag.active);
        Assert.Equal(balls, rig.Balls.Count);
        // The ad grants a throw without reopening the gate, which keeps its stored moment.
        Assert.False(PrefsUtil.IsAvailableToPlayMiniHoop());
    }

    [Theory]
    [InlineData("miss")]
    [InlineData("prize")]
    public void ARetryAfterAMissOrAPrizeMakesANewBallAtTheShootingSpotAtScaleTwenty(string after)
    {
        var rig = new MiniHoopRig();
        rig.Game.Ready();
        if (after == "miss")
        {
            rig.Throw(MiniHoopRig.MissingSweep, 8);
            rig.Until(() => MiniHoopRig.Shown(rig.Game.gameOverPn), 6f);
        }
        else
        {
            rig.ThrowIntoHoop();
            rig.Until(() => MiniHoopRig.Shown(rig.Game.winCanvas), 6f);
            // Choosing the segment by hand and ending the rotation gives a known prize without
            // waiting for a spin.
            rig.Pointer.wheelPart = rig.Segment(WheelPartType.Coin);
            rig.Game.EndRotation();
            rig.Game.Collect();
            rig.Seconds(1.6f);
        }

        // The thrown ball has to be gone before the ad is watched, or Assert.Single could not tell
        // that the one ball left is the new one.
        rig.Until(() => rig.Balls.Count == 0, 3f);
        rig.WatchAd();

        var made = Assert.Single(rig.Balls);
        Assert.Equal(RetrySpot, made.originalPos);
        Assert.InRange(Vector3.Distance(RetrySpot, made.transform.position), 0f, 0.01f);
        Assert.Equal(new Vector3(20f), made.transform.localScale);
        Assert.Equal(rig.Game.ballTemplate!.Rotation, made.transform.rotation);
        foreach (var hidden in new[] { rig.Game.gameOverPn, rig.Game.winCanvas, rig.Game.winWheel, rig.Game.rewardPn, rig.Game.watchAdBtn, rig.Game.nectGameAvaiableInLblInRewardPn })
        {
            Assert.False(MiniHoopRig.Shown(hidden), hidden!.name);
        }

        Assert.True(MiniHoopRig.Shown(rig.Game.powerBarPn));
        Assert.True(rig.Drag.active);
        Assert.False(rig.Drag.IsDragForSpinner());
    }

    [Fact]
    public void AskingForARetryRestsTheAdOfferForFiveMinutesWhetherOrNotTheAdIsWatched()
    {
        var rig = new MiniHoopRig();
        rig.Ads.Outcome = ScriptedAdOutcome.Skip;
        rig.Game.Ready();
        rig.Game.GameOver();
        rig.Seconds(1.1f);

        // The skipped ad grants nothing, so the miss panel stays. The rig can still ask again
        // while the ad gate is closed, which lets the next call complete an ad.
        rig.WatchAd();
        Assert.True(MiniHoopRig.Shown(rig.Game.gameOverPn));
        rig.Ads.Outcome = ScriptedAdOutcome.Complete;
        rig.WatchAd();
        rig.Game.GameOver();
        rig.Seconds(1.1f);
        Assert.False(MiniHoopRig.Shown(rig.Game.watchAdBtnOnGameOver));

        rig.WatchAd();
        rig.WinOn(rig.Segment(WheelPartType.Coin));
        rig.Game.Collect();
        rig.Seconds(1.6f);
        Assert.False(MiniHoopRig.Shown(rig.Game.watchAdBtn));
        Assert.False(MiniHoopRig.Shown(rig.Game.nectGameAvaiableInLblInRewardPn));
        Assert.True(MiniHoopRig.Shown(rig.Game.homeBtnInWinPn));

        // The request below closes the ad gate until five minutes after this moment. Moving Offset
        // to ten minutes after Collect reaches that end before the reward panel decides whether to
        // offer an ad, so the button returns.
        rig.Clock.Offset = TimeSpan.FromMinutes(5);
        rig.WatchAd();
        rig.WinOn(rig.Segment(WheelPartType.Coin));
        rig.Game.Collect();
        rig.Clock.Offset = TimeSpan.FromMinutes(10);
        rig.Seconds(1.6f);
        Assert.True(MiniHoopRig.Shown(rig.Game.watchAdBtn));
        Assert.True(MiniHoopRig.Shown(rig.Game.nectGameAvaiableInLblInRewardPn));
    }

    [Fact]
    public void TheWaitingPanelGivesWayToTheReadyScreenWithTheThrowOnOnceThePlayGateOpens()
    {
        var rig = new MiniHoopRig((_, clock) =>
        {
            PrefsUtil.SetNextTimePlayMiniHoop();
            // Leaves two seconds of the four-hour wait, so the 2.1 seconds stepped below cross the
            // gate while the waiting panel is up.
            clock.Offset = TimeSpan.FromHours(4) - TimeSpan.FromSeconds(2);
        });
        Assert.True(MiniHoopRig.Shown(rig.Game.availableInPn));

        rig.Seconds(2.1f);

        Assert.False(MiniHoopRig.Shown(rig.Game.availableInPn));
        Assert.True(MiniHoopRig.Shown(rig.Game.readyCanvas));
        Assert.True(rig.Drag.active);
        Assert.Equal("00:00:00", rig.Countdowns[0]);
        // A thrown miss that reaches its panel shows that the game is playable after the wait, not
        // just displayed.
        rig.Game.Ready();
        rig.Throw(MiniHoopRig.MissingSweep, 8);
        rig.Until(() => MiniHoopRig.Shown(rig.Game.gameOverPn), 6f);
    }

    [Fact]
    public void HomeLoadsTheMenuAtOnce()
    {
        var rig = new MiniHoopRig();

        rig.Game.QuitGame();
        rig.Host.Step();

        Assert.Equal("Menu", rig.Runtime.Scenes.ActiveScene!.name);
        // The controller must go with its scene, leaving no live instance behind in the static
        // slot.
        Assert.Null(Singleton.Live(MiniHoopGameManager.instance));
    }
}
