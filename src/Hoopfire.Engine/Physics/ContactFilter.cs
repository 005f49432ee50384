using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace Hoopfire.Engine.Physics;

/// <summary>Lets Jitter make contacts only between solid shapes of different bodies whose collisions are not ignored.</summary>
/// <remarks>Trigger overlaps are found by <see cref="TriggerTracker"/>, which sweeps the shapes itself.</remarks>
internal sealed class ContactFilter(BodyRoster roster, ColliderPairs ignored) : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) =>
        proxyA is RigidBodyShape a
        && proxyB is RigidBodyShape b
        && roster.TryGetEntry(a.ShapeId, out var first)
        && roster.TryGetEntry(b.ShapeId, out var second)
        && !first.IsTrigger
        && !second.IsTrigger
        && first.Body != second.Body
        && !ignored.Contains(first.Collider, second.Collider);
}
