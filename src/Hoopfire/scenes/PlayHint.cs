using Hoopfire.Engine.Core;
using Hoopfire.Match;

namespace Hoopfire.Scenes;

/// <summary>
/// Shows the shooting hint under it only while a ball can be thrown, so it never lies under a panel: not at the
/// game over, not behind the quit confirmation or the second-chance panel.
/// </summary>
public sealed class PlayHint : Component
{
    /// <inheritdoc/>
    public override void LateUpdate()
    {
        var match = GameManager.instance;
        var show = match is { IsAlive: true, isConfirmQuit: false, gameState: GameState.CountdownToStart or GameState.Playing };
        var children = transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].gameObject.activeSelf != show)
            {
                children[i].gameObject.SetActive(show);
            }
        }
    }
}
