using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Hoopfire.Engine.Physics;

/// <summary>How a body moved during one sub-step, measured with the sub-step as the unit of time.</summary>
internal readonly struct Motion
{
    internal Motion(PhysicsBody body, float seconds)
    {
        var jitter = body.Jitter;
        EndPosition = jitter.Position;
        EndOrientation = jitter.Orientation;
        if (body.Moving)
        {
            StartPosition = body.StartPosition;
            StartOrientation = body.StartOrientation;
            Turn = jitter.AngularVelocity * seconds;
        }
        else
        {
            StartPosition = EndPosition;
            StartOrientation = EndOrientation;
            Turn = JVector.Zero;
        }

        Shift = EndPosition - StartPosition;
    }

    internal JVector StartPosition { get; }

    internal JQuaternion StartOrientation { get; }

    internal JVector EndPosition { get; }

    internal JQuaternion EndOrientation { get; }

    /// <summary>Displacement over the sub-step.</summary>
    internal JVector Shift { get; }

    /// <summary>Rotation over the sub-step as an axis times an angle.</summary>
    internal JVector Turn { get; }

    internal bool IsStill => Shift.LengthSquared() < 1e-12f && Turn.LengthSquared() < 1e-12f;

    /// <summary>True when the body is static or asleep and was not put anywhere, so its shapes are where they were.</summary>
    internal static bool Resting(PhysicsBody body) => (!body.Moving || !body.Jitter.IsActive) && !body.Teleported;

    /// <summary>A box around the shape's whole path through the sub-step.</summary>
    internal JBoundingBox Bounds(RigidBodyShape shape)
    {
        var startOrientation = StartOrientation;
        var startPosition = StartPosition;
        var endOrientation = EndOrientation;
        var endPosition = EndPosition;
        shape.CalculateBoundingBox(startOrientation, startPosition, out var start);
        shape.CalculateBoundingBox(endOrientation, endPosition, out var end);
        return JBoundingBox.CreateMerged(start, end);
    }
}
