namespace Hoopfire.Engine.Core;

/// <summary>A scene loading in the background; it becomes active only once activation is allowed.</summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(string sceneName) => SceneName = sceneName;

    public string SceneName { get; }

    /// <summary>While false the load stops at 0.9 and the scene is not shown.</summary>
    public bool allowSceneActivation { get; set; } = true;

    /// <summary>Load progress from 0 to 1; it holds at 0.9 until activation is allowed.</summary>
    public float progress { get; internal set; }

    /// <summary>True once the scene became active.</summary>
    public bool isDone { get; internal set; }
}
