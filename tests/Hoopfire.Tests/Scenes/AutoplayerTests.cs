using System.Numerics;
using Hoopfire.Engine.Physics;
using Hoopfire.Match;
using Hoopfire.Scenes;

namespace Hoopfire.Tests.Scenes;

public sealed class AutoplayerTests
{
    /// <summary>
    /// With no spread every throw is the planned one: the release point on the drag plane, the tracking point's
    /// next position and the flown-ahead flight must all agree with the real drag controller and physics for the
    /// ball to drop through the rim, from every rack slot and with the hoop sliding.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(0, true)]
    public void PlannedThrowsWithoutSpreadAllGoIn(int mode, bool hoopMoving)
    {
        var rig = new GameSceneRig(mode);
        rig.WaitForPlay();
        if (hoopMoving)
        {
            rig.Match.hoopHandler.StartMoving();
            rig.Host.StepSeconds(1f);
        }

        var autoplayer = new Autoplayer(rig.Runtime, 3) { StrengthSpread = 0f, AimSpread = 0f };
        rig.Host.BeforeFrame = autoplayer.BeforeFrame;
        var throws = CountThrows(rig, mode == 1 ? 3 : 5);
        rig.Host.BeforeFrame = null;
        rig.Host.StepSeconds(3f);

        Assert.Equal(throws, rig.Match.unitScore);
    }

    /// <summary>A Classic clock that runs out below the target; the player watches an ad and resumes with 30 seconds.</summary>
    [Fact]
    public void TheSecondChanceButtonWatchesAnAdAndResumePlaysOnWithThirtySeconds()
    {
        var rig = new GameSceneRig(0);
        rig.WaitForPlay();
        for (var i = 0; i < 40 * 60 && rig.Match.gameState != GameState.GameOver; i++)
        {
            rig.Host.Step();
        }

        rig.Host.StepSeconds(3f);
        Press(rig, rig.Match.extranTimeBtn);
        rig.Host.StepSeconds(0.5f);
        Assert.Equal(GameState.Paused, rig.Match.gameState);
        Assert.Equal("30", rig.Match.timeTM.text);
        rig.Host.StepSeconds(3f);

        Press(rig, rig.Match.pausedCanvas.transform.Find("ResumeButton")!.gameObject);
        rig.Host.StepSeconds(1f);

        Assert.Equal(GameState.Playing, rig.Match.gameState);
        Assert.False(rig.Match.pausedCanvas.activeSelf);
        Assert.InRange(rig.Match.remainingTime, 28.9f, 29.6f);
        Assert.Equal("29", rig.Match.timeTM.text);
    }

    /// <summary>
    /// A ball come to rest anywhere but in the rack's tray is dropped back into the tray by the return chute, beside
    /// the rack, without knocking the rack's other balls about.
    /// </summary>
    [Theory]
    [InlineData(1f, CourtLayout.DeckEdgeZ + 0.6f, "at the foot of the court, under the deck")]
    [InlineData(0.2f, 6.5f, "behind the pole")]
    [InlineData(-9f, 12f, "in the far corner of the court")]
    [InlineData(6f, CourtLayout.RackZ, "on the deck beside the tray")]
    [InlineData(0f, CourtLayout.BumperFaceZ - 1.2f, "on the deck behind the bumper")]
    public void ABallOutOfReachIsReturnedToTheTray(float x, float z, string where)
    {
        var rig = new GameSceneRig(0);
        rig.WaitForPlay();
        var ball = rig.Runtime.Find("Ball1")!;
        var ground = z > CourtLayout.DeckEdgeZ ? CourtLayout.FloorPoint(z).Y : CourtLayout.TrayY - 1.5f;
        ball.transform.position = new Vector3(x, ground + CourtLayout.BallRadius + 0.3f, z);
        ball.GetComponent<Rigidbody>()!.velocity = Vector3.Zero;
        var others = Positions(rig);

        rig.Host.StepSeconds(10f);

        var p = ball.transform.position;
        Assert.True(MathF.Abs(p.X) <= CourtLayout.TrayHalfWidth && p.Z >= CourtLayout.BumperFaceZ && p.Z <= CourtLayout.DeckEdgeZ && MathF.Abs(p.Y - CourtLayout.RackBallY) < 0.3f, $"a ball {where} ended at {p}");
        var after = Positions(rig);
        for (var i = 0; i < others.Length; i++)
        {
            Assert.InRange(Vector3.Distance(others[i], after[i]), 0f, 0.05f);
        }
    }

    private static int CountThrows(GameSceneRig rig, int wanted)
    {
        var balls = rig.Runtime.FindObjectsOfType<Ball>();
        var was = new bool[balls.Count];
        var throws = 0;
        for (var frame = 0; frame < 60 * 60 && throws < wanted; frame++)
        {
            rig.Host.Step();
            for (var i = 0; i < balls.Count; i++)
            {
                throws += balls[i].throwed && !was[i] ? 1 : 0;
                was[i] = balls[i].throwed;
            }
        }

        Assert.Equal(wanted, throws);
        return throws;
    }

    private static Vector3[] Positions(GameSceneRig rig) =>
        [.. new[] { "Ball2", "Ball3", "Ball4", "Ball5" }.Select(n => rig.Runtime.Find(n)!.transform.position)];

    // The presser works in the frame's input step, as the autoplayer's pointer does.
    private static void Press(GameSceneRig rig, Hoopfire.Engine.Core.GameObject button)
    {
        var presser = new ButtonPresser(rig.Runtime);
        var pressed = false;
        rig.Host.BeforeFrame = _ => pressed = presser.Press(button);
        rig.Host.Step();
        rig.Host.BeforeFrame = _ => presser.Release();
        rig.Host.Step();
        rig.Host.BeforeFrame = null;
        Assert.True(pressed);
    }
}
