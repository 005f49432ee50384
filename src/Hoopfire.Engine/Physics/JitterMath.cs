using System.Numerics;
using Hoopfire.Engine.Core;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Hoopfire.Engine.Physics;

/// <summary>Small maths between the game's vectors and Jitter's bodies.</summary>
internal static class JitterMath
{
    /// <summary>The world angular velocity that turns <paramref name="from"/> into <paramref name="to"/> in <paramref name="seconds"/>.</summary>
    internal static Vector3 AngularVelocityTo(Quaternion from, Quaternion to, float seconds)
    {
        var delta = Quaternion.Normalize(to * Quaternion.Conjugate(from));
        if (delta.W < 0f)
        {
            delta = Quaternion.Negate(delta);
        }

        var axis = new Vector3(delta.X, delta.Y, delta.Z);
        var sinHalf = axis.Length();
        if (sinHalf < 1e-7f)
        {
            return Vector3.Zero;
        }

        var angle = 2f * PortableMath.Atan2(sinHalf, delta.W);
        return axis / sinHalf * (angle / seconds);
    }

    /// <summary>The change of angular velocity an angular impulse gives the body: the world inverse inertia times it.</summary>
    internal static Vector3 SpinFrom(RigidBody body, Vector3 angularImpulse)
    {
        var orientation = body.Orientation;
        JVector world = angularImpulse;
        var local = JVector.ConjugatedTransform(world, orientation);
        var inverseInertia = body.InverseInertia;
        var scaled = JVector.Transform(local, inverseInertia);
        return JVector.Transform(scaled, orientation);
    }

    /// <summary>Velocity of the body's material at a world point.</summary>
    internal static JVector PointVelocity(RigidBody body, JVector point)
    {
        var arm = point - body.Position;
        var angular = body.AngularVelocity;
        return body.Velocity + JVector.Cross(angular, arm);
    }
}
