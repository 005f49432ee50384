/*
 * Checks that hiding an object, hiding its parent, disabling a collider or destroying an object
 * takes it out of the simulation, and that the reversible changes bring it back. A typical test
 * switches something off, steps the world to show that the ball passes or that no event is logged,
 * then switches it on and repeats the fall. Between the two runs the ball is put back above its
 * target with zero velocity, because it has been falling in the meantime and would otherwise carry
 * that speed into the second run.
 */
using System.Numerics;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Physics;

namespace Hoopfire.Tests.Engine.Physics;

public class VisibilityTests
{
    [Fact]
    public void AHiddenFloorLetsTheBallFallAndCatchesItAgainOnceShown()
    {
        BoxCollider? floor = null;
        Rigidbody? ball = null;
        var stage = new PhysicsStage(s =>
        {
            floor = s.Floor();
            ball = s.Ball(new Vector3(0, 2, 0));
            ball.gameObject.AddComponent<ContactLog>();
        });
        var log = ball!.GetComponent<ContactLog>()!;

        floor!.gameObject.SetActive(false);
        stage.Host.StepSeconds(1f);
        Assert.True(ball.transform.position.Y < -2f);
        // The ball's log starts with its creation, so this covers the whole fall through the
        // hidden floor.
        Assert.Empty(log.Collisions);

        floor.gameObject.SetActive(true);
        ball.transform.position = new Vector3(0, 2, 0);
        ball.velocity = Vector3.Zero;
        stage.Host.StepSeconds(1f);
        // Landing counts as one collision; lying on the floor for the rest of the second must not
        // add more.
        Assert.Single(log.Collisions);
        Assert.Equal(0.3f, ball.transform.position.Y, 0.02f);
    }

    [Fact]
    public void AHiddenBallNeitherTriggersNorCollidesAndReturnsWhereItWasPut()
    {
        ContactLog? gate = null;
        ContactLog? floor = null;
        Rigidbody? ball = null;
        var stage = new PhysicsStage(s =>
        {
            gate = s.Gate(1f, "ScoreCheck").gameObject.AddComponent<ContactLog>();
            floor = s.Floor().gameObject.AddComponent<ContactLog>();
            ball = s.Ball(new Vector3(0, 0.3f, 0));
        });
        stage.Host.StepSeconds(0.5f);
        // The ball has already touched the floor, so that contact is dropped and the later check
        // counts the landing after the return alone.
        floor!.Collisions.Clear();

        ball!.gameObject.SetActive(false);
        // This is the centre of the gate, where a visible ball would be reported at once.
        ball.transform.position = new Vector3(0, 1f, 0);
        stage.Host.StepSeconds(1f);
        Assert.Empty(gate!.Triggers);

        // The ball is placed before it is shown, so it must appear at X = 5, clear of the gate,
        // and not where it was hidden.
        ball.transform.position = new Vector3(5, 2, 0);
        ball.gameObject.SetActive(true);
        stage.Host.StepSeconds(1f);
        // The gate's log is not cleared at any point, so this also covers the frames before the
        // ball was hidden.
        Assert.Empty(gate.Triggers);
        Assert.Single(floor.Collisions);
        Assert.Equal(5f, ball.transform.position.X, 0.01f);
    }

    [Fact]
    public void HidingTheParentOfAGateSwitchesTheGateOff()
    {
        ContactLog? gate = null;
        GameObject? hoop = null;
        Rigidbody? ball = null;
        var stage = new PhysicsStage(s =>
        {
            hoop = s.Runtime.CreateObject("Hoop");
            var cylinder = s.Gate(10f, "FirstScoreCheck");
            cylinder.transform.SetParent(hoop.transform);
            gate = cylinder.gameObject.AddComponent<ContactLog>();
            ball = s.Ball(new Vector3(0, 11, 0));
        });

        // The gate's own active flag is left alone; it must go quiet because its parent is
        // inactive.
        hoop!.SetActive(false);
        stage.Host.StepSeconds(1f);
        Assert.Empty(gate!.Triggers);

        hoop.SetActive(true);
        ball!.transform.position = new Vector3(0, 11, 0);
        ball.velocity = Vector3.Zero;
        stage.Host.StepSeconds(1f);
        Assert.Single(gate.Triggers);
    }

    [Fact]
    public void ADisabledColliderIsOutOfTheWorldUntilEnabled()
    {
        BoxCollider? floor = null;
        Rigidbody? ball = null;
        var stage = new PhysicsStage(s =>
        {
            floor = s.Floor();
            ball = s.Ball(new Vector3(0, 0.3f, 0));
        });
        stage.Host.StepSeconds(0.5f);

        // The collider component is switched off while its object stays active, unlike the tests
        // that use SetActive.
        floor!.enabled = false;
        stage.Host.StepSeconds(0.5f);
        Assert.True(ball!.transform.position.Y < -1f);

        floor.enabled = true;
        ball.transform.position = new Vector3(0, 2f, 0);
        ball.velocity = Vector3.Zero;
        stage.Host.StepSeconds(1f);
        Assert.Equal(0.3f, ball.transform.position.Y, 0.02f);
    }

    [Fact]
    public void ADestroyedFloorIsGoneForGood()
    {
        BoxCollider? floor = null;
        Rigidbody? ball = null;
        var stage = new PhysicsStage(s =>
        {
            floor = s.Floor();
            ball = s.Ball(new Vector3(0, 0.3f, 0));
        });
        stage.Host.StepSeconds(0.5f);

        stage.Runtime.Destroy(floor!.gameObject);
        stage.Host.StepSeconds(1f);

        Assert.True(ball!.transform.position.Y < -2f);
        // A ray down from 5 would strike the floor before the ball, which is now below it. Hitting
        // the ball shows that the destroyed floor is gone from ray queries as well as from
        // contacts.
        Assert.True(stage.World.Raycast(new Ray(new Vector3(0, 5, 0), -Vector3.UnitY), out var hit));
        Assert.Same(ball.gameObject, hit.gameObject);
    }
}
