using Hoopfire.Engine.Core;
using Hoopfire.Engine.Input;

namespace Hoopfire.Match;

/// <summary>On the desktop, Esc opens the quit confirmation during a round and closes it again.</summary>
public sealed class QuitConfirmKey : Component
{
    /// <inheritdoc/>
    public override void Update()
    {
        if (!Runtime.Keyboard.IsPressedThisFrame(Key.Escape) || Singleton.Live(GameManager.instance) is not { } match)
        {
            return;
        }

        if (match.IsConfirmingQuit)
        {
            match.ResumeConfirmQuit();
        }
        else if (match.gameState is GameState.CountdownToStart or GameState.Playing)
        {
            match.ConfirmQuit();
        }
    }
}
