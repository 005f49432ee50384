using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Hoopfire.Engine.Physics;

/// <summary>A box shape centred on its object (plus <see cref="Collider.center"/>).</summary>
public sealed class BoxCollider : Collider
{
    /// <summary>Full size along each local axis, before the object's scale.</summary>
    public Vector3 size
    {
        get;
        set
        {
            field = value;
            ShapeChanged();
        }
    } = Vector3.One;

    internal override RigidBodyShape CreateShape(Vector3 scale) =>
        new BoxShape(Vector3.Max(Vector3.Abs(size * scale), new Vector3(MinimumSize)));
}
