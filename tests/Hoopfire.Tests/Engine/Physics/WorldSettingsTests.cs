/*
 * Checks two settings of the physics world that can change while it runs: gravity and the list of
 * collider pairs that ignore each other. The tests first let bodies fall or settle, then change
 * the setting between steps and expect the following steps to obey it. This includes the awkward
 * moments, when a ball is asleep or already touching the collider it is told to ignore.
 */
using System.Numerics;
using Hoopfire.Engine.Physics;

namespace Hoopfire.Tests.Engine.Physics;

public class WorldSettingsTests
{
    [Theory]
    [InlineData(-9.81f)]
    [InlineData(-21.2f)]
    [InlineData(-40f)]
    public void ANewGravityDrivesTheNextFall(float gravity)
    {
        Rigidbody? ball = null;
        // There is no floor, so the ball is in free fall throughout and its speed depends on
        // gravity alone.
        var stage = new PhysicsStage(s => ball = s.Ball(new Vector3(0, 100, 0)));
        stage.Host.Step(30);
        var before = ball!.velocity.Y;

        stage.World.gravity = new Vector3(0, gravity, 0);
        stage.Host.Step(30);

        Assert.Equal(new Vector3(0, gravity, 0), stage.World.gravity);
        // Thirty frames at 60 a second last 0.5 seconds, so a gravity of -40 must add -20 to the
        // speed the ball had at the change.
        Assert.Equal(before + gravity * 0.5f, ball.velocity.Y, 1e-3f);
    }

    [Fact]
    public void ABallAsleepOnTheFloorFeelsAGravityTurnedUpward()
    {
        Rigidbody? ball = null;
        var stage = new PhysicsStage(s =>
        {
            s.Floor();
            ball = s.Ball(new Vector3(0, 0.3f, 0));
        });
        stage.Host.StepSeconds(2f);
        Assert.True(ball!.IsSleeping());

        stage.World.gravity = new Vector3(0, 5f, 0);
        stage.Host.StepSeconds(1f);

        // Rising from 0.3 for a second at 5 gives about 0.3 + 2.5 = 2.8. A ball left asleep would
        // still be at 0.3.
        Assert.True(ball.transform.position.Y > 2f);
    }

    [Fact]
    public void IgnoredPairsPassThroughEachOtherUntilTheIgnoreIsLifted()
    {
        BoxCollider? floor = null;
        Rigidbody? first = null;
        Rigidbody? second = null;
        var stage = new PhysicsStage(s =>
        {
            floor = s.Floor();
            first = s.Ball(new Vector3(-1, 1, 0));
            // The second ball is left out of the ignore call and shows that the floor stays solid
            // for others.
            second = s.Ball(new Vector3(1, 1, 0));
            first.gameObject.AddComponent<ContactLog>();
        });
        var firstBall = first!.GetComponent<SphereCollider>()!;

        stage.World.IgnoreCollision(firstBall, floor!);
        stage.Host.StepSeconds(1f);
        Assert.True(first.transform.position.Y < -2f);
        Assert.Equal(0.3f, second!.transform.position.Y, 0.02f);
        Assert.Empty(first.GetComponent<ContactLog>()!.Collisions);

        // Passing false lifts the ignore. The ball has fallen below the floor by now, so it has to
        // be put back above it before it can land.
        stage.World.IgnoreCollision(firstBall, floor!, false);
        first.transform.position = new Vector3(-1, 1, 0);
        first.velocity = Vector3.Zero;
        stage.Host.StepSeconds(1f);
        Assert.Equal(0.3f, first.transform.position.Y, 0.02f);
    }

    [Fact]
    public void IgnoringAPairAlreadyTouchingLetsGoAtOnce()
    {
        BoxCollider? floor = null;
        Rigidbody? ball = null;
        var stage = new PhysicsStage(s =>
        {
            floor = s.Floor();
            ball = s.Ball(new Vector3(0, 0.3f, 0));
        });
        stage.Host.StepSeconds(0.5f);

        // Ball and floor have been in contact for half a second, so the existing contact must be
        // let go and not just new ones refused.
        stage.World.IgnoreCollision(ball!.GetComponent<SphereCollider>()!, floor!);
        stage.Host.StepSeconds(0.5f);

        Assert.True(ball.transform.position.Y < -1f);
    }

    [Fact]
    public void AnIgnoredPairMakesNoTriggerEntry()
    {
        CylinderCollider? gate = null;
        Rigidbody? ball = null;
        var stage = new PhysicsStage(s =>
        {
            gate = s.Gate(10f, "ScoreCheck");
            gate.gameObject.AddComponent<ContactLog>();
            ball = s.Ball(new Vector3(0, 11, 0));
        });

        // The gate is passed first here, while the floor tests pass the ball first, so the pair
        // has to work in either order.
        stage.World.IgnoreCollision(gate!, ball!.GetComponent<SphereCollider>()!);
        stage.Host.StepSeconds(1f);

        Assert.Empty(gate!.GetComponent<ContactLog>()!.Triggers);
    }
}
