/*
 * Checks when a scene change takes hold, what it destroys and what it leaves alone. The tests
 * start from TwoScenes, request a change and step the fixture's host, because a requested load
 * waits for a step. Probes write their callbacks to the fixture's Journal and scene messages go to
 * its Log, so outcomes are read from those two and from the runtime's own state.
 */
using Hoopfire.Engine.Core;

namespace Hoopfire.Tests.Engine.Core;

public sealed class SceneLoadingTests
{
    /// <summary>
    /// Next is only registered, so its probe appears when a test loads it; First is started and
    /// given one frame, so there is a live scene to replace.
    /// </summary>
    private static RuntimeFixture TwoScenes()
    {
        var f = new RuntimeFixture();
        f.Runtime.Scenes.Register("Next", r => f.AddProbe("next"));
        f.Start("First", r => f.AddProbe("first"));
        f.Host.Step();
        return f;
    }

    [Fact]
    public void AnImmediateLoadTakesEffectAtTheNextFrameAndLogsTheScene()
    {
        var f = TwoScenes();

        f.Runtime.Scenes.LoadScene("Next");
        Assert.Equal("First", f.Runtime.Scenes.ActiveScene!.name);
        f.Host.Step();

        Assert.Equal("Next", f.Runtime.Scenes.ActiveScene!.name);
        Assert.Contains("first.OnDestroy", f.Journal);
        Assert.Equal(["Active scene: First", "Active scene: Next"], f.Log);
    }

    [Fact]
    public void ABackgroundLoadHoldsAtNinetyPercentUntilActivationIsAllowed()
    {
        var f = TwoScenes();

        var op = f.Runtime.Scenes.LoadSceneAsync("Next")!;
        op.allowSceneActivation = false;
        // After thirty frames the operation still stands at 0.9, yet a single step after
        // permission finishes it, so the flag alone was holding it back.
        f.Host.Step(30);
        Assert.Equal(0.9f, op.progress, 3);
        Assert.False(op.isDone);
        Assert.Equal("First", f.Runtime.Scenes.ActiveScene!.name);

        op.allowSceneActivation = true;
        f.Host.Step();

        Assert.True(op.isDone);
        Assert.Equal(1f, op.progress);
        Assert.Equal("Next", f.Runtime.Scenes.ActiveScene!.name);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASwitchTheGameDivertsLeavesTheSceneStandingWhetherLoadedAtOnceOrInTheBackground(bool background)
    {
        var f = TwoScenes();
        var asked = new List<string>();
        f.Runtime.Scenes.Diverting = name =>
        {
            asked.Add(name);
            return true;
        };

        if (background)
        {
            f.Runtime.Scenes.LoadSceneAsync("Next");
        }
        else
        {
            f.Runtime.Scenes.LoadScene("Next");
        }

        f.Host.Step(40);
        // Captured before the second load, because that one is let through and does destroy First.
        var diverted = (f.Runtime.Scenes.ActiveScene!.name, f.Journal.Contains("first.OnDestroy"));
        f.Runtime.Scenes.Diverting = _ => false;
        f.Runtime.Scenes.LoadScene("Next");
        f.Host.Step();

        // One entry after forty steps means a diverted load is asked about once and then dropped,
        // not retried each frame. The later load asks the replacement callback, which records
        // nothing.
        Assert.Equal(["Next"], asked);
        Assert.Equal(("First", false), diverted);
        Assert.Equal("Next", f.Runtime.Scenes.ActiveScene!.name);
    }

    [Fact]
    public void DestroyingEverythingEndsTheSceneAndWhatWasKeptAcrossScenesAlike()
    {
        var f = TwoScenes();
        var kept = f.AddProbe("kept");
        f.Runtime.DontDestroyOnLoad(kept.gameObject);
        f.Host.Step();

        f.Runtime.DestroyAll();

        Assert.Contains("first.OnDestroy", f.Journal);
        Assert.Contains("kept.OnDestroy", f.Journal);
        // The ?? chain is null only when both names are gone.
        Assert.Null(f.Runtime.Find("kept") ?? f.Runtime.Find("first"));
    }

    [Fact]
    public void AnUnknownSceneIsLoggedAndChangesNothing()
    {
        var f = TwoScenes();

        f.Runtime.Scenes.LoadScene("Shop");
        var op = f.Runtime.Scenes.LoadSceneAsync("MiniHoop");
        f.Host.Step();

        Assert.Null(op);
        Assert.Equal("First", f.Runtime.Scenes.ActiveScene!.name);
        Assert.Contains(f.Log, l => l.Contains("'Shop'", StringComparison.Ordinal));
        Assert.Contains(f.Log, l => l.Contains("'MiniHoop'", StringComparison.Ordinal));
    }

    [Fact]
    public void AnObjectMarkedToSurviveOutlivesTheSceneChange()
    {
        var f = TwoScenes();
        var keeper = f.AddProbe("keeper");
        f.Runtime.DontDestroyOnLoad(keeper.gameObject);

        f.Runtime.Scenes.LoadScene("Next");
        f.Host.Step();

        Assert.True(keeper.IsAlive);
        Assert.Same(keeper.gameObject, f.Runtime.Find("keeper"));
        Assert.Null(f.Runtime.Find("first"));
    }
}
