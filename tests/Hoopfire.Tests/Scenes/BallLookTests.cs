/*
 * Checks how balls are drawn, as opposed to how their bodies turn, by comparing the renderer's
 * drawTurn over time. Both tests switch Draws on before stepping the scene, then measure the
 * change with Angle.
 */
using System.Numerics;
using Hoopfire.Engine.Rendering;

namespace Hoopfire.Tests.Scenes;

public sealed class BallLookTests
{
    [Fact]
    public void TheRackBallsRestInPosesOfTheirOwnThatHoldStillWhileTheyRest()
    {
        var rig = new GameSceneRig(0);
        rig.Runtime.Draws = true;
        rig.Host.StepSeconds(1f);
        var poses = Turns(rig);
        rig.Host.StepSeconds(0.5f);

        // Distinct compares exactly, so this asks only that no two poses are equal; the next check
        // allows 0.02 radians, about 1 degree, of drift.
        Assert.Equal(5, poses.Distinct().Count());
        Assert.All(poses.Zip(Turns(rig)), p => Assert.True(Angle(p.First, p.Second) < 0.02f, "a resting ball turned"));
    }

    [Fact]
    public void AThrownBallSpinsInFlightWithoutTheBodyTurning()
    {
        var rig = new GameSceneRig(0);
        rig.Runtime.Draws = true;
        rig.WaitForPlay();
        var ball = rig.Flick("Ball3", 0f, -rig.Runtime.Screen.height * 0.33f, 8);
        var look = ball.GetComponent<MeshRenderer>()!;
        var before = (Turn: look.drawTurn, Body: ball.transform.rotation);
        rig.Host.StepSeconds(0.4f);

        Assert.True(Angle(before.Turn, look.drawTurn) > 0.5f, "the ball did not spin in the air");
        // The body may turn a little, but less than the picture does.
        Assert.True(Angle(before.Body, ball.transform.rotation) < Angle(before.Turn, look.drawTurn), "the spin came from the body");
    }

    private static Quaternion[] Turns(GameSceneRig rig) =>
        [.. Enumerable.Range(1, 5).Select(slot => rig.Runtime.Find("Ball" + slot)!.GetComponent<MeshRenderer>()!.drawTurn)];

    /// <summary>
    /// The absolute value is needed because q and -q are the same rotation, and the clamp keeps
    /// rounding above 1 from making Acos return NaN. A quarter turn has a dot of 0.707 and gives
    /// 1.571 radians; the result lies between 0 and pi, so full turns do not add up.
    /// </summary>
    private static float Angle(Quaternion a, Quaternion b) => 2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(a, b)), 0f, 1f));
}
