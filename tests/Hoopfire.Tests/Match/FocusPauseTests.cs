/*
 * Checks how a match reacts when WindowFocus reports that the window lost or regained the front.
 * Each case steps a GameSceneRig in mode 0 by simulated seconds and reads the match's confirmation
 * flag, state and clock. The test framework builds a new instance per case, so no loss count or
 * clock value carries over.
 */
using Hoopfire.Engine.Hosting;
using Hoopfire.Match;
using Hoopfire.Tests.Scenes;

namespace Hoopfire.Tests.Match;

/// <summary>A match stops when the window goes to the background and goes on only when the player says so.</summary>
public sealed class FocusPauseTests
{
    private readonly GameSceneRig rig = new(0);

    private WindowFocus Focus => rig.Runtime.Feature<WindowFocus>();

    [Fact]
    public void LosingTheFocusInPlayOpensTheQuitConfirmationAndStopsTheClockUntilThePlayerGoesOn()
    {
        rig.WaitForPlay();
        rig.Host.StepSeconds(2f);
        var before = rig.Match.remainingTime;

        Focus.Lose();
        rig.Host.StepSeconds(5f);

        Assert.True(rig.Match.IsConfirmingQuit);
        Assert.Equal(before, rig.Match.remainingTime, 2);

        Focus.Regain();
        rig.Host.StepSeconds(3f);
        Assert.True(rig.Match.IsConfirmingQuit);
        Assert.Equal(before, rig.Match.remainingTime, 2);

        // Regaining the focus left the confirmation open above; ResumeConfirmQuit is the step that
        // lets the clock run again.
        rig.Match.ResumeConfirmQuit();
        rig.Host.StepSeconds(2f);
        Assert.False(rig.Match.IsConfirmingQuit);
        // The clock shows whole half seconds.
        Assert.InRange(rig.Match.remainingTime, before - 2.6f, before - 1.4f);
    }

    [Fact]
    public void ALossDuringTheCountdownKeepsTheRoundClockFromStarting()
    {
        rig.Host.StepSeconds(1.5f);
        Assert.Equal(GameState.CountdownToStart, rig.Match.gameState);
        var full = rig.Match.remainingTime;

        Focus.Lose();
        // Eight seconds outlast what is left of the three-second countdown, so a countdown that
        // kept running would have reached play and moved the clock.
        rig.Host.StepSeconds(8f);

        Assert.True(rig.Match.IsConfirmingQuit);
        Assert.Equal(full, rig.Match.remainingTime);
    }

    [Fact]
    public void AfterTheGameOverALossOfFocusChangesNothing()
    {
        rig.WaitForPlay();
        rig.Match.GameOver();
        rig.Host.StepSeconds(1.5f);

        Focus.Lose();
        rig.Host.StepSeconds(1f);

        Assert.False(rig.Match.IsConfirmingQuit);
        Assert.Equal(GameState.GameOver, rig.Match.gameState);
    }

    [Fact]
    public void OnlyANewLossCountsAndEachOneIsCountedOnce()
    {
        Focus.Lose();
        // No Regain lies between these two calls, so the second is not a new loss and the count
        // stays at 1.
        Focus.Lose();
        Assert.Equal(1, Focus.Losses);
        Assert.False(Focus.InFront);

        Focus.Regain();
        Focus.Lose();

        Assert.Equal(2, Focus.Losses);
    }
}
