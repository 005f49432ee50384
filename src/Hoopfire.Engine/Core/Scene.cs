namespace Hoopfire.Engine.Core;

/// <summary>A loaded scene: its name and every object created in it, in creation order.</summary>
public sealed class Scene
{
    internal Scene(string name) => this.name = name;

    public string name { get; }

    /// <summary>Every live object of the scene in creation order.</summary>
    public List<GameObject> Objects { get; } = [];
}
