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
    /// Copies hide themselves when they are done instead of being destroyed, and a later copy asked for in the same
    /// scene is a hidden one shown again, so a short-lived effect made at every match event builds nothing once its
    /// scene has enough of them. A copy shown again wakes only its enable step: its components set themselves up
    /// there. Destroying a copy is final; it is never handed out again.
    /// </summary>
    public bool Pooled { get; set; }
}
