using Hoopfire.Engine.Animation;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Rendering;
using Hoopfire.Engine.UI;
using Hoopfire.Shell;

namespace Hoopfire.Scenes;

/// <summary>
/// The full-window fade that covers a background load: its animation ends by calling DidFadeOut. A scene can also
/// open from black, the overlay fading away over its first moments.
/// </summary>
public static class FadeOverlayBuilder
{
    /// <summary>Builds the overlay on a canvas above everything else.</summary>
    public static SceneFading Build(Runtime r, string loadSceneAfterFadeOut = "", bool fadeIn = true)
    {
        var canvas = UiFactory.CreateCanvas(r, "FadeCanvas", 900);
        var cover = UiFactory.Panel(canvas.transform, "Fade", new Color(0.01f, 0.01f, 0.03f, fadeIn ? 1f : 0f));
        cover.raycastTarget = false;
        var obj = cover.gameObject;
        var animator = obj.AddComponent<Animator>();
        if (fadeIn)
        {
            var opening = obj.AddComponent<FadeAnimation>();
            opening.target = cover;
            opening.triggerName = "FadeIn";
            opening.fromAlpha = 1f;
            opening.toAlpha = 0f;
            opening.duration = 0.6f;
            obj.AddComponent<FadeInOnStart>().animator = animator;
        }

        var fading = obj.AddComponent<SceneFading>();
        fading.loadSceneNameAfterFadeOut = loadSceneAfterFadeOut;
        var fade = obj.AddComponent<FadeAnimation>();
        fade.target = cover;
        // The fade-out starts a second before the next scene may appear and ends as it does, so no black lingers.
        fade.duration = 1f;
        fade.onFinished = fading.DidFadeOut;
        return fading;
    }
}
