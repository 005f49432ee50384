using System.Numerics;
using Hoopfire.Engine.Core;

namespace Hoopfire.Engine.Physics;

/// <summary>A simulated body: dynamic, or kinematic when moved by the game. Colliders on it and below it form its shape.</summary>
public sealed class Rigidbody : Component
{
    /// <summary>Mass in kilograms.</summary>
    public float mass { get; set; } = 1f;

    /// <summary>Moved only by the game; pushes dynamic bodies, is not pushed.</summary>
    public bool isKinematic { get; set; }

    /// <summary>World gravity acts on the body.</summary>
    public bool useGravity { get; set; } = true;

    /// <summary>Linear velocity in units per second.</summary>
    public Vector3 velocity { get; set; }

    /// <summary>Angular velocity in radians per second.</summary>
    public Vector3 angularVelocity { get; set; }

    /// <summary>Linear slowing per second.</summary>
    public float drag { get; set; }

    /// <summary>Angular slowing per second.</summary>
    public float angularDrag { get; set; } = 0.05f;

    /// <summary>Sweeps the body between steps so fast motion cannot skip thin shapes.</summary>
    public bool continuous { get; set; }

    /// <summary>Adds a push of the given kind.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force) => _ = (force, mode);

    /// <summary>Adds a turning push of the given kind.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force) => _ = (torque, mode);

    /// <summary>Moves a kinematic body to a world position at the next physics step.</summary>
    public void MovePosition(Vector3 position) => _ = position;

    /// <summary>Turns a kinematic body to a world rotation at the next physics step.</summary>
    public void MoveRotation(Quaternion rotation) => _ = rotation;

    /// <summary>True while the body is at rest and asleep.</summary>
    public bool IsSleeping() => false;
}
