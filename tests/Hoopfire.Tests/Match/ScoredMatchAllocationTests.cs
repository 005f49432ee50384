using Hoopfire.Autoplay;
using Hoopfire.Match;
using Hoopfire.Platform;
using Hoopfire.Tests.Scenes;

namespace Hoopfire.Tests.Match;

/// <summary>
/// Once a match has warmed up (the physics pools grown by its first throws), its frames allocate nothing, baskets,
/// dunk calls, lost balls and new rounds included: every text the board shows was made before play, and storing the
/// coins boxes nothing.
/// </summary>
public sealed class ScoredMatchAllocationTests
{
    private const int WarmUpFrames = 60 * 12;
    private const int MeasuredFrames = 60 * 40;
    private const int Plays = 3;

    /// <remarks>
    /// The physics library's own step now and then allocates a few bytes at a frame that differs from one play of a
    /// seeded match to the next. What the game allocates falls at the same frame in every play, so the same match is
    /// played three times, each on a runtime of its own, and a frame counts when it allocated in all of them.
    /// </remarks>
    [Theory]
    [InlineData(0, 7)]
    [InlineData(1, 7)]
    public void AScoredMatchPastItsWarmUpAllocatesNothing(int mode, int seed)
    {
        var plays = Enumerable.Range(0, Plays).Select(_ => Play(mode, seed)).ToList();

        var scored = Enumerable.Range(0, MeasuredFrames).Where(i => plays[0].Scored[i]).ToList();
        Assert.True(scored.Count >= 3, "the measured frames had " + scored.Count + " baskets");
        Assert.All(plays, p => Assert.Equal(scored, Enumerable.Range(0, MeasuredFrames).Where(i => p.Scored[i])));
        var everyTime = Enumerable.Range(0, MeasuredFrames).Where(i => plays.All(p => p.Bytes[i] != 0));
        Assert.Equal("", string.Join("; ", everyTime.Select(i => (plays[0].Scored[i] ? "scored " : "") + "frame " + i + ": " + plays[0].Bytes[i] + " bytes")));
    }

    // The bytes this thread allocated in each measured frame, and which frames scored.
    private static (long[] Bytes, bool[] Scored) Play(int mode, int seed)
    {
        // The desktop's own vibrator: the test double keeps every pulse, and its list grows as the match goes on.
        var rig = new GameSceneRig(mode, seed, vibrator: r => new ShakeVibrator(() => r.Time.time));
        rig.Host.BeforeFrame = Autoplayer.Demo(rig.Runtime, seed).BeforeFrame;
        rig.WaitForPlay();
        rig.Host.Step(WarmUpFrames);
        var bytes = new long[MeasuredFrames];
        var scored = new bool[MeasuredFrames];
        for (var i = 0; i < MeasuredFrames && rig.Match.gameState == GameState.Playing; i++)
        {
            var score = rig.Match.score;
            var before = GC.GetAllocatedBytesForCurrentThread();
            rig.Host.Step();
            bytes[i] = GC.GetAllocatedBytesForCurrentThread() - before;
            scored[i] = rig.Match.score != score;
        }

        rig.Runtime.Dispose();
        return (bytes, scored);
    }
}
