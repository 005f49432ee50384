using Hoopfire.Engine.Animation;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Rendering;
using Hoopfire.Engine.UI;
using Hoopfire.Shell;

namespace Hoopfire.Scenes;

/// <summary>The full-window fade that covers a background load: its animation ends by calling DidFadeOut.</summary>
public static class FadeOverlayBuilder
{
    /// <summary>Builds the overlay on a canvas above everything else.</summary>
    public static SceneFading Build(Runtime r, string loadSceneAfterFadeOut = "")
    {
        var canvas = UiFactory.CreateCanvas(r, "FadeCanvas", 900);
        var cover = UiFactory.Panel(canvas.transform, "Fade", new Color(0.01f, 0.01f, 0.03f, 0f));
        cover.raycastTarget = false;
        var obj = cover.gameObject;
        obj.AddComponent<Animator>();
        var fading = obj.AddComponent<SceneFading>();
        fading.loadSceneNameAfterFadeOut = loadSceneAfterFadeOut;
        var fade = obj.AddComponent<FadeAnimation>();
        fade.target = cover;
        fade.duration = 0.9f;
        fade.onFinished = fading.DidFadeOut;
        return fading;
    }
}
