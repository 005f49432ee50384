using System.Numerics;
using Hoopfire.Engine.Core;

namespace Hoopfire.Engine.Physics;

/// <summary>Where a ray met a collider.</summary>
public readonly record struct RaycastHit(Vector3 point, Vector3 normal, float distance, Collider collider)
{
    /// <summary>The object that was hit.</summary>
    public GameObject gameObject => collider.gameObject;

    /// <summary>The transform of the object that was hit.</summary>
    public Transform transform => collider.transform;
}
