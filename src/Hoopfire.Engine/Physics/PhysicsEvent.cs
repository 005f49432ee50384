using System.Numerics;

namespace Hoopfire.Engine.Physics;

/// <summary>A trigger entry or a contact that began during a physics step, waiting to be dispatched.</summary>
/// <param name="IsTrigger">A trigger entry; otherwise a solid contact.</param>
/// <param name="A">One collider of the pair.</param>
/// <param name="OwnerA">The rigidbody carrying <paramref name="A"/>, when there is one.</param>
/// <param name="B">The other collider.</param>
/// <param name="OwnerB">The rigidbody carrying <paramref name="B"/>, when there is one.</param>
/// <param name="VelocityOfA">Velocity of A's material relative to B's at the contact point.</param>
/// <param name="Time">When in the step it happened, in sub-steps from the start of the step.</param>
internal readonly record struct PhysicsEvent(
    bool IsTrigger, Collider A, Rigidbody? OwnerA, Collider B, Rigidbody? OwnerB, Vector3 VelocityOfA, float Time);
