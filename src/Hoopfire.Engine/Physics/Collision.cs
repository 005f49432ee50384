using System.Numerics;
using Hoopfire.Engine.Core;

namespace Hoopfire.Engine.Physics;

/// <summary>A solid contact that began: the other collider and the relative velocity at the contact.</summary>
/// <remarks>The world hands the same instance to every receiver and refills it; read it during the call.</remarks>
public sealed class Collision(Collider other, Vector3 relativeVelocity)
{
    /// <summary>The other collider.</summary>
    public Collider collider { get; private set; } = other;

    /// <summary>The other collider's object.</summary>
    public GameObject gameObject => collider.gameObject;

    /// <summary>The rigidbody carrying the other collider, or null when it is static.</summary>
    public Rigidbody? rigidbody => collider.attachedRigidbody;

    /// <summary>Velocity of this object's body relative to the other's at the contact point, just before it.</summary>
    public Vector3 relativeVelocity { get; private set; } = relativeVelocity;

    internal void Refill(Collider otherCollider, Vector3 velocity)
    {
        collider = otherCollider;
        relativeVelocity = velocity;
    }
}
