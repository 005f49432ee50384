using System.Numerics;
using Hoopfire.Engine.Core;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Hoopfire.Engine.Physics;

/// <summary>A simulated body: dynamic, or kinematic when moved by the game. Colliders on it and below it form its shape.</summary>
/// <remarks>
/// Velocities and pushes set while the object is hidden are kept and handed to the body when it is shown;
/// the body itself forgets its motion when it leaves the world.
/// </remarks>
public sealed partial class Rigidbody : Component
{
    private float massValue = 1f;
    private bool isKinematicValue;
    private bool useGravityValue = true;
    private Vector3 velocityValue;
    private Vector3 angularVelocityValue;
    private Vector3 pushAcceleration;
    private Vector3 pushTorque;
    private Vector3 pushAngularAcceleration;
    private Vector3 angularImpulse;
    private Vector3? targetPosition;
    private Quaternion? targetRotation;
    private bool awakeAtStart;

    /// <summary>Mass in kilograms; the inertia follows the shapes, scaled to this mass.</summary>
    public float mass
    {
        get => massValue;
        set
        {
            massValue = MathF.Max(value, 1e-6f);
            ApplyMass();
        }
    }

    /// <summary>Moved only by the game; pushes dynamic bodies, is not pushed. Switching stops the body.</summary>
    public bool isKinematic
    {
        get => isKinematicValue;
        set
        {
            if (isKinematicValue == value)
            {
                return;
            }

            isKinematicValue = value;
            targetPosition = null;
            targetRotation = null;
            if (LiveBody is { } body)
            {
                body.MotionType = MotionType;
                body.Velocity = JVector.Zero;
                body.AngularVelocity = JVector.Zero;
                body.SetActivationState(true);
            }
        }
    }

    public bool useGravity
    {
        get => useGravityValue;
        set
        {
            useGravityValue = value;
            if (LiveBody is { } body)
            {
                body.AffectedByGravity = value;
            }
        }
    }

    /// <summary>Linear velocity in units per second.</summary>
    public Vector3 velocity
    {
        get => BuiltBody is { } body ? (Vector3)body.Velocity : velocityValue;
        set
        {
            if (!IsFinite(value))
            {
                return;
            }

            if (LiveBody is { } body)
            {
                body.Velocity = value;
            }
            else
            {
                velocityValue = value;
            }
        }
    }

    /// <summary>Angular velocity in radians per second, about world axes.</summary>
    public Vector3 angularVelocity
    {
        get => BuiltBody is { } body ? (Vector3)body.AngularVelocity : angularVelocityValue;
        set
        {
            if (!IsFinite(value))
            {
                return;
            }

            if (LiveBody is { } body)
            {
                body.AngularVelocity = value;
            }
            else
            {
                angularVelocityValue = value;
            }
        }
    }

    /// <summary>Linear slowing per second: each step divides the velocity by 1 + drag × step.</summary>
    public float drag { get; set; }

    /// <summary>Angular slowing per second: each step divides the angular velocity by 1 + angularDrag × step.</summary>
    public float angularDrag { get; set; } = 0.05f;

    /// <summary>Splits physics steps while the body is fast, so it cannot skip thin shapes. On by default.</summary>
    public bool continuous { get; set; } = true;

    internal PhysicsBody? Body { get; set; }

    internal MotionType MotionType => isKinematicValue ? MotionType.Kinematic : MotionType.Dynamic;

    /// <summary>The Jitter body while the rigidbody is in the world, as it stands: reading a value never builds one.</summary>
    private RigidBody? BuiltBody => IsAlive && Body is { Live: true } body ? body.Jitter : null;

    /// <summary>
    /// The Jitter body for a change: bodies waiting to be built are built first, so the change reaches it at once. The
    /// change is noted on the body as a nudge.
    /// </summary>
    private RigidBody? LiveBody
    {
        get
        {
            if (!IsAlive)
            {
                return null;
            }

            Runtime.Physics.Roster.Refresh();
            var built = BuiltBody;
            if (built is not null)
            {
                Body!.Nudge();
            }

            return built;
        }
    }

    /// <summary>Adds a push of the given kind. Kinematic bodies ignore pushes, and every body ignores one that is not finite.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (isKinematicValue || !IsFinite(force))
        {
            return;
        }

        switch (mode)
        {
            case ForceMode.Force:
                pushAcceleration += force / massValue;
                break;
            case ForceMode.Acceleration:
                pushAcceleration += force;
                break;
            case ForceMode.Impulse:
                velocity += force / massValue;
                break;
            default:
                velocity += force;
                break;
        }
    }

    /// <summary>Adds a turning push of the given kind about world axes. Kinematic bodies ignore pushes, and every body ignores one that is not finite.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (isKinematicValue || !IsFinite(torque))
        {
            return;
        }

        switch (mode)
        {
            case ForceMode.Force:
                pushTorque += torque;
                break;
            case ForceMode.Acceleration:
                pushAngularAcceleration += torque;
                break;
            case ForceMode.Impulse when LiveBody is { } body:
                body.AngularVelocity += JitterMath.SpinFrom(body, torque);
                break;
            case ForceMode.Impulse:
                angularImpulse += torque;
                break;
            default:
                angularVelocity += torque;
                break;
        }
    }

    /// <summary>Where a kinematic body stands after the next physics step: its pending move's target, else where it is.</summary>
    public Vector3 nextPosition => targetPosition ?? transform.position;

    /// <summary>Moves a kinematic body to a world position at the next physics step, pushing what is in the way.</summary>
    public void MovePosition(Vector3 position)
    {
        if (!IsFinite(position))
        {
            return;
        }

        if (LiveBody is null)
        {
            transform.position = position;
            return;
        }

        targetPosition = position;
    }

    /// <summary>Turns a kinematic body to a world rotation at the next physics step.</summary>
    public void MoveRotation(Quaternion rotation)
    {
        if (!float.IsFinite(rotation.X + rotation.Y + rotation.Z + rotation.W))
        {
            return;
        }

        if (LiveBody is null)
        {
            transform.rotation = rotation;
            return;
        }

        targetRotation = Quaternion.Normalize(rotation);
    }

    public bool IsSleeping() => BuiltBody is { IsActive: false };

    /// <inheritdoc/>
    public override void Awake() => Runtime.Physics.Roster.Add(this);

    // A NaN or an infinity handed to Jitter spreads through its broad phase and stops the next step.
    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X + v.Y + v.Z);

    /// <inheritdoc/>
    public override void OnEnable() => Runtime.Physics.Roster.MarkDirty();

    /// <inheritdoc/>
    public override void OnDisable() => Runtime.Physics.Roster.MarkDirty();

    /// <inheritdoc/>
    public override void OnDestroy() => Runtime.Physics.Roster.MarkDirty();
}
