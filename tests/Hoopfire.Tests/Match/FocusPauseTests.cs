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
    public void Losing_the_focus_in_play_opens_the_quit_confirmation_and_stops_the_clock_until_the_player_goes_on()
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

        rig.Match.ResumeConfirmQuit();
        rig.Host.StepSeconds(2f);
        Assert.False(rig.Match.IsConfirmingQuit);
        // The clock shows whole half seconds.
        Assert.InRange(rig.Match.remainingTime, before - 2.6f, before - 1.4f);
    }

    [Fact]
    public void A_loss_during_the_countdown_keeps_the_round_clock_from_starting()
    {
        rig.Host.StepSeconds(1.5f);
        Assert.Equal(GameState.CountdownToStart, rig.Match.gameState);
        var full = rig.Match.remainingTime;

        Focus.Lose();
        rig.Host.StepSeconds(8f);

        Assert.True(rig.Match.IsConfirmingQuit);
        Assert.Equal(full, rig.Match.remainingTime);
    }

    [Fact]
    public void After_the_game_over_a_loss_of_focus_changes_nothing()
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
    public void Only_a_new_loss_counts_and_each_one_is_counted_once()
    {
        Focus.Lose();
        Focus.Lose();
        Assert.Equal(1, Focus.Losses);
        Assert.False(Focus.InFront);

        Focus.Regain();
        Focus.Lose();

        Assert.Equal(2, Focus.Losses);
    }
}
