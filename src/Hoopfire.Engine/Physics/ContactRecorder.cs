using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Hoopfire.Engine.Physics;

/// <summary>
/// Turns Jitter's new contacts into collision events: sets the pair's bounce and friction from the two
/// colliders, and notes the relative velocity at the contact before the solver changes it.
/// </summary>
internal sealed class ContactRecorder(BodyRoster roster, PhysicsEvents events)
{
    private int subStep;
    private float subStepSeconds = 1f;

    /// <summary>Tells the recorder which sub-step runs next and how long it is.</summary>
    internal void BeginSubStep(int index, float seconds)
    {
        subStep = index;
        subStepSeconds = seconds;
    }

    internal void OnContactBegan(Arbiter arbiter)
    {
        ref var data = ref arbiter.Handle.Data;
        if (!roster.TryGetEntry(data.Key.Key1, out var first) || !roster.TryGetEntry(data.Key.Key2, out var second))
        {
            return;
        }

        var a = first.Collider;
        var b = second.Collider;
        data.Restitution = MathF.Max(a.bounciness, b.bounciness);
        data.Friction = MathF.Sqrt(MathF.Max(a.friction, 0f) * MathF.Max(b.friction, 0f));

        ref var contact = ref data.Contact0;
        var onFirstBody = arbiter.Body1.Position + contact.RelativePosition1;
        var onSecondBody = arbiter.Body2.Position + contact.RelativePosition2;
        var velocity = JitterMath.PointVelocity(first.Jitter, onFirstBody) - JitterMath.PointVelocity(second.Jitter, onFirstBody);
        var lag = Lag(onFirstBody - onSecondBody, contact.Normal, velocity);

        // Gravity kept pulling after the shapes met; take that back out so the speed is the speed of the impact.
        var sinceImpact = lag * subStepSeconds;
        velocity -= Fall(first.Jitter, sinceImpact) - Fall(second.Jitter, sinceImpact);
        events.AddCollision(first, second, velocity, subStep - lag);
    }

    private static JVector Fall(RigidBody body, float seconds) =>
        body.MotionType == MotionType.Dynamic && body.AffectedByGravity ? body.World.Gravity * seconds : JVector.Zero;

    /// <summary>
    /// How far back in the last sub-step the shapes first touched: Jitter finds contacts only once the shapes
    /// overlap, so the depth over the closing speed tells how long ago they met.
    /// </summary>
    private float Lag(JVector separation, JVector normal, JVector velocity)
    {
        var depth = MathF.Abs(JVector.Dot(separation, normal));
        var closing = MathF.Abs(JVector.Dot(velocity, normal)) * subStepSeconds;
        return closing > 1e-6f ? MathF.Min(depth / closing, 1f) : 0f;
    }
}
