/*
 * Checks what physics contacts report and do: impact speed, bounce, friction, and which objects
 * hear a collision. Each test hands a PhysicsStage a recipe that builds the scene and stores the
 * objects it needs in captured locals. The stage's constructor runs the recipe, so those locals
 * are set before the host takes its first step. ContactLog components then record the collisions
 * that the assertions read.
 */
using System.Numerics;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Physics;

namespace Hoopfire.Tests.Engine.Physics;

public class CollisionEnterTests
{
    /// <summary>
    /// The ball's centre starts at its radius plus the height, so its underside falls exactly that
    /// height. From 8 units at gravity 21.2 it lands after about 0.87 seconds at about 18.4 units
    /// per second.
    /// </summary>
    [Theory]
    [InlineData(0.5f)]
    [InlineData(1f)]
    [InlineData(3f)]
    [InlineData(8f)]
    [InlineData(28f)]
    public void ADroppedBallHitsTheFloorWithTheSpeedOfItsFall(float height)
    {
        ContactLog? floorLog = null;
        Rigidbody? ball = null;
        var stage = new PhysicsStage(s =>
        {
            floorLog = s.Floor(tag: "CourtPlane").gameObject.AddComponent<ContactLog>();
            ball = s.Ball(new Vector3(0, 0.3f + height, 0), radius: 0.3f);
            ball.gameObject.AddComponent<ContactLog>();
        });

        // The extra 0.1 seconds lets the landing fall inside the run even though time moves in
        // whole steps.
        stage.Host.StepSeconds(MathF.Sqrt(2f * height / -PhysicsStage.Gravity) + 0.1f);

        var expected = MathF.Sqrt(2f * -PhysicsStage.Gravity * height);
        var hit = Assert.Single(ball!.GetComponent<ContactLog>()!.Collisions);
        Assert.Equal("CourtPlane", hit.Tag);
        Assert.Equal(expected, hit.RelativeVelocity.Length(), expected * 0.01f);
        Assert.True(hit.RelativeVelocity.Y < 0f, "the ball moves down relative to the floor");
        var seen = Assert.Single(floorLog!.Collisions);
        Assert.Equal("Ball", seen.Tag);
        // Both sides must report one and the same impact, each seen from itself, so the vectors
        // are exact opposites.
        Assert.Equal(-hit.RelativeVelocity, seen.RelativeVelocity);
    }

    /// <summary>
    /// The larger of the two bounce values counts, and height goes with the square of speed: 0.5
    /// against 0.8 gives 0.8² = 0.64 of the 3 unit drop, or 1.92 units.
    /// </summary>
    [Theory]
    [InlineData(0.8f, 0f, 0.64f)]
    [InlineData(0f, 0.8f, 0.64f)]
    [InlineData(0.5f, 0.8f, 0.64f)]
    [InlineData(0.5f, 0.5f, 0.25f)]
    [InlineData(0f, 0f, 0f)]
    public void ABallBouncesBackToTheHeightTheBouncierSurfaceGives(float ballBounce, float floorBounce, float heightRatio)
    {
        Rigidbody? ball = null;
        var stage = new PhysicsStage(s =>
        {
            s.Floor().bounciness = floorBounce;
            ball = s.Ball(new Vector3(0, 3.3f, 0));
            ball.GetComponent<SphereCollider>()!.bounciness = ballBounce;
        });

        // The 3 unit fall takes about 0.53 seconds. Tracking must start after the landing, or the
        // highest point seen would be part of the drop and not the rebound.
        stage.Host.StepSeconds(0.6f);
        var (_, high) = stage.Track(ball!, 50);

        Assert.Equal(3f * heightRatio, high - 0.3f, 0.15f);
    }

    /// <summary>
    /// The mean is the geometric one: 1 and 0.25 give √0.25 = 0.5, the same as two halves, while a
    /// single 0 leaves no friction at all. An arithmetic mean would stop the third box too.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, true)]
    [InlineData(1f, 0.25f, true)]
    [InlineData(0f, 1f, false)]
    public void ASlidingBoxRubsWithTheMeanOfBothFrictions(float boxFriction, float floorFriction, bool stops)
    {
        Rigidbody? box = null;
        var stage = new PhysicsStage(s =>
        {
            s.Floor().friction = floorFriction;
            var obj = s.Runtime.CreateObject("Crate");
            obj.transform.position = new Vector3(0, 0.5f, 0);
            obj.AddComponent<BoxCollider>().friction = boxFriction;
            box = obj.AddComponent<Rigidbody>();
            box.velocity = new Vector3(10, 0, 0);
        });

        // At friction 0.5 the box loses 10.6 units per second each second and stands still after
        // about 0.94 seconds, well within this run.
        stage.Host.StepSeconds(2f);

        // Friction 0.5 at gravity 21.2 stops a box from 10 units per second within 4.7 units.
        if (stops)
        {
            Assert.InRange(box!.transform.position.X, 4f, 5.5f);
        }
        else
        {
            Assert.Equal(10f, box!.velocity.X, 0.01f);
        }
    }

    [Fact]
    public void AColliderOnAChildReportsToItsOwnObjectAndToTheBodyHoldingIt()
    {
        ContactLog? childLog = null;
        ContactLog? bodyLog = null;
        Rigidbody? body = null;
        var stage = new PhysicsStage(s =>
        {
            s.Floor();
            var dumbbell = s.Runtime.CreateObject("Dumbbell");
            dumbbell.transform.position = new Vector3(0, 2, 0);
            body = dumbbell.AddComponent<Rigidbody>();
            bodyLog = dumbbell.AddComponent<ContactLog>();
            foreach (var x in new[] { -1f, 1f })
            {
                var end = s.Runtime.CreateObject("End", dumbbell.transform);
                end.transform.localPosition = new Vector3(x, 0, 0);
                end.AddComponent<SphereCollider>().radius = 0.25f;
                // Only the first end gets a log, because ??= does not evaluate its right side once
                // childLog is set. Its single entry therefore shows that a child does not hear its
                // sibling's contact, while the body hears both.
                childLog ??= end.AddComponent<ContactLog>();
            }
        });

        stage.Host.StepSeconds(2f);

        Assert.Single(childLog!.Collisions);
        Assert.Equal(2, bodyLog!.Collisions.Count);
        Assert.Equal(0.25f, body!.transform.position.Y, 0.02f);
    }

    [Fact]
    public void AHandlerThatRemovesItsBallDoesNotStopTheOtherReportsOfTheStep()
    {
        ContactLog? floorLog = null;
        var balls = new List<GameObject>();
        var stage = new PhysicsStage(s =>
        {
            floorLog = s.Floor().gameObject.AddComponent<ContactLog>();
            // Both balls start at the same height so that they land in the same step, and the
            // first removal happens while reports are still due.
            foreach (var x in new[] { -2f, 2f })
            {
                var ball = s.Ball(new Vector3(x, 2f, 0)).gameObject;
                // The remover is added ahead of the log, and the empty logs asserted below show
                // that a removed ball hears nothing more.
                ball.AddComponent<RemoveOnLanding>();
                ball.AddComponent<ContactLog>();
                balls.Add(ball);
            }
        });

        stage.Host.StepSeconds(1f);

        Assert.All(balls, b => Assert.True(b.IsDestroyed));
        Assert.All(balls, b => Assert.Empty(b.GetComponent<ContactLog>()!.Collisions));
        Assert.Equal(2, floorLog!.Collisions.Count);
    }

    /// <summary>Removes its object at once when it lands, as a missed ball does.</summary>
    private sealed class RemoveOnLanding : Component
    {
        public override void OnCollisionEnter(Collision collision) => Runtime.DestroyImmediate(gameObject);
    }
}
