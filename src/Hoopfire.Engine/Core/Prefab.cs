using System.Numerics;

namespace Hoopfire.Engine.Core;

/// <summary>A template: a recipe that builds an object tree, and the pose a copy takes by default.</summary>
public sealed class Prefab(string name, Func<Runtime, GameObject> recipe)
{
    /// <summary>The template's name; copies take it.</summary>
    public string Name { get; } = name;

    /// <summary>Builds one copy's object tree at the origin.</summary>
    internal Func<Runtime, GameObject> Recipe { get; } = recipe;

    /// <summary>Where a copy stands unless told otherwise.</summary>
    public Vector3 Position { get; set; }

    /// <summary>How a copy is turned unless told otherwise.</summary>
    public Quaternion Rotation { get; set; } = Quaternion.Identity;
}
