using Hoopfire.Engine.Physics;

namespace Hoopfire.Tests.Scenes;

/// <summary>
/// One flick on the real court must throw the same however long the ball was held first, whether it is the match's
/// first throw or a later one, and however the hand trembled while holding.
/// </summary>
public sealed class GestureSteadinessTests
{
    private const float Sweep = 1f / 3f;
    private const int SweepFrames = 9;

    [Theory]
    [InlineData(0f, false, 0f)]
    [InlineData(0f, true, 0f)]
    [InlineData(0.5f, true, 0f)]
    [InlineData(1f, true, 0f)]
    [InlineData(0f, true, 1f)]
    [InlineData(0.25f, true, 2f)]
    [InlineData(0.5f, false, 1f)]
    [InlineData(1f, true, 2f)]
    [InlineData(1f, false, 2f)]
    public void TheLaunchSpeedOfOneFlickHardlyChanges(float holdSeconds, bool afterEarlierThrow, float tremblePixels)
    {
        var reference = LaunchSpeed(0.25f, false, 0f);

        var speed = LaunchSpeed(holdSeconds, afterEarlierThrow, tremblePixels);

        Assert.InRange(speed / reference, 0.98f, 1.02f);
    }

    private static float LaunchSpeed(float holdSeconds, bool afterEarlierThrow, float tremblePixels)
    {
        var rig = new GameSceneRig(mode: 0);
        rig.WaitForPlay();
        if (afterEarlierThrow)
        {
            rig.Flick("Ball1", 0f, -rig.Runtime.Screen.height * Sweep, SweepFrames);
            rig.Host.StepSeconds(3.5f);
        }

        var holdFrames = (int)MathF.Round(holdSeconds * 60f);
        var ball = rig.Flick("Ball3", 0f, -rig.Runtime.Screen.height * Sweep, SweepFrames, holdFrames, tremblePixels);
        rig.Host.Step();
        return ball.GetComponent<Rigidbody>()!.velocity.Length();
    }
}
