using Hoopfire.Engine.Core;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Hoopfire.Engine.Physics;

/// <summary>
/// One Jitter body and the colliders it carries: a rigidbody's body, or the static body of a lone collider.
/// A body outside the world (hidden object) stays allocated but carries no shapes and does not move, so
/// showing it again costs no allocation.
/// </summary>
internal sealed class PhysicsBody
{
    private readonly Action<Arbiter> began;

    internal PhysicsBody(RigidBody jitter, Transform root, Rigidbody? owner, Collider? lone, Action<Arbiter> onContactBegan)
    {
        Jitter = jitter;
        Root = root;
        Owner = owner;
        Lone = lone;
        jitter.Damping = (0f, 0f);
        if (owner is null)
        {
            jitter.MotionType = MotionType.Static;
        }
        else
        {
            Rest();
        }

        // Jitter raises the event on both bodies of a pair; only the first body's report is kept.
        began = arbiter =>
        {
            if (arbiter.Body1 == Jitter)
            {
                onContactBegan(arbiter);
            }
        };
        jitter.BeginCollide += began;
    }

    internal RigidBody Jitter { get; }

    /// <summary>The transform whose world pose is the body's pose.</summary>
    internal Transform Root { get; }

    /// <summary>The rigidbody that owns the body, or null for a static collider's body.</summary>
    internal Rigidbody? Owner { get; }

    /// <summary>For a static body, the one collider it exists for.</summary>
    internal Collider? Lone { get; }

    /// <summary>True while the body takes part in the simulation.</summary>
    internal bool Live { get; private set; }

    /// <summary>Live and moved by the simulation or the game (dynamic or kinematic).</summary>
    internal bool Moving => Live && Owner is not null;

    /// <summary>The shapes attached now.</summary>
    internal List<ShapeEntry> Entries { get; } = [];

    /// <summary>The shapes the body should carry, gathered by a rebuild.</summary>
    internal List<ShapeEntry> Wanted { get; } = [];

    /// <summary>Set by a rebuild when the shapes must be attached again.</summary>
    internal bool Reshape { get; set; }

    /// <summary>The root transform's version after the world last wrote or read the pose.</summary>
    internal int SyncedVersion { get; set; }

    /// <summary>Set when the body was put somewhere by game code or by entering since the last physics step ended.</summary>
    internal bool Teleported { get; set; }

    /// <summary>Counts what game code did to the body outside the simulation: placing it, pushing it, setting its velocity or motion.</summary>
    internal long Nudges { get; private set; }

    /// <summary>For a moving body, true when it lay asleep where it was at the start of the current physics step.</summary>
    internal bool RestedAtStart { get; set; }

    /// <summary>How far a point of the body's shapes moves per radian it turns, at most (see <see cref="ShapeEntry.TurnReach"/>).</summary>
    internal float TurnReach { get; private set; }

    /// <summary>Position at the start of the current sub-step, for swept trigger tests.</summary>
    internal JVector StartPosition { get; private set; }

    /// <summary>Orientation at the start of the current sub-step.</summary>
    internal JQuaternion StartOrientation { get; private set; }

    /// <summary>Brings the body into the simulation at its transform's pose.</summary>
    internal void Enter()
    {
        Live = true;
        Teleport();
        if (Owner is null)
        {
            return;
        }

        Jitter.MotionType = Owner.MotionType;
        Jitter.SetActivationState(true);
        Owner.OnEntered();
    }

    /// <summary>Takes the body out of the simulation; the caller detaches its shapes first.</summary>
    internal void Leave()
    {
        Live = false;
        if (Owner is not null)
        {
            Rest();
        }
    }

    /// <summary>Moves the body to its transform's pose when game code moved the transform.</summary>
    internal void FollowTransform()
    {
        if (Root.Version != SyncedVersion)
        {
            Teleport();
        }
    }

    /// <summary>Notes the pose at the start of a sub-step.</summary>
    internal void MarkStart()
    {
        StartPosition = Jitter.Position;
        StartOrientation = Jitter.Orientation;
    }

    /// <summary>Sets the velocity gravity adds in each solver pass of the coming sub-step, for a body gravity acts on.</summary>
    internal void PrimeGravity(JVector perSolverPass)
    {
        if (Jitter.MotionType == MotionType.Dynamic && Jitter.AffectedByGravity)
        {
            JitterInternals.PrimeGravity(Jitter, perSolverPass);
        }
    }

    /// <summary>Writes the simulated pose into the transform without that counting as a game move.</summary>
    internal void WriteBack()
    {
        Root.SetPositionAndRotation(Jitter.Position, Jitter.Orientation);
        SyncedVersion = Root.Version;
        foreach (var entry in Entries)
        {
            entry.SyncedVersion = entry.Collider.transform.Version;
        }
    }

    /// <summary>Takes the turn reach and the bounciness from the shapes after they changed.</summary>
    internal void MeasureShapes()
    {
        var reach = 0f;
        var bounciness = 0f;
        foreach (var entry in Entries)
        {
            reach = MathF.Max(reach, entry.TurnReach);
            bounciness = MathF.Max(bounciness, entry.Collider.bounciness);
        }

        TurnReach = reach;

        // Jitter bounces a new contact with the larger of the two bodies' values before any shape is known,
        // so the body carries its bounciest collider's value.
        Jitter.Restitution = bounciness;
    }

    /// <summary>Notes that game code changed the body's motion.</summary>
    internal void Nudge() => Nudges++;

    /// <summary>Removes the body from the world for good.</summary>
    internal void Dispose()
    {
        Jitter.BeginCollide -= began;
        Jitter.World.Remove(Jitter);
    }

    /// <summary>
    /// Holds a rigidbody's body still while it is out of the world, so that Jitter lets its island fall asleep: the
    /// fall its last step primed is taken back too, or the next step would leave it drifting just above Jitter's
    /// sleeping speed for good. It keeps its motion type: turning it static would ask Jitter to put it to sleep at
    /// the next step, and that request beats a wake-up given in the same frame, so a ball shown again would hang in
    /// the air.
    /// </summary>
    private void Rest()
    {
        Jitter.AffectedByGravity = false;
        Jitter.Velocity = JVector.Zero;
        Jitter.AngularVelocity = JVector.Zero;
        JitterInternals.PrimeGravity(Jitter, JVector.Zero);
    }

    private void Teleport()
    {
        Jitter.Position = Root.position;
        Jitter.Orientation = Root.rotation;
        SyncedVersion = Root.Version;
        Teleported = true;
        Nudges++;
    }
}
