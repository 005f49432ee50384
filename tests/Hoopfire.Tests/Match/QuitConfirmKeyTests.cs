/*
 * Plays the whole Game scene through a GameSceneRig and presses Escape at chosen moments, then
 * reads the match's state and its confirmation canvas. A press in the countdown must change
 * nothing, while two presses in play must open the confirmation and close it again. Each press is
 * followed by one host step, so the scene has run with the key before anything is read.
 */
using Hoopfire.Engine.Input;
using Hoopfire.Match;
using Hoopfire.Tests.Scenes;

namespace Hoopfire.Tests.Match;

/// <summary>Esc in the real Game scene: it does what the quit button would, and only when the button can be pressed.</summary>
public sealed class QuitConfirmKeyTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void EscDuringTheCountdownDoesNothingAndTheCountdownRunsOn(int mode)
    {
        var rig = new GameSceneRig(mode);
        // Capped at 600 steps, so a scene that never reaches the countdown fails at the asserts
        // instead of hanging.
        for (var i = 0; i < 600 && rig.Match.gameState != GameState.CountdownToStart; i++)
        {
            rig.Host.Step();
        }

        Press(rig);
        rig.Host.StepSeconds(1f);

        Assert.Equal((GameState.CountdownToStart, false, false), (rig.Match.gameState, rig.Match.quitBtn.interactable, rig.Match.IsConfirmingQuit));
        Assert.False(rig.Match.confirmQuitCanvas.activeSelf);
    }

    [Fact]
    public void EscInPlayOpensTheConfirmationAndClosesItAgainWithTheClockHeldMeanwhile()
    {
        var rig = new GameSceneRig(0);
        rig.WaitForPlay();
        rig.Host.StepSeconds(2f);

        Press(rig);
        var opened = (rig.Match.IsConfirmingQuit, rig.Match.confirmQuitCanvas.activeSelf, rig.Match.remainingTime);
        rig.Host.StepSeconds(10f);
        Press(rig);
        rig.Host.Step();

        Assert.Equal((true, true), (opened.IsConfirmingQuit, opened.activeSelf));
        Assert.False(rig.Match.IsConfirmingQuit);
        // Ten seconds were stepped with the confirmation open, so a running clock would miss the
        // 0.1 tolerance by far.
        Assert.Equal(opened.remainingTime, rig.Match.remainingTime, 0.1f);
    }

    private static void Press(GameSceneRig rig)
    {
        rig.Host.PressKey(Key.Escape);
        rig.Host.Step();
    }
}
