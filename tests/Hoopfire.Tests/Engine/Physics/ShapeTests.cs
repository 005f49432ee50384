/*
 * Checks that the shape the simulation uses follows its collider's settings: type, scale, centre,
 * radius, transform and the presence of a Rigidbody. The tests let something settle and compare
 * its height with one worked out from the sizes, with the floor's top at y = 0. Those that change
 * a setting between two runs of StepSeconds make no further call to announce it, so the engine has
 * to pick the change up by itself.
 */
using System.Numerics;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Physics;

namespace Hoopfire.Tests.Engine.Physics;

public class ShapeTests
{
    public enum Kind
    {
        Sphere,
        Box,
        Capsule,
        Cylinder,
    }

    /// <summary>
    /// The last number is half the scaled height minus the centre offset. A sphere takes the
    /// largest scale, so 3 on X gives 0.5 * 3 = 1.5, and a centre raised by 1 gives 0.5 - 1 = -0.5.
    /// An unscaled capsule is 2 high and an unscaled cylinder 1, so the cylinder scaled by 4 rests
    /// at 2.
    /// </summary>
    [Theory]
    [InlineData(Kind.Sphere, 1f, 1f, 1f, 0f, 0.5f)]
    [InlineData(Kind.Sphere, 3f, 1f, 1f, 0f, 1.5f)]
    [InlineData(Kind.Sphere, 1f, 1f, 1f, 1f, -0.5f)]
    [InlineData(Kind.Box, 1f, 2f, 1f, 0f, 1f)]
    [InlineData(Kind.Box, 1f, 1f, 1f, 0.5f, 0f)]
    [InlineData(Kind.Capsule, 1f, 1f, 1f, 0f, 1f)]
    [InlineData(Kind.Capsule, 1f, 0.5f, 1f, 0f, 0.5f)]
    [InlineData(Kind.Cylinder, 1f, 4f, 1f, 0f, 2f)]
    public void AShapeRestsOnTheFloorAtTheHeightItsSizeScaleAndCentreGive(
        Kind kind, float scaleX, float scaleY, float scaleZ, float centerY, float restingY)
    {
        Rigidbody? body = null;
        var stage = new PhysicsStage(s =>
        {
            s.Floor();
            var obj = s.Runtime.CreateObject(kind.ToString());
            obj.transform.position = new Vector3(0, 5, 0);
            obj.transform.localScale = new Vector3(scaleX, scaleY, scaleZ);
            Collider collider = kind switch
            {
                Kind.Sphere => obj.AddComponent<SphereCollider>(),
                Kind.Box => obj.AddComponent<BoxCollider>(),
                Kind.Capsule => obj.AddComponent<CapsuleCollider>(),
                _ => obj.AddComponent<CylinderCollider>(),
            };
            collider.center = new Vector3(0, centerY, 0);
            body = obj.AddComponent<Rigidbody>();
            body.angularDrag = 5f;
        });

        stage.Host.StepSeconds(3f);

        Assert.Equal(restingY, body!.transform.position.Y, 0.03f);
    }

    [Fact]
    public void AColliderMovedInsideItsBodyByGameCodeMovesTheShape()
    {
        GameObject? stand = null;
        Rigidbody? ball = null;
        var stage = new PhysicsStage(s =>
        {
            var table = s.Runtime.CreateObject("Table");
            stand = s.Runtime.CreateObject("Stand", table.transform);
            stand.AddComponent<BoxCollider>().size = new Vector3(1, 1, 1);
            ball = s.Ball(new Vector3(0, 3, 0));
        });
        stage.Host.StepSeconds(1f);
        // The stand's top is at 0.5 and the ball's radius is 0.3, which gives 0.8. Lowering the
        // stand by 2 puts its top at -1.5 and the ball at -1.2.
        Assert.Equal(0.8f, ball!.transform.position.Y, 0.02f);

        stand!.transform.localPosition = new Vector3(0, -2, 0);
        stage.Host.StepSeconds(1f);

        Assert.Equal(-1.2f, ball.transform.position.Y, 0.02f);
    }

    [Fact]
    public void ARadiusChangedAtRunTimeTakesEffect()
    {
        Rigidbody? ball = null;
        var stage = new PhysicsStage(s =>
        {
            s.Floor();
            ball = s.Ball(new Vector3(0, 0.3f, 0));
        });
        stage.Host.StepSeconds(0.5f);

        // The ball rests with its centre at 0.3, so the larger radius leaves it 0.7 deep in the
        // floor and it must be pushed up to 1.
        ball!.GetComponent<SphereCollider>()!.radius = 1f;
        stage.Host.StepSeconds(1.5f);

        Assert.Equal(1f, ball.transform.position.Y, 0.02f);
    }

    [Fact]
    public void AColliderBecomesPartOfARigidbodyAddedToItsObject()
    {
        GameObject? crate = null;
        var stage = new PhysicsStage(s =>
        {
            s.Floor();
            crate = s.Box(new Vector3(0, 3, 0), Vector3.One).gameObject;
        });
        stage.Host.StepSeconds(0.5f);
        // Compared without a tolerance, because a collider that has no Rigidbody must not move at
        // all.
        Assert.Equal(3f, crate!.transform.position.Y);

        crate.AddComponent<Rigidbody>();
        stage.Host.StepSeconds(1.5f);

        Assert.Equal(0.5f, crate.transform.position.Y, 0.02f);
    }
}
