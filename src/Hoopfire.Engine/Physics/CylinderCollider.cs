using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Hoopfire.Engine.Physics;

/// <summary>A cylinder along the local y axis.</summary>
public sealed class CylinderCollider : Collider
{
    /// <summary>Radius before the object's scale.</summary>
    public float radius
    {
        get;
        set
        {
            field = value;
            ShapeChanged();
        }
    } = 0.5f;

    /// <summary>Full height before the object's scale.</summary>
    public float height
    {
        get;
        set
        {
            field = value;
            ShapeChanged();
        }
    } = 1f;

    /// <summary>The radius follows the wider of x and z.</summary>
    internal override RigidBodyShape CreateShape(Vector3 scale) =>
        new CylinderShape(MathF.Max(height * scale.Y, MinimumSize), MathF.Max(radius * MathF.Max(scale.X, scale.Z), MinimumSize));
}
