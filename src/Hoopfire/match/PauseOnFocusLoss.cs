using Hoopfire.Engine.Core;
using Hoopfire.Engine.Hosting;

namespace Hoopfire.Match;

/// <summary>
/// When the window goes to the background (another window takes the focus, or it is minimised) during the countdown
/// or play, the match opens its quit confirmation, which stops the clock; only the player's choice there goes on.
/// The window host keeps the game silent while it is in the background.
/// </summary>
public sealed class PauseOnFocusLoss : Component
{
    private int seenLosses;

    /// <inheritdoc/>
    public override void Awake() => seenLosses = Runtime.Feature<WindowFocus>().Losses;

    /// <inheritdoc/>
    public override void Update()
    {
        var losses = Runtime.Feature<WindowFocus>().Losses;
        if (losses == seenLosses)
        {
            return;
        }

        seenLosses = losses;
        if (Singleton.Live(GameManager.instance) is { IsConfirmingQuit: false, gameState: GameState.CountdownToStart or GameState.Playing } match)
        {
            match.ConfirmQuit();
        }
    }
}
