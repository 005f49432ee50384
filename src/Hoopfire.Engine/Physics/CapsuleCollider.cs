using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Hoopfire.Engine.Physics;

/// <summary>A capsule along the local y axis.</summary>
public sealed class CapsuleCollider : Collider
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

    /// <summary>Full height including the caps, before the object's scale.</summary>
    public float height
    {
        get;
        set
        {
            field = value;
            ShapeChanged();
        }
    } = 2f;

    /// <summary>The radius follows the wider of x and z; a height below the two caps leaves a sphere.</summary>
    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        var r = MathF.Max(radius * MathF.Max(scale.X, scale.Z), MinimumSize);
        return new CapsuleShape(r, MathF.Max(height * scale.Y - 2f * r, 0f));
    }
}
