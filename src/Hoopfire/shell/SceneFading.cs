using Hoopfire.Engine.Animation;
using Hoopfire.Engine.Core;

namespace Hoopfire.Shell;

/// <summary>The full-screen fade that covers a background load; it fades out once per scene.</summary>
public sealed class SceneFading : Component
{
    /// <summary>The overlay's animation, taken from this object before its first frame.</summary>
    public Animator? animator;

    /// <summary>True once the fade-out was started.</summary>
    public bool fadingOut;

    /// <summary>A scene to load when the fade-out ends; empty for none.</summary>
    public string loadSceneNameAfterFadeOut = "";

    /// <inheritdoc/>
    public override void Start() => animator = GetComponent<Animator>();

    /// <summary>Starts the fade-out; every later call does nothing.</summary>
    public void FadeOut()
    {
        if (fadingOut)
        {
            return;
        }

        fadingOut = true;
        animator ??= GetComponent<Animator>();
        animator?.SetTrigger("FadeOut");
    }

    /// <summary>Called by the fade-out animation when it ends: loads the follow-up scene, if any.</summary>
    public void DidFadeOut()
    {
        if (!string.IsNullOrEmpty(loadSceneNameAfterFadeOut))
        {
            Runtime.Scenes.LoadScene(loadSceneNameAfterFadeOut);
        }
    }
}
