using System.Numerics;

namespace Hoopfire.Tests.Engine.Physics;

/// <summary>Compares vectors component by component within a tolerance.</summary>
internal sealed class ApproximateVector(float tolerance) : IEqualityComparer<Vector3>
{
    public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) <= tolerance;

    public int GetHashCode(Vector3 obj) => 0;
}
