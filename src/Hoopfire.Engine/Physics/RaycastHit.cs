/*
 * Carries the result of a PhysicsWorld raycast; after a miss it is default, so gameObject and
 * transform throw on the null collider.
 */
using System.Numerics;
using Hoopfire.Engine.Core;

namespace Hoopfire.Engine.Physics;

/// <summary>Where a ray met a collider.</summary>
public readonly record struct RaycastHit(Vector3 point, Vector3 normal, float distance, Collider collider)
{
    public GameObject gameObject => collider.gameObject;

    public Transform transform => collider.transform;
}
