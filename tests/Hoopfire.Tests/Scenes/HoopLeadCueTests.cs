using System.Numerics;
using Hoopfire.Engine.Physics;
using Hoopfire.Match;
using Hoopfire.Run;
using Hoopfire.Scenes;

namespace Hoopfire.Tests.Scenes;

/// <summary>The sliding hoop's aiming cue on the real court: where its ghost stands, and what a throw at it does.</summary>
public sealed class HoopLeadCueTests
{
    /// <summary>
    /// The cue stays hidden while the hoop stands still. Once the hoop slides, its ghost stands where the rim gets
    /// to by the time a ball let go now reaches it, whichever way the hoop slides and wherever it turns, and a ball
    /// thrown at the ghost as if at a still rim goes in.
    /// </summary>
    [Theory]
    [InlineData(1, 0.6f, 0.5f)]
    [InlineData(-1, 1.1f, 0.2f)]
    [InlineData(1, 1.1f, 1.5f)]
    [InlineData(-1, 0.8f, 2.6f)]
    public void TheGhostStandsWhereTheRimWillBeAndAThrowAtItGoesIn(int direction, float speed, float slideSeconds)
    {
        var rig = new GameSceneRig(0);
        rig.WaitForPlay();
        var cue = rig.Runtime.FindObjectOfType<HoopLeadCue>()!;
        var hoop = rig.Match.hoopHandler;
        rig.Host.Step();
        Assert.False(cue.cue.activeInHierarchy);

        hoop.StartMoving();
        hoop.movingDirection = direction;
        hoop.speed = speed;
        hoop.movingDuration = 100f;
        rig.Host.StepSeconds(slideSeconds);
        Assert.True(cue.cue.activeInHierarchy);
        var ghost = cue.ghost.position;
        Throw(rig, "Ball3", ghost);
        rig.Host.StepSeconds(cue.LeadSeconds);

        Assert.InRange(hoop.transform.position.X, ghost.X - 0.05f, ghost.X + 0.05f);
        rig.Host.StepSeconds(1.5f);
        Assert.True(rig.Match.score > 0, $"a throw at the ghost at x = {ghost.X} missed; the hoop was at {hoop.transform.position.X}");
    }

    // Sends the rack ball on the flight the planner works out to drop through a still rim at the aim point.
    private static void Throw(GameSceneRig rig, string name, Vector3 aim)
    {
        var ball = rig.Runtime.Find(name)!;
        var gap = new ThrowPlanner(BallFactory.Mass, BallFactory.Drag).GapFor(ball.transform.position, aim, 0f)!.Value;
        ball.GetComponent<Ball>()!.ThrowBall();
        ball.GetComponent<Rigidbody>()!.velocity = new Vector3(gap.X * Constant.yStrength, gap.Y * Constant.zStrength, gap.Y * Constant.xStrength) / BallFactory.Mass;
    }
}
