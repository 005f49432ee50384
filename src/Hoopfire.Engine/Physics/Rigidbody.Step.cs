using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Hoopfire.Engine.Physics;

/// <summary>The rigidbody's part in each physics step: pushes and drag before it, landing on targets and the pose after it.</summary>
public sealed partial class Rigidbody
{
    // How near its target a kinematic body must end a step to stay where the step left it: far below anything seen,
    // above the rounding of a few sub-steps' travel.
    private const float LandingTolerance = 1e-4f;
    private const float LandingTurnTolerance = 1e-6f;

    /// <summary>Hands the kept motion to a body that just entered the world.</summary>
    internal void OnEntered()
    {
        var body = Body!.Jitter;
        body.AffectedByGravity = useGravityValue;
        body.Velocity = velocityValue;
        body.AngularVelocity = angularVelocityValue;
        velocityValue = Vector3.Zero;
        angularVelocityValue = Vector3.Zero;
    }

    /// <summary>Scales the inertia of the current shapes to the mass.</summary>
    internal void ApplyMass() => Body?.Jitter.SetMassInertia(massValue);

    /// <summary>Before a physics step: pushes, drag, and the velocities of kinematic moves.</summary>
    internal void PrepareStep(float dt)
    {
        var body = Body!.Jitter;
        if (isKinematicValue)
        {
            PrepareKinematic(body, dt);
            return;
        }

        if (targetPosition is not null || targetRotation is not null || HasPushes)
        {
            Body!.Nudge();
        }

        if (targetPosition is { } position)
        {
            body.Position = position;
            targetPosition = null;
        }

        if (targetRotation is { } rotation)
        {
            body.Orientation = rotation;
            targetRotation = null;
        }

        ApplyPushes(body, dt);
        awakeAtStart = body.IsActive;
        if (awakeAtStart)
        {
            Damp(body, dt);
        }
    }

    /// <summary>After a physics step: kinematic bodies land exactly on their targets, sleepers stop, poses go to the transform.</summary>
    internal void FinishStep()
    {
        var body = Body!.Jitter;
        if (isKinematicValue && (targetPosition is not null || targetRotation is not null))
        {
            Land(body, targetPosition, targetRotation, Body!.Entries.Count == 0);
            body.Velocity = JVector.Zero;
            body.AngularVelocity = JVector.Zero;
            targetPosition = null;
            targetRotation = null;
            Body!.WriteBack();
            return;
        }

        if (body.IsActive || awakeAtStart)
        {
            Body!.WriteBack();
        }

        if (!body.IsActive)
        {
            // Jitter leaves the last small velocity on a sleeping body; at rest means still.
            ref var data = ref body.Data;
            data.Velocity = JVector.Zero;
            data.AngularVelocity = JVector.Zero;
        }
    }

    /// <summary>
    /// Puts a kinematic body exactly on its targets. The step's velocity has nearly always carried it there but for
    /// rounding, and placing a body through Jitter refiles every shape of it and forgets its contacts; so a body that
    /// is as good as there has only its pose corrected, and only one that fell short is placed. A shapeless body
    /// has nothing to refile and no contact to forget: it only has its pose set, which leaves it asleep.
    /// </summary>
    private static void Land(RigidBody body, Vector3? position, Quaternion? rotation, bool shapeless)
    {
        ref var data = ref body.Data;
        if (position is { } p)
        {
            if (shapeless || Vector3.DistanceSquared(p, data.Position) <= LandingTolerance * LandingTolerance)
            {
                data.Position = p;
            }
            else
            {
                body.Position = p;
            }
        }

        if (rotation is { } q)
        {
            if (shapeless || MathF.Abs(Quaternion.Dot(q, data.Orientation)) >= 1f - LandingTurnTolerance)
            {
                data.Orientation = q;
            }
            else
            {
                body.Orientation = q;
            }
        }
    }

    /// <summary>
    /// A kinematic body moves only by its targets: the velocity that reaches them in one step, else none. A shapeless
    /// one touches nothing on its way, so it is given no velocity and is only put on its targets after the step: its
    /// island may sleep while it follows the finger.
    /// </summary>
    private void PrepareKinematic(RigidBody body, float dt)
    {
        awakeAtStart = body.IsActive;
        var moves = Body!.Entries.Count > 0;
        var linear = moves && targetPosition is { } position ? (position - (Vector3)body.Position) / dt : Vector3.Zero;
        var angular = moves && targetRotation is { } rotation ? JitterMath.AngularVelocityTo(body.Orientation, rotation, dt) : Vector3.Zero;
        if (linear != (Vector3)body.Velocity)
        {
            body.Velocity = linear;
        }

        if (angular != (Vector3)body.AngularVelocity)
        {
            body.AngularVelocity = angular;
        }
    }

    private bool HasPushes =>
        pushAcceleration != Vector3.Zero || pushTorque != Vector3.Zero || pushAngularAcceleration != Vector3.Zero || angularImpulse != Vector3.Zero;

    private void ApplyPushes(RigidBody body, float dt)
    {
        if (pushAcceleration != Vector3.Zero)
        {
            body.Velocity += pushAcceleration * dt;
            pushAcceleration = Vector3.Zero;
        }

        if (pushTorque != Vector3.Zero || pushAngularAcceleration != Vector3.Zero || angularImpulse != Vector3.Zero)
        {
            body.AngularVelocity += JitterMath.SpinFrom(body, pushTorque * dt + angularImpulse) + pushAngularAcceleration * dt;
            pushTorque = Vector3.Zero;
            pushAngularAcceleration = Vector3.Zero;
            angularImpulse = Vector3.Zero;
        }
    }

    private void Damp(RigidBody body, float dt)
    {
        ref var data = ref body.Data;
        if (drag > 0f)
        {
            data.Velocity *= 1f / (1f + drag * dt);
        }

        if (angularDrag > 0f)
        {
            data.AngularVelocity *= 1f / (1f + angularDrag * dt);
        }
    }
}
