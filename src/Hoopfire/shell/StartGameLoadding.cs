using Hoopfire.Engine.Core;

namespace Hoopfire.Shell;

/// <summary>The boot scene's loader: brings up the menu behind the fade after at least four seconds.</summary>
public sealed class StartGameLoadding : Component
{
    private const float MinLoadTime = 4f;

    /// <summary>The scene's fade, found when the loader starts.</summary>
    public SceneFading? sceneFading;

    /// <inheritdoc/>
    public override void Start()
    {
        sceneFading = Runtime.FindObjectOfType<SceneFading>();
        LoadMenuSceneAsync();
    }

    public void LoadMenuSceneAsync() => StartCoroutine(BackgroundSceneLoad.Run(Runtime, "Menu", MinLoadTime, sceneFading));
}
