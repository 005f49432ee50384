using System.Numerics;

namespace Hoopfire.Engine.Core;

/// <summary>
/// Matrix products, inverses and transforms written out element by element. System.Numerics vectorises these and
/// fuses multiplies into adds where the processor has FMA, so their last bits differ between machines; a pose that
/// decides a match must not. Matrices keep its convention: row vectors, translation in the fourth row.
/// </summary>
public static class PortableMatrix
{
    /// <summary>Scale, then rotate, then translate: an object's pose in its parent.</summary>
    public static Matrix4x4 Pose(Vector3 scale, Quaternion rotation, Vector3 translation)
    {
        var m = Rotation(rotation);
        m.M11 *= scale.X;
        m.M12 *= scale.X;
        m.M13 *= scale.X;
        m.M21 *= scale.Y;
        m.M22 *= scale.Y;
        m.M23 *= scale.Y;
        m.M31 *= scale.Z;
        m.M32 *= scale.Z;
        m.M33 *= scale.Z;
        m.Translation = translation;
        return m;
    }

    /// <summary>Rotate, then translate.</summary>
    public static Matrix4x4 Pose(Quaternion rotation, Vector3 translation)
    {
        var m = Rotation(rotation);
        m.Translation = translation;
        return m;
    }

    /// <summary>The rotation of a unit quaternion.</summary>
    public static Matrix4x4 Rotation(Quaternion q)
    {
        float xx = q.X * q.X, yy = q.Y * q.Y, zz = q.Z * q.Z;
        float xy = q.X * q.Y, wz = q.Z * q.W, xz = q.Z * q.X, wy = q.Y * q.W, yz = q.Y * q.Z, wx = q.X * q.W;
        return new Matrix4x4(
            1f - 2f * (yy + zz), 2f * (xy + wz), 2f * (xz - wy), 0f,
            2f * (xy - wz), 1f - 2f * (zz + xx), 2f * (yz + wx), 0f,
            2f * (xz + wy), 2f * (yz - wx), 1f - 2f * (yy + xx), 0f,
            0f, 0f, 0f, 1f);
    }

    /// <summary>A translation alone.</summary>
    public static Matrix4x4 Translation(Vector3 t)
    {
        var m = Matrix4x4.Identity;
        m.Translation = t;
        return m;
    }

    /// <summary>a then b, for matrices whose fourth column is (0, 0, 0, 1), as every pose is.</summary>
    public static Matrix4x4 MultiplyAffine(in Matrix4x4 a, in Matrix4x4 b) => new(
        a.M11 * b.M11 + a.M12 * b.M21 + a.M13 * b.M31,
        a.M11 * b.M12 + a.M12 * b.M22 + a.M13 * b.M32,
        a.M11 * b.M13 + a.M12 * b.M23 + a.M13 * b.M33,
        0f,
        a.M21 * b.M11 + a.M22 * b.M21 + a.M23 * b.M31,
        a.M21 * b.M12 + a.M22 * b.M22 + a.M23 * b.M32,
        a.M21 * b.M13 + a.M22 * b.M23 + a.M23 * b.M33,
        0f,
        a.M31 * b.M11 + a.M32 * b.M21 + a.M33 * b.M31,
        a.M31 * b.M12 + a.M32 * b.M22 + a.M33 * b.M32,
        a.M31 * b.M13 + a.M32 * b.M23 + a.M33 * b.M33,
        0f,
        a.M41 * b.M11 + a.M42 * b.M21 + a.M43 * b.M31 + b.M41,
        a.M41 * b.M12 + a.M42 * b.M22 + a.M43 * b.M32 + b.M42,
        a.M41 * b.M13 + a.M42 * b.M23 + a.M43 * b.M33 + b.M43,
        1f);

    /// <summary>a then b, for any two matrices (a projection among them).</summary>
    public static Matrix4x4 Multiply(in Matrix4x4 a, in Matrix4x4 b) => new(
        a.M11 * b.M11 + a.M12 * b.M21 + a.M13 * b.M31 + a.M14 * b.M41,
        a.M11 * b.M12 + a.M12 * b.M22 + a.M13 * b.M32 + a.M14 * b.M42,
        a.M11 * b.M13 + a.M12 * b.M23 + a.M13 * b.M33 + a.M14 * b.M43,
        a.M11 * b.M14 + a.M12 * b.M24 + a.M13 * b.M34 + a.M14 * b.M44,
        a.M21 * b.M11 + a.M22 * b.M21 + a.M23 * b.M31 + a.M24 * b.M41,
        a.M21 * b.M12 + a.M22 * b.M22 + a.M23 * b.M32 + a.M24 * b.M42,
        a.M21 * b.M13 + a.M22 * b.M23 + a.M23 * b.M33 + a.M24 * b.M43,
        a.M21 * b.M14 + a.M22 * b.M24 + a.M23 * b.M34 + a.M24 * b.M44,
        a.M31 * b.M11 + a.M32 * b.M21 + a.M33 * b.M31 + a.M34 * b.M41,
        a.M31 * b.M12 + a.M32 * b.M22 + a.M33 * b.M32 + a.M34 * b.M42,
        a.M31 * b.M13 + a.M32 * b.M23 + a.M33 * b.M33 + a.M34 * b.M43,
        a.M31 * b.M14 + a.M32 * b.M24 + a.M33 * b.M34 + a.M34 * b.M44,
        a.M41 * b.M11 + a.M42 * b.M21 + a.M43 * b.M31 + a.M44 * b.M41,
        a.M41 * b.M12 + a.M42 * b.M22 + a.M43 * b.M32 + a.M44 * b.M42,
        a.M41 * b.M13 + a.M42 * b.M23 + a.M43 * b.M33 + a.M44 * b.M43,
        a.M41 * b.M14 + a.M42 * b.M24 + a.M43 * b.M34 + a.M44 * b.M44);

    /// <summary>The inverse of a pose (fourth column (0, 0, 0, 1)); NaN where its scale is zero.</summary>
    public static Matrix4x4 InvertAffine(in Matrix4x4 m)
    {
        var c11 = m.M22 * m.M33 - m.M23 * m.M32;
        var c12 = m.M23 * m.M31 - m.M21 * m.M33;
        var c13 = m.M21 * m.M32 - m.M22 * m.M31;
        var inv = 1f / (m.M11 * c11 + m.M12 * c12 + m.M13 * c13);
        var r = new Matrix4x4(
            c11 * inv, (m.M13 * m.M32 - m.M12 * m.M33) * inv, (m.M12 * m.M23 - m.M13 * m.M22) * inv, 0f,
            c12 * inv, (m.M11 * m.M33 - m.M13 * m.M31) * inv, (m.M13 * m.M21 - m.M11 * m.M23) * inv, 0f,
            c13 * inv, (m.M12 * m.M31 - m.M11 * m.M32) * inv, (m.M11 * m.M22 - m.M12 * m.M21) * inv, 0f,
            0f, 0f, 0f, 1f);
        r.Translation = -TransformDirection(m.Translation, r);
        return r;
    }

    /// <summary>The inverse of a rotation and translation without scale: the transposed rotation, exact where a general inverse rounds.</summary>
    public static Matrix4x4 InvertRigid(in Matrix4x4 m)
    {
        var r = new Matrix4x4(
            m.M11, m.M21, m.M31, 0f,
            m.M12, m.M22, m.M32, 0f,
            m.M13, m.M23, m.M33, 0f,
            0f, 0f, 0f, 1f);
        r.Translation = -TransformDirection(m.Translation, r);
        return r;
    }

    /// <summary>A point (w = 1) through a matrix, as Vector3.Transform does.</summary>
    public static Vector3 TransformPoint(Vector3 v, in Matrix4x4 m) => new(
        v.X * m.M11 + v.Y * m.M21 + v.Z * m.M31 + m.M41,
        v.X * m.M12 + v.Y * m.M22 + v.Z * m.M32 + m.M42,
        v.X * m.M13 + v.Y * m.M23 + v.Z * m.M33 + m.M43);

    /// <summary>A direction (w = 0) through a matrix: rotation and scale, no translation.</summary>
    public static Vector3 TransformDirection(Vector3 v, in Matrix4x4 m) => new(
        v.X * m.M11 + v.Y * m.M21 + v.Z * m.M31,
        v.X * m.M12 + v.Y * m.M22 + v.Z * m.M32,
        v.X * m.M13 + v.Y * m.M23 + v.Z * m.M33);
}
