/*
 * Steps a NetWeave on its own, without a scene, and checks its motion and its cords. The motion
 * tests first use Run, which keeps the rim still and passes no balls, to let the net settle, and
 * then copy its knots as a reference. After the disturbance Run lets the net calm down, and
 * Farthest gives the largest distance of a knot from the reference.
 */
using System.Numerics;
using Hoopfire.Scenes;

namespace Hoopfire.Tests.Scenes;

public sealed class NetWeaveTests
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void ABallDroppedThroughTheNetSwingsItAndTheNetSettlesBackToTheShapeItHadBefore()
    {
        var net = Net();
        Run(net, seconds: 3f);
        var still = (Vector3[])net.Knots.Clone();

        var most = 0f;
        // The ball falls 0.12 a frame, the same step NetBall is given as its last argument, so
        // place and motion agree.
        for (var y = 1f; y > -3.2f; y -= 0.12f)
        {
            net.Step(Frame, Vector3.Zero, [new NetBall(new Vector3(0.15f, y, 0f), 0.53f, new Vector3(0, -0.12f, 0))]);
            most = MathF.Max(most, Farthest(net, still));
        }

        var afterPass = Farthest(net, still);
        Run(net, seconds: 4f);

        Assert.True(most > 0.06f, "the ball hardly moved the net: " + most);
        Assert.True(afterPass > 0.01f, "the net stopped dead as the ball left it: " + afterPass);
        Assert.True(Farthest(net, still) < 0.01f, "the net did not settle: " + Farthest(net, still));
        // The first Columns knots are the rim's row and must equal Rest exactly, without the 0.01
        // allowed above.
        Assert.All(Enumerable.Range(0, net.Columns), i => Assert.Equal(net.Rest[i], net.Knots[i]));
    }

    [Fact]
    public void ARimThatSlidesDragsTheNetAlongAndItHangsUnderTheRimAgainOnceTheRimStops()
    {
        var net = Net();
        Run(net, seconds: 3f);
        var still = (Vector3[])net.Knots.Clone();

        // The rim slides 20 x 0.08 = 1.6 along X, but knots are measured from the rim: one that
        // lags behind reads as a negative X, and a settled net is back at its old coordinates.
        for (var i = 0; i < 20; i++)
        {
            net.Step(Frame, new Vector3(0.08f, 0, 0), []);
        }

        var lagging = net.Knots[^1].X - still[^1].X;
        Run(net, seconds: 5f);

        Assert.True(lagging < -0.01f, "the bottom of the net kept up with the rim at once: " + lagging);
        Assert.True(Farthest(net, still) < 0.01f, "the net did not hang still again: " + Farthest(net, still));
    }

    [Fact]
    public void EveryKnotIsTiedToTheNetAndEachKnotBelowTheRimHangsFromTwoAbove()
    {
        var net = Net();
        var ties = new int[net.Knots.Length];
        var fromAbove = new int[net.Knots.Length];
        for (var c = 0; c < net.CordCount; c++)
        {
            var (a, b) = net.Cord(c);
            ties[a]++;
            ties[b]++;
            // Dividing by Columns gives a knot's row, so this counts cords whose second knot lies
            // one row below the first. With 14 columns, knots 3 and 17 are in rows 0 and 1.
            if (a / net.Columns + 1 == b / net.Columns)
            {
                fromAbove[b]++;
            }
        }

        Assert.All(ties, count => Assert.True(count >= 2));
        Assert.All(fromAbove.Skip(net.Columns), count => Assert.Equal(2, count));
    }

    private static NetWeave Net() => new(1.55f, 0.62f, 1.9f, 14, 6);

    private static void Run(NetWeave net, float seconds)
    {
        for (var t = 0f; t < seconds; t += Frame)
        {
            net.Step(Frame, Vector3.Zero, []);
        }
    }

    private static float Farthest(NetWeave net, Vector3[] from) => net.Knots.Select((k, i) => Vector3.Distance(k, from[i])).Max();
}
