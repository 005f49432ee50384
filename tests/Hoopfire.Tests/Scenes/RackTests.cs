using System.Numerics;
using Hoopfire.Engine.Hosting;
using Hoopfire.Engine.Physics;
using Hoopfire.Scenes;

namespace Hoopfire.Tests.Scenes;

/// <summary>The rack after a long autoplayed session: the balls never heap up, sit on a post or hide past the view's edge.</summary>
public sealed class RackTests
{
    public static TheoryData<int, int, int> Sessions()
    {
        var landscape = ViewLayout.Fit(1280, 720);
        var data = new TheoryData<int, int, int>();
        foreach (var mode in new[] { 0, 1 })
        {
            data.Add(mode, 540, 960);
            data.Add(mode, 288, 512);
            data.Add(mode, landscape.Width, landscape.Height);
        }

        return data;
    }

    /// <summary>
    /// After 300 autoplayed throws (match after match), every ball that lay still for three seconds lay in the tray,
    /// on the tray itself rather than on another ball or a post, and wholly inside the view.
    /// </summary>
    [Theory]
    [MemberData(nameof(Sessions))]
    public void AfterThreeHundredThrowsEveryRestingBallLiesFreeInTheTrayAndInView(int mode, int width, int height)
    {
        var rig = new GameSceneRig(mode, seed: 11, view: (width, height));
        rig.WaitForPlay();
        var watch = new RackWatch(rig);

        var throws = watch.Play(300, seed: 11);

        Assert.Equal(300, throws);
        Assert.True(watch.Problems.Count == 0, watch.Problems.Count + " problems, first: " + string.Join("; ", watch.Problems.Take(6)));
    }

    /// <summary>
    /// A ball that comes to rest on top of the rack, on the tray's end post or on its lip is set down at rest in the
    /// free place of the tray nearest the middle, clear of every other ball; the rack's other balls stay put.
    /// </summary>
    [Theory]
    [InlineData(0.47f, CourtLayout.RackBallY + 0.8f, CourtLayout.RackZ, "on the rack, between two balls")]
    [InlineData(CourtLayout.TrayHalfWidth + 0.15f, CourtLayout.TrayY + 1.25f, CourtLayout.RackZ, "on the tray's end post")]
    [InlineData(2.9f, CourtLayout.RackBallY + 0.46f, CourtLayout.DeckEdgeZ - 0.1f, "on the tray's lip")]
    public void ABallLyingOnTheRackOrAPostIsSetDownFree(float x, float y, float z, string where)
    {
        var rig = new GameSceneRig(0);
        rig.WaitForPlay();
        var others = new[] { "Ball2", "Ball3", "Ball4", "Ball5" }.Select(n => rig.Runtime.Find(n)!).ToList();
        var before = others.Select(b => b.transform.position).ToList();
        var ball = rig.Runtime.Find("Ball1")!;
        ball.transform.position = new Vector3(x, y, z);
        ball.GetComponent<Rigidbody>()!.velocity = Vector3.Zero;

        rig.Host.StepSeconds(6f);

        var p = ball.transform.position;
        Assert.True(MathF.Abs(p.Y - CourtLayout.RackBallY) < 0.1f && MathF.Abs(p.X) <= CourtLayout.TrayHalfWidth - CourtLayout.BallRadius, $"a ball {where} ended at {p}");
        Assert.All(others, o => Assert.True(Vector3.Distance(o.transform.position, p) >= 2f * CourtLayout.BallRadius, $"a ball {where} ended at {p}, against {o.name}"));
        Assert.All(others.Zip(before), pair => Assert.InRange(Vector3.Distance(pair.First.transform.position, pair.Second), 0f, 0.05f));
    }
}
