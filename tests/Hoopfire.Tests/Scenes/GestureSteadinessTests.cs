using Hoopfire.Engine.Hosting;
using Hoopfire.Engine.Physics;
using Hoopfire.Tests.Engine.Hosting;

namespace Hoopfire.Tests.Scenes;

/// <summary>
/// One flick on the real court must throw the same however long the ball was held first, whether it is the match's
/// first throw or a later one, however the hand trembled while holding, and however fast the window draws.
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

    [Theory]
    [InlineData(1.0 / 30.0)]
    [InlineData(1.0 / 24.0)]
    [InlineData(1.0 / 45.0)]
    public void AFlickThrowsTheSameWhateverTheWindowDrawsAt(double drawSeconds)
    {
        var reference = WindowLaunchSpeed(1.0 / 60.0);

        var speed = WindowLaunchSpeed(drawSeconds);

        Assert.True(reference > 5f, $"the reference flick threw at only {reference}");
        Assert.InRange(speed / reference, 0.98f, 1.02f);
    }

    // The same mouse moves at the same moments, seen by a window that takes drawSeconds to draw each frame; the
    // speed is read at the same fixed frame after the release.
    private static float WindowLaunchSpeed(double drawSeconds)
    {
        // Each move falls in the middle of a fixed frame, as a real mouse's do, never on a frame's edge.
        const double pressAt = 6.0 + 0.5 / 60.0;
        var rig = new GameSceneRig(mode: 0);
        var window = new FakeDevices(rig.Runtime, drawSeconds);
        var ball = rig.Runtime.Find("Ball3")!;
        var start = rig.PixelOf("Ball3");
        var sweep = rig.Runtime.Screen.height * Sweep;
        window.Mouse(pressAt, PointerEventKind.Down, start.X, start.Y);
        for (var i = 1; i < SweepFrames; i++)
        {
            window.Mouse(pressAt + i / 60.0, PointerEventKind.Move, start.X, start.Y - sweep * i / SweepFrames);
        }

        var releaseAt = pressAt + SweepFrames / 60.0;
        window.Mouse(releaseAt, PointerEventKind.Up, start.X, start.Y - sweep);
        var readFrame = (long)Math.Ceiling(releaseAt * 60.0) + 3;
        var speed = float.NaN;
        while (window.Loop.Frame <= readFrame)
        {
            window.Loop.RunDrawnFrame(null, frame => speed = frame == readFrame ? ball.GetComponent<Rigidbody>()!.velocity.Length() : speed);
        }

        return speed;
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
