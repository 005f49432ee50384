using System.Numerics;
using Hoopfire.Court;
using Hoopfire.Engine.Hosting;
using Hoopfire.Engine.Physics;
using Hoopfire.Match;
using Hoopfire.Scenes;

namespace Hoopfire.Tests.Scenes;

/// <summary>What the real court does with throws that are hardly throws and with balls pulled as low as the finger goes.</summary>
public sealed class CourtReachTests
{
    private static readonly string[] FloorTags = ["CourtPlane", "FrontCubeSurfaceCollider"];

    /// <summary>
    /// A press and release that sweeps less than 3 % of the window's height (none at all, quick, slow, sideways,
    /// after a long hold, or press and release in one frame) pops the ball up off the rack: it never scores and,
    /// in Arcade, never costs a ball; the ball ends back within reach.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 9, 0)]
    [InlineData(0f, 0.01f, 9, 0)]
    [InlineData(0f, 0.029f, 1, 0)]
    [InlineData(0f, 0.029f, 12, 0)]
    [InlineData(0.029f, 0f, 6, 0)]
    [InlineData(-0.02f, 0.02f, 6, 0)]
    [InlineData(0f, 0.029f, 6, 60)]
    [InlineData(0f, -0.03f, 6, 0)]
    public void AFlickOfLessThanThreePerCentNeverScoresNorCostsABall(float dxOfWidth, float upOfHeight, int frames, int holdFrames)
    {
        var rig = new GameSceneRig(mode: 1);
        rig.WaitForPlay();

        var ball = rig.Flick("Ball3", dxOfWidth * rig.Runtime.Screen.width, -upOfHeight * rig.Runtime.Screen.height, frames, holdFrames);
        rig.Host.StepSeconds(4f);

        AssertPoppedBack(rig, ball);
    }

    [Fact]
    public void APressAndReleaseInOneFrameNeverScoresNorCostsABall()
    {
        var rig = new GameSceneRig(mode: 1);
        rig.WaitForPlay();
        var ball = rig.Runtime.Find("Ball3")!;
        var at = rig.PixelOf("Ball3");

        // The window hands a press and its release over in frames of their own, but a script or a recording may
        // still give both in one.
        var frame = rig.Host.Frame;
        var both = new InputScript([new PointerEvent(frame, PointerEventKind.Down, at), new PointerEvent(frame, PointerEventKind.Up, at - new Vector2(0f, 20f))]);
        rig.Host.Run(new HostOptions { Frames = frame + 1, Script = both });
        Assert.True(ball.GetComponent<Ball>()!.throwed);
        rig.Host.StepSeconds(4f);

        AssertPoppedBack(rig, ball);
    }

    /// <summary>
    /// Wherever along the window's bottom edge the finger pulls a held rack ball, the ball does not sit inside
    /// anything that counts as floor, so when it is let go its throw is not taken as landed at once.
    /// </summary>
    [Theory]
    [InlineData("Ball3", 0.5f, 1f)]
    [InlineData("Ball3", 0f, 1f)]
    [InlineData("Ball3", 1f, 1f)]
    [InlineData("Ball1", 0.1f, 1f)]
    [InlineData("Ball5", 0.9f, 0.97f)]
    [InlineData("Ball1", 0f, 0.9f)]
    public void ABallPulledDownNeverSitsInsideTheFloor(string name, float xOfWidth, float yOfHeight)
    {
        var rig = new GameSceneRig(mode: 0);
        rig.WaitForPlay();
        var ball = rig.Runtime.Find(name)!;
        var start = rig.PixelOf(name);
        var low = new Vector2(xOfWidth * (rig.Runtime.Screen.width - 1), yOfHeight * (rig.Runtime.Screen.height - 1));
        rig.Host.Press(start.X, start.Y);
        rig.Host.Step();
        for (var i = 1; i <= 30; i++)
        {
            var at = Vector2.Lerp(start, low, i / 30f);
            rig.Host.Move(at.X, at.Y);
            rig.Host.Step();
        }

        var held = ball.transform.position;
        Assert.Same(ball, rig.Match.dragController.holdingBall);
        foreach (var box in rig.Runtime.FindObjectsOfType<BoxCollider>().Where(b => FloorTags.Contains(b.gameObject.tag)))
        {
            Assert.True(Gap(box, held) > CourtLayout.BallRadius, $"{name} held at {held} sits inside {box.gameObject.name}");
        }

        rig.Host.Release(low.X, low.Y);
        rig.Host.Step(2);
        Assert.True(ball.GetComponent<Ball>()!.throwed, "the throw was taken as landed the moment it was let go");
    }

    private static void AssertPoppedBack(GameSceneRig rig, Hoopfire.Engine.Core.GameObject ball)
    {
        Assert.Equal(0, rig.Match.score);
        Assert.Equal(3, rig.Match.numOfBallsLeft);
        Assert.False(ball.IsDestroyed);
        var p = ball.transform.position;
        Assert.True(MathF.Abs(p.X) <= CourtLayout.TrayHalfWidth && p.Z >= CourtLayout.BumperFaceZ && p.Z <= CourtLayout.DeckEdgeZ, $"the ball ended at {p}, out of reach");
    }

    // Distance from a point to a box collider's solid, in world units.
    private static float Gap(BoxCollider box, Vector3 point)
    {
        var t = box.transform;
        var local = Vector3.Transform(point - t.position, Quaternion.Inverse(t.rotation)) - box.center;
        var half = box.size * t.lossyScale / 2f;
        var outside = Vector3.Max(Vector3.Abs(local) - half, Vector3.Zero);
        return outside.Length();
    }
}
