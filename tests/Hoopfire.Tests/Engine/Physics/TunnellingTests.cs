/*
 * Throws a ball at a rim, a backboard and two floors at several speeds and checks that it bounces
 * back instead of passing through. Shots pairs each target with each speed, and Build sets up the
 * part, the aim and the ball for one throw. The test repeats a throw from ten start distances and
 * follows the ball frame by frame. Progress is measured along the throw direction, so the same two
 * checks serve for shots down and shots sideways.
 */
using System.Numerics;
using Hoopfire.Engine.Physics;

namespace Hoopfire.Tests.Engine.Physics;

public class TunnellingTests
{
    public enum Target
    {
        RimTube,
        Backboard,
        Floor,

        // Not marked thin: its steps are never split, and being thick it needs no split to stop the ball.
        ThickFloor,
    }

    /// <summary>
    /// Targets are read from the enum, so a new one is thrown at without a change here, but Build
    /// treats it as the thick floor until it gets its own case.
    /// </summary>
    public static TheoryData<Target, float> Shots()
    {
        var shots = new TheoryData<Target, float>();
        foreach (var target in Enum.GetValues<Target>())
        {
            foreach (var speed in new[] { 10f, 25f, 40f, 60f })
            {
                shots.Add(target, speed);
            }
        }

        return shots;
    }

    [Theory]
    [MemberData(nameof(Shots))]
    public void AFastBallBouncesOffThinPartsInsteadOfPassingThrough(Target target, float speed)
    {
        // Start points step through one frame's travel so the surface falls anywhere between two frames.
        for (var offset = 0f; offset < 1f; offset += 0.1f)
        {
            var lead = 3f + offset * speed / 60f;
            var (stage, ball, surface, along) = Build(target, lead, speed);

            var beyond = float.MinValue;
            // At the slowest speed 40 frames cover about 6.7 units and the lead is at most 3.15,
            // which leaves time to arrive and turn back.
            for (var frame = 0; frame < 40; frame++)
            {
                stage.Host.Step();
                // Negative while the centre is short of the reference point. The maximum is kept
                // so that a ball that went through and came back is still caught.
                beyond = MathF.Max(beyond, Vector3.Dot(ball.transform.position - surface, along));
            }

            // The ball's centre never gets past the middle of the part it was thrown at, and it comes back.
            Assert.True(beyond < 0f, target + " at " + speed + " passed by " + beyond);
            Assert.True(Vector3.Dot(ball.velocity, along) < 0f, target + " at " + speed + " did not bounce back");
        }
    }

    private static (PhysicsStage Stage, Rigidbody Ball, Vector3 Surface, Vector3 Along) Build(Target target, float lead, float speed)
    {
        Rigidbody? ball = null;
        var surface = Vector3.Zero;
        var along = Vector3.Zero;
        var stage = new PhysicsStage(s =>
        {
            switch (target)
            {
                case Target.RimTube:
                    s.Rim(new Vector3(0, 28, 0));
                    // Aimed 1.1 to the side of the rim's centre, at the tube, since a shot down
                    // the middle would go through the hole.
                    surface = new Vector3(1.1f, 28, 0);
                    along = -Vector3.UnitY;
                    break;
                case Target.Backboard:
                    s.Box(new Vector3(0, 28, 0), new Vector3(3.6f, 2.4f, 0.1f)).thin = true;
                    surface = new Vector3(0, 28, 0);
                    along = Vector3.UnitZ;
                    break;
                case Target.Floor:
                    s.Floor(thickness: 0.1f).thin = true;
                    surface = Vector3.Zero;
                    along = -Vector3.UnitY;
                    break;
                default:
                    s.Floor(thickness: 2f);
                    // One unit down is half of the floor's thickness of 2, whereas the thin floor
                    // is measured from y = 0.
                    surface = new Vector3(0, -1f, 0);
                    along = -Vector3.UnitY;
                    break;
            }

            ball = s.Ball(surface - along * lead, radius: 0.25f);
            // There is no gravity, so a bounce is what must reverse the ball, and it needs some
            // bounciness for that.
            ball.GetComponent<SphereCollider>()!.bounciness = 0.6f;
            ball.velocity = along * speed;
        }, gravity: 0f);
        return (stage, ball!, surface, along);
    }
}
