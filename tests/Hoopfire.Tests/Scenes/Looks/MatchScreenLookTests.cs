/*
 * Plays a match on the headless rig and checks the state of its screen objects without drawing a
 * pixel. Each test builds its own GameSceneRig, drives the match through calls such as
 * IncreaseScore or ConfirmQuit, steps the host, and then reads active flags, projected positions
 * or particle settings. The step between a call and a reading matters, because the readings are
 * meant to show the screen after a frame has run.
 */
using System.Numerics;
using Hoopfire.Engine.Rendering;
using Hoopfire.Engine.UI;
using Hoopfire.Scenes;

namespace Hoopfire.Tests.Scenes.Looks;

public sealed class MatchScreenLookTests
{
    [Fact]
    public void TheShootingHintShowsWhileABallCanBeThrownAndNeverUnderAPanel()
    {
        var rig = new GameSceneRig(0);
        // The hint is found by position, as the energy bar's first child, so reordering those
        // children would make this test watch another object.
        var hint = rig.Match.energyBar.transform.Children[0].gameObject;
        var seen = new List<bool>();

        // Five readings follow: before play, in play, under the quit question, after resuming, and
        // after the game is over. Only the two taken under a panel expect the hint to be hidden.
        rig.Host.StepSeconds(1.5f);
        seen.Add(hint.activeSelf);
        rig.WaitForPlay();
        rig.Host.Step();
        seen.Add(hint.activeSelf);
        rig.Match.ConfirmQuit();
        rig.Host.Step();
        seen.Add(hint.activeSelf);
        rig.Match.ResumeConfirmQuit();
        rig.Host.Step();
        seen.Add(hint.activeSelf);
        rig.Match.GameOver();
        rig.Host.Step();
        seen.Add(hint.activeSelf);

        Assert.Equal([true, true, false, true, false], seen);
    }

    [Fact]
    public void TheScoreboardStandsUnderTheTopOfTheViewBetweenTheSideColumnsAndOverTheRim()
    {
        var rig = new GameSceneRig(0);
        var board = rig.Runtime.Find("Scoreboard")!.transform;
        // Half the board's size in world units. The X scale serves both axes, so this holds only
        // while the board is scaled evenly.
        var half = new Vector2(ScoreboardBuilder.Width, ScoreboardBuilder.Height) * board.lossyScale.X / 2f;
        var corners = new[] { new Vector2(-1, 1), new Vector2(1, 1), new Vector2(-1, -1), new Vector2(1, -1) }
            .Select(c => rig.Camera.WorldToScreenPoint(board.position + new Vector3(c.X * half.X, c.Y * half.Y, 0)))
            .ToList();
        var switches = UiLayout.ScreenRect(rig.Runtime.Find("TrailToggle")!.GetComponent<RectTransform>()!);
        var coins = UiLayout.ScreenRect(rig.Runtime.Find("CoinCounter")!.GetComponent<RectTransform>()!);

        // A point on the rim's circle, raised by the tube's thickness and moved one radius along
        // Z, stands for the rim's upper edge on screen.
        var rimTop = rig.Camera.WorldToScreenPoint(CourtLayout.RimCenter + new Vector3(0, CourtLayout.RimTube, CourtLayout.RimRadius));
        // Screen Y grows downward, so the smallest Y is the board's top edge. On a view 960 high
        // it must lie between about 19 and 43 pixels down.
        Assert.InRange(corners.Min(c => c.Y) / rig.Runtime.Screen.height, 0.02f, 0.045f);
        Assert.True(corners.Max(c => c.Y) < rimTop.Y, "the scoreboard reaches down over the rim");
        // The board must straddle the middle of the view and keep at least 4 pixels clear of the
        // switches on its left and the coin counter on its right.
        Assert.InRange(corners.Min(c => c.X), switches.Right + 4f, rig.Runtime.Screen.width / 2f);
        Assert.InRange(corners.Max(c => c.X), rig.Runtime.Screen.width / 2f, coins.Left - 4f);
    }

    [Fact]
    public void TheSecondsOfATimeBonusTakeTheClockCaptionsPlaceWhileTheyShow()
    {
        var rig = new GameSceneRig(0);
        var caption = rig.Runtime.Find("ClockBoardCaption")!;
        rig.WaitForPlay();
        // The four baskets are scored without a frame between them, so no game time passes within
        // the streak.
        for (var i = 0; i < 4; i++)
        {
            rig.Match.IncreaseScore(true);
        }

        rig.Host.Step();
        var during = (rig.Match.bonusTimeText.gameObject.activeSelf, caption.activeSelf);
        // By 1.1 seconds later the bonus must be gone and the caption back, which the second
        // assertion checks.
        rig.Host.StepSeconds(1.1f);

        Assert.Equal((true, false), during);
        Assert.Equal((false, true), (rig.Match.bonusTimeText.gameObject.activeSelf, caption.activeSelf));
    }

    [Fact]
    public void TheRimFlamesRiseHigherAndGrowBiggerWithEachFireStage()
    {
        var rig = new GameSceneRig(0);
        var fire = rig.Match.hoopFireEffect;
        rig.WaitForPlay();
        var stages = new List<(float Reach, float Size)>();
        for (var i = 0; i < 3; i++)
        {
            rig.Match.IncreaseScore(true);
            rig.Host.Step();
            // Lifetime times start speed is how far a particle would travel at its starting speed,
            // so a flame living 0.5 seconds at speed 2 reaches 1 unit.
            stages.Add((fire.lifetime * fire.startSpeed, fire.startSize));
        }

        Assert.True(fire.emitFromRing && !fire.additive && fire.texture is not null, "the rim's fire is not dressed as flames");
        Assert.True(stages[0].Reach < stages[1].Reach && stages[1].Reach < stages[2].Reach, string.Join(", ", stages));
        Assert.True(stages[0].Size < stages[1].Size && stages[1].Size < stages[2].Size, string.Join(", ", stages));
    }
}
