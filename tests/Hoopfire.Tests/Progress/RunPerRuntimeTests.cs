/*
 * Checks that game state reached through statics (GameRun.Current, Statics, PrefsUtil) belongs to
 * the runtime whose frame is executing. One test begins two runs on a single thread and steps the
 * runtime begun first; the other plays seeded matches one after the other, then on two threads at
 * once, and compares the outcomes.
 */
using Hoopfire.Autoplay;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Hosting;
using Hoopfire.Platform;
using Hoopfire.Run;
using Hoopfire.Tests.Scenes;

namespace Hoopfire.Tests.Progress;

/// <summary>Each runtime plays a run of its own: its frames see that run, whatever else was begun on the thread or runs on another.</summary>
public sealed class RunPerRuntimeTests
{
    [Fact]
    public void ARuntimesFrameReadsAndWritesItsOwnRunWhicheverRunTheThreadBeganLast()
    {
        var first = new Runtime(1, static _ => { });
        var second = new Runtime(2, static _ => { });
        var firstRun = GameRun.Begin(first, new MemoryPreferencesStore(), new FixedWallClock(DateTime.Now));
        var secondRun = GameRun.Begin(second, new MemoryPreferencesStore(), new FixedWallClock(DateTime.Now));
        GameRun? seen = null;
        // The hook runs inside the first runtime's frame, though the second run was begun last on
        // this thread. It notes the current run and writes the mode through the static, so both a
        // read and a write are tested.
        var host = new HeadlessHost(first) { BeforeFrame = _ => (seen, Statics.GameMode) = (GameRun.Current, 1) };

        host.Step();

        Assert.Same(firstRun, seen);
        Assert.Equal(1, firstRun.GameMode);
        Assert.Equal(0, secondRun.GameMode);
        // Once the step is over, the thread is back on the run it began last.
        Assert.Same(secondRun, GameRun.Current);
        Assert.Same(firstRun, GameRun.Of(first));
        Assert.Same(first.Listener, firstRun.Listener);
    }

    [Fact]
    public void SeededMatchesOnTwoThreadsEndAsEachDoesAlone()
    {
        // Playing each match alone first gives the lines that the threaded matches must repeat.
        var alone = new[] { Play(0, 3), Play(1, 4) };

        var together = new string[2];
        var threads = new[] { new Thread(() => together[0] = Play(0, 3)), new Thread(() => together[1] = Play(1, 4)) };
        foreach (var thread in threads)
        {
            thread.Start();
        }

        foreach (var thread in threads)
        {
            thread.Join();
        }

        Assert.Equal(alone, together);
        // The two matches must differ, or results swapped or shared between the threads could
        // still pass the comparison above.
        Assert.NotEqual(alone[0], alone[1]);
    }

    // Score, coins, mode and the state's hash after half a minute of a seeded demo player's match.
    private static string Play(int mode, int seed)
    {
        var rig = new GameSceneRig(mode, seed);
        rig.Host.BeforeFrame = Autoplayer.Demo(rig.Runtime, seed).BeforeFrame;
        rig.WaitForPlay();
        rig.Host.StepSeconds(30f);
        // The coins and mode come through statics, so they are read on the thread that played the
        // match and before its runtime is disposed.
        var line = "score " + rig.Match.score + " coins " + PrefsUtil.GetCoin() + " mode " + Statics.GameMode + " " + rig.Runtime.HashState();
        rig.Runtime.Dispose();
        return line;
    }
}
