using System.Numerics;
using Hoopfire.Engine.Core;

namespace Hoopfire.Engine.Physics;

/// <summary>
/// Holds the trigger entries and contact starts of one physics step in the order they happened, and hands them
/// to the components of both objects afterwards, on the main thread.
/// </summary>
/// <remarks>
/// Each side goes to the collider's object and, when different, to the object holding its rigidbody, so a ball
/// whose shape sits on a child still hears what it touched; disabled components hear them too. A receiver that a handler
/// destroyed or hid is skipped, the rest of the step's events still go out.
/// </remarks>
internal sealed class PhysicsEvents
{
    private readonly List<PhysicsEvent> pending = new(64);
    private Collision? collision;

    internal void AddTrigger(ShapeEntry a, ShapeEntry b, float time) =>
        Insert(new PhysicsEvent(
            IsTrigger: true, A: a.Collider, OwnerA: a.AttachedBody.Owner, B: b.Collider, OwnerB: b.AttachedBody.Owner,
            VelocityOfA: Vector3.Zero, Time: time));

    internal void AddCollision(ShapeEntry a, ShapeEntry b, Vector3 velocityOfA, float time) =>
        Insert(new PhysicsEvent(
            IsTrigger: false, A: a.Collider, OwnerA: a.AttachedBody.Owner, B: b.Collider, OwnerB: b.AttachedBody.Owner,
            VelocityOfA: velocityOfA, Time: time));

    internal void Dispatch()
    {
        try
        {
            for (var i = 0; i < pending.Count; i++)
            {
                var e = pending[i];
                if (e.IsTrigger)
                {
                    SendTrigger(e.A, e.OwnerA, e.B);
                    SendTrigger(e.B, e.OwnerB, e.A);
                }
                else
                {
                    SendCollision(e.A, e.OwnerA, e.B, e.VelocityOfA);
                    SendCollision(e.B, e.OwnerB, e.A, -e.VelocityOfA);
                }
            }
        }
        finally
        {
            pending.Clear();
        }
    }

    /// <summary>
    /// Keeps the list in time order. Contacts that start at the same time go by collider pair, since Jitter finds
    /// them in no fixed order; other equal times keep the order they were found in.
    /// </summary>
    private void Insert(PhysicsEvent e)
    {
        var at = pending.Count;
        while (at > 0 && GoesBefore(e, pending[at - 1]))
        {
            at--;
        }

        pending.Insert(at, e);
    }

    private static bool GoesBefore(PhysicsEvent e, PhysicsEvent other) =>
        other.Time > e.Time
        || (other.Time == e.Time && !e.IsTrigger && !other.IsTrigger && ColliderPairs.Key(e.A, e.B) < ColliderPairs.Key(other.A, other.B));

    private static void SendTrigger(Collider self, Rigidbody? owner, Collider other)
    {
        TriggerTo(self.gameObject, other);
        if (owner is not null && owner.gameObject != self.gameObject)
        {
            TriggerTo(owner.gameObject, other);
        }
    }

    private static void TriggerTo(GameObject target, Collider other)
    {
        var components = target.Components;
        for (var i = 0; i < components.Count && target.activeInHierarchy; i++)
        {
            components[i].OnTriggerEnter(other);
        }
    }

    private void SendCollision(Collider self, Rigidbody? owner, Collider other, Vector3 velocity)
    {
        CollisionTo(self.gameObject, other, velocity);
        if (owner is not null && owner.gameObject != self.gameObject)
        {
            CollisionTo(owner.gameObject, other, velocity);
        }
    }

    private void CollisionTo(GameObject target, Collider other, Vector3 velocity)
    {
        var components = target.Components;
        for (var i = 0; i < components.Count && target.activeInHierarchy; i++)
        {
            // Refilled before each call: a handler may not keep the instance, but it may not spoil it for the next one either.
            var report = collision ??= new Collision(other, velocity);
            report.Refill(other, velocity);
            components[i].OnCollisionEnter(report);
        }
    }
}
