/*
 * Throws a ball in a running match and measures how far the knots of the hoop's net move from
 * their hanging shape, then whether they come back to it.
 */
using Hoopfire.Scenes;

namespace Hoopfire.Tests.Scenes;

public sealed class NetClothTests
{
    [Fact]
    public void ABasketSwingsTheMatchNetAndItComesToRestAgain()
    {
        var rig = new GameSceneRig(0);
        rig.Runtime.Draws = true;
        rig.WaitForPlay();
        var net = rig.Runtime.Find("Net")!.GetComponent<NetCloth>()!.Net!;
        rig.Host.StepSeconds(2f);
        // A copy, so the reference shape holds even if the net moves its knots in place.
        var still = net.Knots.ToArray();
        var score = rig.Match.score;

        rig.Flick("Ball3", 0f, -rig.Runtime.Screen.height * 0.33f, 8);
        // The swing passes, so its peak is kept over all 150 frames.
        var most = 0f;
        for (var i = 0; i < 150; i++)
        {
            rig.Host.Step();
            most = MathF.Max(most, Farthest(net.Knots, still));
        }

        rig.Host.StepSeconds(4f);

        Assert.True(rig.Match.score > score, "the throw missed");
        Assert.True(most > 0.06f, "the ball went through without moving the net: " + most);
        Assert.True(Farthest(net.Knots, still) < 0.01f, "the net was still swinging: " + Farthest(net.Knots, still));
    }

    /// <summary>
    /// Knots are paired by index, so both arrays must list them in the same order.
    /// </summary>
    private static float Farthest(System.Numerics.Vector3[] knots, System.Numerics.Vector3[] from) =>
        knots.Select((k, i) => System.Numerics.Vector3.Distance(k, from[i])).Max();
}
