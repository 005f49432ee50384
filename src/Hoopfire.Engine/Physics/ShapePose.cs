using System.Numerics;
using Hoopfire.Engine.Core;

namespace Hoopfire.Engine.Physics;

/// <summary>Where a collider's shape sits in its body's frame, and the world scale it is built at.</summary>
internal readonly record struct ShapePose(Vector3 Offset, Quaternion Turn, Vector3 Scale)
{
    private const float Tolerance = 1e-5f;

    /// <summary>The pose of a collider's shape in the frame of the transform that carries the body.</summary>
    internal static ShapePose Of(Collider collider, Transform root)
    {
        var t = collider.transform;
        var toRoot = Quaternion.Conjugate(root.rotation);
        var worldCenter = PortableMatrix.TransformPoint(collider.center, t.LocalToWorld);
        var offset = Vector3.Transform(worldCenter - root.position, toRoot);
        return new ShapePose(offset, Quaternion.Normalize(toRoot * t.rotation), Vector3.Abs(t.lossyScale));
    }

    /// <summary>True when the shape needs no offset and no turn inside its body.</summary>
    internal bool IsIdentity => Offset.LengthSquared() < Tolerance * Tolerance && MathF.Abs(Turn.W) > 1f - Tolerance;

    /// <summary>True when a shape built for <paramref name="other"/> still fits this pose.</summary>
    internal bool Matches(ShapePose other) =>
        Vector3.DistanceSquared(Offset, other.Offset) < Tolerance * Tolerance
        && MathF.Abs(Quaternion.Dot(Turn, other.Turn)) > 1f - Tolerance
        && Vector3.DistanceSquared(Scale, other.Scale) < Tolerance * Tolerance;
}
