using Hoopfire.Engine.Core;

namespace Hoopfire.Scenes;

/// <summary>Hides a caption while a flash that takes its place is shown, so the two never stand on one another.</summary>
public sealed class CaptionSwap : Component
{
    /// <summary>The caption that makes room.</summary>
    public GameObject? caption;

    /// <summary>The flash shown in the caption's place now and then.</summary>
    public GameObject? flash;

    /// <inheritdoc/>
    public override void LateUpdate()
    {
        if (caption is null || flash is null)
        {
            return;
        }

        var show = !flash.activeSelf;
        if (caption.activeSelf != show)
        {
            caption.SetActive(show);
        }
    }
}
