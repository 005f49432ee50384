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

    /// <summary>
    /// Destroyed copies are used again for later copies instead of being built anew, so a short-lived effect made at
    /// every match event makes no garbage. The engine puts back each object's name, tag, active flag and local pose
    /// and wakes the components again; it suits templates without physics whose components set up everything they
    /// change in their creation steps, whose recipe draws no random numbers, and whose copies nothing keeps once they
    /// are gone.
    /// </summary>
    public bool Recycle { get; set; }
}
