using System.Numerics;
using Hoopfire.Engine.Physics;

namespace Hoopfire.Tests.Engine.Physics;

/// <summary>A body that cannot touch anything keeps no island of Jitter's awake once the rest of the world has settled.</summary>
public class RestingWorldTests
{
    /// <summary>
    /// A ball resting on the floor falls asleep, and the whole world with it, beside a ball hidden in mid-fall or
    /// beside a shapeless kinematic point that a finger moves on every frame; the point still lands exactly on each
    /// target.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheWorldSleepsBesideABodyThatCannotTouchAnything(bool fingerPoint)
    {
        Rigidbody? other = null;
        var stage = new PhysicsStage(s =>
        {
            s.Floor();
            s.Ball(new Vector3(0, 0.3f, 0));
            if (fingerPoint)
            {
                other = s.Runtime.CreateObject("Point").AddComponent<Rigidbody>();
                other.isKinematic = true;
            }
            else
            {
                other = s.Ball(new Vector3(4f, 6f, 0), name: "Hidden");
            }
        });
        stage.Host.Step(10);
        other!.gameObject.SetActive(fingerPoint);

        for (var frame = 1; frame <= 180; frame++)
        {
            var target = new Vector3(0.01f * frame, 2f + 0.02f * frame, -1f);
            if (fingerPoint)
            {
                other.MovePosition(target);
            }

            stage.Host.Step();
            Assert.True(!fingerPoint || other.transform.position == target, $"the point missed {target} in frame {frame}");
        }

        Assert.Equal(0, stage.World.AwakeIslands);
    }
}
