using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Hoopfire.Engine.Physics;

public sealed class SphereCollider : Collider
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

    /// <summary>The radius grows with the largest scale component.</summary>
    internal override RigidBodyShape CreateShape(Vector3 scale) =>
        new SphereShape(MathF.Max(radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)), MinimumSize));
}
