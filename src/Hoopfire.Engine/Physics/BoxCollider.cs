using System.Numerics;

namespace Hoopfire.Engine.Physics;

/// <summary>A box shape centred on its object (plus <see cref="Collider.center"/>).</summary>
public sealed class BoxCollider : Collider
{
    /// <summary>Full size along each local axis, before the object's scale.</summary>
    public Vector3 size { get; set; } = Vector3.One;
}
