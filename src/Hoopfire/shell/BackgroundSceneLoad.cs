using System.Collections;
using Hoopfire.Engine.Core;

namespace Hoopfire.Shell;

/// <summary>
/// Loads a scene in the background behind the fade: the fade starts once more than a second short of the
/// minimum time has passed, and the scene appears only once more than the minimum time has passed.
/// </summary>
public static class BackgroundSceneLoad
{
    /// <summary>The loading routine, to run on a component of the scene that asks for the load.</summary>
    public static IEnumerator Run(Runtime runtime, string scene, float minLoadTime, SceneFading? sceneFading)
    {
        var timer = 0f;
        var operation = runtime.Scenes.LoadSceneAsync(scene);
        if (operation is null)
        {
            yield break;
        }

        operation.allowSceneActivation = false;
        while (!operation.isDone)
        {
            timer += runtime.Time.deltaTime;
            if (timer > minLoadTime - 1f)
            {
                sceneFading?.FadeOut();
            }

            if (timer > minLoadTime)
            {
                operation.allowSceneActivation = true;
            }

            yield return null;
        }
    }
}
