using Hoopfire.Engine.Animation;
using Hoopfire.Engine.Core;

namespace Hoopfire.Scenes;

/// <summary>Fires the fade overlay's "FadeIn" trigger before the scene's first frame, so the scene opens from black.</summary>
public sealed class FadeInOnStart : Component
{
    /// <summary>The overlay's animation controller.</summary>
    public Animator? animator;

    /// <inheritdoc/>
    public override void Start() => animator?.SetTrigger("FadeIn");
}
