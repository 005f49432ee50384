using System.Numerics;

namespace Hoopfire.Engine.Core;

/// <summary>
/// Quaternions made from angles and matrices with <see cref="PortableMath"/>'s trigonometry and scalar arithmetic,
/// where System.Numerics' makers call the C library or run vectorised and differ between machines.
/// </summary>
public static class PortableQuaternion
{
    /// <summary>A turn of <paramref name="radians"/> about a unit axis.</summary>
    public static Quaternion FromAxisAngle(Vector3 axis, float radians)
    {
        var (s, c) = PortableMath.SinCos(radians * 0.5f);
        return new Quaternion(axis.X * s, axis.Y * s, axis.Z * s, c);
    }

    /// <summary>Roll about z, then pitch about x, then yaw about y, in radians.</summary>
    public static Quaternion FromYawPitchRoll(float yaw, float pitch, float roll)
    {
        var (sr, cr) = PortableMath.SinCos(roll * 0.5f);
        var (sp, cp) = PortableMath.SinCos(pitch * 0.5f);
        var (sy, cy) = PortableMath.SinCos(yaw * 0.5f);
        return new Quaternion(
            cy * sp * cr + sy * cp * sr,
            sy * cp * cr - cy * sp * sr,
            cy * cp * sr - sy * sp * cr,
            cy * cp * cr + sy * sp * sr);
    }

    /// <summary>The rotation held in a matrix's upper 3×3 (orthonormal rows).</summary>
    public static Quaternion FromRotationMatrix(in Matrix4x4 m)
    {
        var trace = m.M11 + m.M22 + m.M33;
        if (trace > 0f)
        {
            var s = MathF.Sqrt(trace + 1f);
            var k = 0.5f / s;
            return new Quaternion((m.M23 - m.M32) * k, (m.M31 - m.M13) * k, (m.M12 - m.M21) * k, s * 0.5f);
        }

        if (m.M11 >= m.M22 && m.M11 >= m.M33)
        {
            var s = MathF.Sqrt(1f + m.M11 - m.M22 - m.M33);
            var k = 0.5f / s;
            return new Quaternion(0.5f * s, (m.M12 + m.M21) * k, (m.M13 + m.M31) * k, (m.M23 - m.M32) * k);
        }

        if (m.M22 > m.M33)
        {
            var s = MathF.Sqrt(1f + m.M22 - m.M11 - m.M33);
            var k = 0.5f / s;
            return new Quaternion((m.M21 + m.M12) * k, 0.5f * s, (m.M32 + m.M23) * k, (m.M31 - m.M13) * k);
        }

        var t = MathF.Sqrt(1f + m.M33 - m.M11 - m.M22);
        var kt = 0.5f / t;
        return new Quaternion((m.M31 + m.M13) * kt, (m.M32 + m.M23) * kt, 0.5f * t, (m.M12 - m.M21) * kt);
    }
}
