using System.Numerics;
using Hoopfire.Autoplay;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Hosting;
using Hoopfire.Engine.Physics;

namespace Hoopfire.Tests.Scenes;

public sealed class SeededRunTests
{
    private static readonly string[] Balls = ["Ball1", "Ball2", "Ball3", "Ball4", "Ball5"];

    /// <summary>
    /// The second run has unrelated shapes in the physics world from the start, so its broad phase keeps the court's
    /// shapes in other slots and finds touching pairs in another order, as a run in another process does.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 4)]
    public void TheAutoplayerPlaysASeededMatchTheSameWayTwice(int mode, int seed)
    {
        var (first, firstScore) = Play(mode, seed, null);
        var (second, secondScore) = Play(mode, seed, Clutter);

        Assert.True(firstScore > 0, "the autoplayer scored nothing, so nothing was compared");
        Assert.Equal(first, second);
        Assert.Equal(firstScore, secondScore);
    }

    /// <summary>Where each rack ball is after the match's first 25 seconds; Arcade plays without Ball1 and Ball5.</summary>
    private static (Vector3?[] Positions, int Score) Play(int mode, int seed, Action<Runtime, HeadlessHost>? beforeMenu)
    {
        var rig = new GameSceneRig(mode, seed, beforeMenu);
        var autoplayer = new Autoplayer(rig.Runtime, seed);
        rig.Host.BeforeFrame = autoplayer.BeforeFrame;
        rig.Host.Step(1500);
        var positions = new Vector3?[Balls.Length];
        for (var i = 0; i < Balls.Length; i++)
        {
            positions[i] = rig.Runtime.Find(Balls[i])?.transform.position;
        }

        return (positions, rig.Match.score);
    }

    /// <summary>Crates far below the court that stay for the whole run, so every court shape sits in another slot.</summary>
    private static void Clutter(Runtime runtime, HeadlessHost host)
    {
        _ = host;
        for (var i = 0; i < 23; i++)
        {
            var crate = runtime.CreateObject("Crate" + i);
            crate.transform.position = new Vector3(i * 3f, -400f, (i % 5) * 3f);
            crate.AddComponent<BoxCollider>();
            runtime.DontDestroyOnLoad(crate);
        }
    }
}
