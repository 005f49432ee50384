using System.Numerics;
using Hoopfire.Engine.Physics;

namespace Hoopfire.Tests.Engine.Physics;

/// <summary>The bare Jitter world the floor bench times: it follows what game code does to the bodies and otherwise sleeps as Jitter would.</summary>
public class PhysicsFloorTests
{
    public enum Nudge
    {
        VelocitySet,
        Impulse,
        Push,
        Placed,
        MadeKinematicAndMoved,
    }

    /// <summary>
    /// With the game's ball asleep on the floor the floor's copy sleeps too; whatever game code then does to the ball
    /// wakes the copy, which moves on as the game's ball does, at most a frame's travel ahead (it steps after the game).
    /// </summary>
    [Theory]
    [InlineData(Nudge.VelocitySet)]
    [InlineData(Nudge.Impulse)]
    [InlineData(Nudge.Push)]
    [InlineData(Nudge.Placed)]
    [InlineData(Nudge.MadeKinematicAndMoved)]
    public void TheFloorsCopyOfABallFollowsWhatGameCodeDoesToIt(Nudge nudge)
    {
        Rigidbody? ball = null;
        var stage = new PhysicsStage(s =>
        {
            s.Floor();
            ball = s.Ball(new Vector3(0, 0.3f, 0));
        });
        using var floor = new PhysicsFloor(stage.World);
        Play(stage, floor, 180);
        Assert.Equal(0, floor.AwakeBodies);

        switch (nudge)
        {
            case Nudge.VelocitySet:
                ball!.velocity = new Vector3(0, 6f, 0);
                break;
            case Nudge.Impulse:
                ball!.AddForce(new Vector3(0, 4f, 0), ForceMode.Impulse);
                break;
            case Nudge.Push:
                ball!.AddForce(new Vector3(0, 600f, 0));
                break;
            case Nudge.Placed:
                ball!.transform.position = new Vector3(1f, 3f, 0);
                break;
            default:
                ball!.isKinematic = true;
                break;
        }

        for (var frame = 1; frame <= 20; frame++)
        {
            if (nudge == Nudge.MadeKinematicAndMoved)
            {
                ball!.MovePosition(new Vector3(0.1f * frame, 0.3f + 0.1f * frame, 0));
            }

            Play(stage, floor, 1);
            Assert.Equal(1, floor.AwakeBodies);
            var copy = floor.PositionOf(ball!);
            var travel = ball!.velocity.Length() * PhysicsStage.StepSeconds;
            Assert.True(Vector3.Distance(copy, ball.transform.position) < travel + 0.05f, $"frame {frame}: the copy at {copy}, the ball at {ball.transform.position}");
        }

        Assert.True(ball!.transform.position.Y > 1f, "the nudge never lifted the ball");
    }

    private static void Play(PhysicsStage stage, PhysicsFloor floor, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            stage.Host.Step();
            floor.Follow(PhysicsStage.StepSeconds);
            floor.Step(PhysicsStage.StepSeconds);
        }
    }
}
