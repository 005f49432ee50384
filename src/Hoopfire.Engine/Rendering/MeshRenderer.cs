using System.Numerics;
using Hoopfire.Engine.Core;

namespace Hoopfire.Engine.Rendering;

/// <summary>Draws a mesh at its object's pose with a material.</summary>
public sealed class MeshRenderer : Component
{
    public Mesh? mesh { get; set; }

    public Material? material { get; set; }

    /// <summary>
    /// A turn of the drawn mesh in its object's own frame, on top of the object's rotation: a look only (a ball's
    /// spin), which nothing simulated sees.
    /// </summary>
    public Quaternion drawTurn { get; set; } = Quaternion.Identity;

    /// <summary>Casts a soft round shadow blob on the floor under it.</summary>
    public bool castShadow { get; set; }
}
