using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace Hoopfire.Engine.Physics;

/// <summary>Keeps a physics floor's contacts to those the game makes: shapes of different bodies whose collisions are not ignored.</summary>
internal sealed class FloorFilter(Dictionary<ulong, Collider> shapes, ColliderPairs ignored) : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) =>
        proxyA is RigidBodyShape a
        && proxyB is RigidBodyShape b
        && a.RigidBody != b.RigidBody
        && !ignored.Contains(shapes[a.ShapeId], shapes[b.ShapeId]);
}
