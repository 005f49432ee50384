using System.Numerics;

namespace Hoopfire.Engine.Core;

/// <summary>Interpolation between vectors in plain scalar steps: the System.Numerics Lerp fuses them where FMA is present.</summary>
public static class PortableVector
{
    public static Vector2 Lerp(Vector2 a, Vector2 b, float t) => new(a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t);

    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) =>
        new(a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t, a.Z + (b.Z - a.Z) * t);
}
