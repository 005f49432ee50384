/*
 * Checks bodies that are placed instead of simulated: kinematic moves and turns, a ball held and
 * let go, a move while hidden, and a direct write to the transform. A move requested on an active
 * kinematic body is carried out by the next host step, so the tests step before they read the
 * pose.
 */
using System.Numerics;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Physics;

namespace Hoopfire.Tests.Engine.Physics;

public class KinematicMoveTests
{
    [Fact]
    public void AKinematicPaddleLandsExactlyOnEachTargetAndPushesARestingBall()
    {
        Rigidbody? paddle = null;
        Rigidbody? ball = null;
        var stage = new PhysicsStage(s =>
        {
            s.Floor();
            var obj = s.Runtime.CreateObject("Paddle");
            obj.tag = "Wood";
            obj.transform.position = new Vector3(-2, 0.5f, 0);
            obj.AddComponent<BoxCollider>().size = new Vector3(0.4f, 1f, 2f);
            paddle = obj.AddComponent<Rigidbody>();
            paddle.isKinematic = true;
            ball = s.Ball(new Vector3(0, 0.3f, 0));
            ball.gameObject.AddComponent<ContactLog>();
        });
        // The ball has to be asleep before the paddle comes, so that the test also covers waking
        // it.
        stage.Host.StepSeconds(1.5f);
        Assert.True(ball!.IsSleeping());

        // A tenth of a unit per step is 6 units per second. The paddle's front face starts at -1.8
        // and the ball's near side is at -0.3, so they meet after about 15 frames.
        for (var frame = 1; frame <= 30; frame++)
        {
            var target = new Vector3(-2f + frame * 0.1f, 0.5f, 0);
            paddle!.MovePosition(target);
            stage.Host.Step();
            Assert.Equal(target, paddle.transform.position);
        }

        // The paddle ends at x = 1 with its front face at 1.2, so a centre beyond 1.3 means the
        // ball was carried along from 0.
        Assert.True(ball.transform.position.X > 1.3f, "the ball was pushed ahead of the paddle");
        Assert.True(ball.velocity.X > 3f);
        // One long push counts as one contact start, not one for each step.
        Assert.Equal(1, ball.GetComponent<ContactLog>()!.CollisionsTagged("Wood"));
    }

    [Fact]
    public void AKinematicTurnLandsExactlyOnItsTargetAndStopsThere()
    {
        Rigidbody? wheel = null;
        var stage = new PhysicsStage(s =>
        {
            var obj = s.Runtime.CreateObject("Wheel");
            obj.AddComponent<CylinderCollider>();
            wheel = obj.AddComponent<Rigidbody>();
            wheel.isKinematic = true;
        });
        var target = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 1.2f);

        wheel!.MoveRotation(target);
        stage.Host.Step();
        // The rotation is kept after a single step, so that the five further steps can show that
        // the turn does not run on past its target.
        var reached = wheel.transform.rotation;
        stage.Host.Step(5);

        // A quaternion and its negative are the same rotation, hence the absolute value.
        Assert.True(MathF.Abs(Quaternion.Dot(target, reached)) > 0.999999f);
        Assert.Equal(reached, wheel.transform.rotation);
        Assert.Equal(Vector3.Zero, wheel.angularVelocity);
    }

    [Fact]
    public void ABallHeldKinematicHangsStillAndFallsOnceLetGo()
    {
        Rigidbody? ball = null;
        var stage = new PhysicsStage(s => ball = s.Ball(new Vector3(0, 10, 0)));

        stage.Host.StepSeconds(0.2f);
        // The ball is already falling when it is held, so this also checks that its speed is
        // dropped and does not come back on release.
        ball!.isKinematic = true;
        var heldAt = ball.transform.position;
        stage.Host.StepSeconds(1f);
        Assert.Equal(heldAt, ball.transform.position);
        Assert.Equal(Vector3.Zero, ball.velocity);

        ball.isKinematic = false;
        stage.Host.StepSeconds(0.5f);

        // Let go from rest: half of g t² below the holding point.
        Assert.Equal(heldAt.Y + 0.5f * PhysicsStage.Gravity * 0.25f, ball.transform.position.Y, 0.1f);
    }

    [Fact]
    public void MovingAHiddenBodyMovesItsObject()
    {
        Rigidbody? ball = null;
        var stage = new PhysicsStage(s => ball = s.Ball(new Vector3(0, 10, 0)));
        ball!.gameObject.SetActive(false);

        // No step runs before the assertion: for a hidden body the move must reach the transform
        // at once.
        ball.MovePosition(new Vector3(3, 4, 5));

        Assert.Equal(new Vector3(3, 4, 5), ball.transform.position);
        ball.gameObject.SetActive(true);
        stage.Host.Step(2);
        Assert.True(ball.transform.position.Y < 4f);
    }

    [Fact]
    public void AGameMoveOfTheTransformPutsTheBodyThere()
    {
        Rigidbody? ball = null;
        ContactLog? log = null;
        var stage = new PhysicsStage(s =>
        {
            s.Floor();
            ball = s.Ball(new Vector3(0, 0.3f, 0));
            log = ball.gameObject.AddComponent<ContactLog>();
        });
        stage.Host.StepSeconds(1.5f);

        // The log already holds the first touch with the floor. Lifting the ball 3 units gives a
        // second landing after about 0.53 seconds, hence the count of two.
        ball!.transform.position = new Vector3(4, 3.3f, 0);
        stage.Host.Step();
        // A body still at its old place would write x = 0 back to the transform during the step.
        Assert.Equal(4f, ball.transform.position.X, 1e-4f);
        stage.Host.StepSeconds(1f);

        Assert.Equal(2, log!.Collisions.Count);
        Assert.Equal(4f, ball.transform.position.X, 0.01f);
        Assert.Equal(0.3f, ball.transform.position.Y, 0.02f);
    }
}
