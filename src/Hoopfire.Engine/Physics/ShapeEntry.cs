using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Hoopfire.Engine.Physics;

/// <summary>A collider's shape in the physics world: the body that carries it and what it was built from.</summary>
internal sealed class ShapeEntry(Collider collider)
{
    internal Collider Collider { get; } = collider;

    /// <summary>The body the shape is attached to, or null while the collider is out of the world.</summary>
    internal PhysicsBody? Body { get; set; }

    /// <summary>The Jitter shape; rebuilt when the collider's size or pose in its body changes.</summary>
    internal RigidBodyShape? Shape { get; private set; }

    /// <summary>The pose the shape was built for.</summary>
    internal ShapePose Pose { get; private set; }

    /// <summary>The trigger flag the shape was built with.</summary>
    internal bool IsTrigger { get; private set; }

    /// <summary>Distance from the body's origin to the farthest point of the shape.</summary>
    internal float Reach { get; private set; }

    /// <summary>
    /// How far the shape's farthest point moves per radian the body turns: its reach, but none for a ball centred
    /// on the body, which fills the same space however it turns.
    /// </summary>
    internal float TurnReach { get; private set; }

    /// <summary>True when the collider's object or its body's object has a component that hears trigger entries.</summary>
    internal bool Heard { get; set; }

    /// <summary>For a shape on a moving body, the box around its path through the last sub-step.</summary>
    internal JBoundingBox PathBounds { get; set; }

    /// <summary>The collider transform's version when its pose was last checked.</summary>
    internal int SyncedVersion { get; set; }

    /// <summary>The attached shape, for code that runs only while the entry is in the world.</summary>
    internal RigidBodyShape AttachedShape => Shape ?? throw new InvalidOperationException("The shape was never built.");

    /// <summary>The attached body, for code that runs only while the entry is in the world.</summary>
    internal PhysicsBody AttachedBody => Body ?? throw new InvalidOperationException("The shape is not in the world.");

    /// <summary>The Jitter body carrying the shape.</summary>
    internal RigidBody Jitter => AttachedBody.Jitter;

    /// <summary>Makes sure the shape fits the collider as it is now inside a body carried by <paramref name="body"/>.</summary>
    internal RigidBodyShape Prepare(PhysicsBody body)
    {
        var pose = ShapePose.Of(Collider, body.Root);
        if (Shape is null || Collider.ShapeStale || !pose.Matches(Pose))
        {
            Shape = Build(pose);
            Pose = pose;
            Reach = MeasureReach(Shape);
            TurnReach = Shape is SphereShape ? 0f : Reach;
        }

        Collider.ShapeStale = false;
        IsTrigger = Collider.isTrigger;
        SyncedVersion = Collider.transform.Version;
        return Shape;
    }

    /// <summary>A new shape like the attached one, for another world's body.</summary>
    internal RigidBodyShape Copy() => Build(Pose);

    /// <summary>True when the collider moved inside its body or changed scale since the shape was built.</summary>
    internal bool Drifted()
    {
        var version = Collider.transform.Version;
        if (version == SyncedVersion || Body is null)
        {
            return false;
        }

        SyncedVersion = version;
        return !ShapePose.Of(Collider, Body.Root).Matches(Pose);
    }

    private static float MeasureReach(RigidBodyShape shape)
    {
        var identity = JQuaternion.Identity;
        var origin = JVector.Zero;
        shape.CalculateBoundingBox(identity, origin, out var box);
        return MathF.Max(box.Min.Length(), box.Max.Length());
    }

    private RigidBodyShape Build(ShapePose pose)
    {
        var shape = Collider.CreateShape(pose.Scale);
        if (pose.IsIdentity)
        {
            return shape;
        }

        var turn = JMatrix.CreateFromQuaternion(pose.Turn);
        JVector offset = pose.Offset;
        return new TransformedShape(shape, offset, turn);
    }
}
