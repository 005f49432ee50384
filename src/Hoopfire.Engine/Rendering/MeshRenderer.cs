using Hoopfire.Engine.Core;

namespace Hoopfire.Engine.Rendering;

/// <summary>Draws a mesh at its object's pose with a material.</summary>
public sealed class MeshRenderer : Component
{
    public Mesh? mesh { get; set; }

    public Material? material { get; set; }

    /// <summary>Casts a soft round shadow blob on the floor under it.</summary>
    public bool castShadow { get; set; }
}
