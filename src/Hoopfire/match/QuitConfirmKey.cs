using Hoopfire.Engine.Core;
using Hoopfire.Engine.Input;

namespace Hoopfire.Match;

/// <summary>
/// On the desktop, Esc (or a gamepad's Start) presses the match's quit button during a round, and only while that
/// button can be pressed: not during the countdown, whose clock the confirmation would not hold. A second press
/// closes the confirmation again.
/// </summary>
public sealed class QuitConfirmKey : Component
{
    /// <inheritdoc/>
    public override void Update()
    {
        var keys = Runtime.Keyboard;
        if (!(keys.IsPressedThisFrame(Key.Escape) || keys.IsPressedThisFrame(Key.Pause)) || Singleton.Live(GameManager.instance) is not { } match)
        {
            return;
        }

        if (match.IsConfirmingQuit)
        {
            match.ResumeConfirmQuit();
        }
        else if (match.gameState is GameState.CountdownToStart or GameState.Playing && match.quitBtn is { interactable: true, gameObject.activeInHierarchy: true })
        {
            match.ConfirmQuit();
        }
    }
}
