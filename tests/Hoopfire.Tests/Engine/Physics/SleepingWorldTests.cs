/*
 * Lets a ball fall asleep on the floor, applies one change to the ball or its surroundings, and
 * checks that the ball then moves without further help. One theory covers the changes, and the
 * switch maps each enum value to the action it stands for. The ball must be asleep before the
 * change, or the test would say nothing about waking, so that is asserted first.
 */
using System.Numerics;
using Hoopfire.Engine.Physics;

namespace Hoopfire.Tests.Engine.Physics;

/// <summary>A world where every body has long been asleep still answers each change that should wake it.</summary>
public class SleepingWorldTests
{
    /// <summary>
    /// A new value needs its own case in the switch, since the default branch shows the second
    /// ball.
    /// </summary>
    public enum Change
    {
        VelocitySet,
        Impulse,
        BallMoved,
        FloorMoved,
        FloorDisabled,
        SecondBallShown,
    }

    [Theory]
    [InlineData(Change.VelocitySet)]
    [InlineData(Change.Impulse)]
    [InlineData(Change.BallMoved)]
    [InlineData(Change.FloorMoved)]
    [InlineData(Change.FloorDisabled)]
    [InlineData(Change.SecondBallShown)]
    public void ABallAsleepOnTheFloorMovesAfterAChange(Change change)
    {
        Rigidbody? ball = null;
        Rigidbody? second = null;
        BoxCollider? floor = null;
        var stage = new PhysicsStage(s =>
        {
            floor = s.Floor();
            ball = s.Ball(new Vector3(0, 0.3f, 0));
            // Hidden until its case runs. It hangs 0.3 to the side, so it strikes the sleeping
            // ball off centre and pushes it sideways instead of settling on top.
            second = s.Ball(new Vector3(0.3f, 3f, 0), name: "Second");
            second.gameObject.SetActive(false);
        });
        stage.Host.StepSeconds(3f);
        Assert.True(ball!.IsSleeping());
        var rested = ball.transform.position;

        switch (change)
        {
            case Change.VelocitySet:
                ball.velocity = new Vector3(0, 6f, 0);
                break;
            case Change.Impulse:
                ball.AddForce(new Vector3(0, 4f, 0), ForceMode.Impulse);
                break;
            case Change.BallMoved:
                ball.transform.position = rested + new Vector3(0, 2f, 0);
                break;
            case Change.FloorMoved:
                floor!.transform.position += new Vector3(0, -2f, 0);
                break;
            case Change.FloorDisabled:
                floor!.enabled = false;
                break;
            default:
                second!.gameObject.SetActive(true);
                break;
        }

        // Measured from where the change left the ball, so a ball moved by hand must still move on by itself.
        var changed = ball.transform.position;
        // The farthest distance is kept instead of the last one, because a ball thrown upward can
        // land back where it started and end with a distance near zero.
        var farthest = 0f;
        for (var frame = 0; frame < 60; frame++)
        {
            stage.Host.Step();
            farthest = MathF.Max(farthest, Vector3.Distance(changed, ball.transform.position));
        }

        Assert.True(farthest > 0.3f, change + " moved the ball by " + farthest);
    }
}
