using System.Numerics;
using Hoopfire.Engine.Physics;

namespace Hoopfire.Tests.Engine.Physics;

/// <summary>Where a physics step is cut into sub-steps: only where a body's surface can run through a thin shape.</summary>
public class StepSplitTests
{
    /// <summary>
    /// A ball by the rim is cut up for its travel alone: spinning fills no new space, so a slow ball with backspin
    /// keeps one step while a fast one gets a search every 0.15 units. A box by the rim sweeps space as it turns, so
    /// its spin counts; and far from any thin shape nothing is cut at all.
    /// </summary>
    [Theory]
    [InlineData(false, 3f, 0f, 1.7f, 1)]
    [InlineData(false, 3f, 60f, 1.7f, 1)]
    [InlineData(false, 30f, 0f, 1.7f, 4)]
    [InlineData(false, 30f, 60f, 1.7f, 4)]
    [InlineData(true, 3f, 60f, 1.7f, 4)]
    [InlineData(false, 30f, 0f, 40f, 1)]
    public void OnlyTravelThatCanCrossAThinShapeCutsAStep(bool box, float speed, float spin, float distance, int expected)
    {
        Rigidbody? body = null;
        var stage = new PhysicsStage(s =>
        {
            s.Rim(new Vector3(0f, 5f, 0f));
            var obj = s.Runtime.CreateObject("Body");
            obj.transform.position = new Vector3(0f, 5f, -distance);
            if (box)
            {
                obj.AddComponent<BoxCollider>().size = new Vector3(0.6f, 0.6f, 0.6f);
            }
            else
            {
                obj.AddComponent<SphereCollider>().radius = 0.45f;
            }

            body = obj.AddComponent<Rigidbody>();
            body.useGravity = false;
        }, gravity: 0f);
        stage.Host.Step();

        body!.velocity = new Vector3(0f, 0f, speed);
        body.angularVelocity = new Vector3(spin, 0f, 0f);

        Assert.Equal(expected, new StepSplitter(stage.World.Roster).SubStepsFor(PhysicsStage.StepSeconds, 0.15f));
    }
}
