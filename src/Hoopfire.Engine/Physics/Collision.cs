using System.Numerics;
using Hoopfire.Engine.Core;

namespace Hoopfire.Engine.Physics;

/// <summary>A solid contact that began: the other object and the relative velocity at the contact.</summary>
public sealed class Collision(Collider other, Vector3 relativeVelocity)
{
    /// <summary>The other collider.</summary>
    public Collider collider { get; } = other;

    /// <summary>The other object.</summary>
    public GameObject gameObject => collider.gameObject;

    /// <summary>Velocity of the other body relative to this one at the contact.</summary>
    public Vector3 relativeVelocity { get; } = relativeVelocity;
}
