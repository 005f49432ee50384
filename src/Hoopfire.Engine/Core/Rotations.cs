using System.Numerics;

namespace Hoopfire.Engine.Core;

/// <summary>Rotations the scenes need: turning one direction into another, looking along a direction, Euler angles in degrees.</summary>
public static class Rotations
{
    /// <summary>The shortest rotation that turns direction <paramref name="from"/> into <paramref name="to"/>.</summary>
    public static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        var a = Vector3.Normalize(from);
        var b = Vector3.Normalize(to);
        var dot = Math.Clamp(Vector3.Dot(a, b), -1f, 1f);
        if (dot > 0.999999f)
        {
            return Quaternion.Identity;
        }

        if (dot < -0.999999f)
        {
            var axis = Vector3.Cross(a, Vector3.UnitX);
            if (axis.LengthSquared() < 1e-6f)
            {
                axis = Vector3.Cross(a, Vector3.UnitY);
            }

            return PortableQuaternion.FromAxisAngle(Vector3.Normalize(axis), MathF.PI);
        }

        return PortableQuaternion.FromAxisAngle(Vector3.Normalize(Vector3.Cross(a, b)), PortableMath.Acos(dot));
    }

    /// <summary>The rotation whose +z points along <paramref name="forward"/> and whose +y leans toward <paramref name="up"/>.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        var z = Vector3.Normalize(forward);
        var x = Vector3.Normalize(Vector3.Cross(up, z));
        var y = Vector3.Cross(z, x);
        var m = new Matrix4x4(
            x.X, x.Y, x.Z, 0,
            y.X, y.Y, y.Z, 0,
            z.X, z.Y, z.Z, 0,
            0, 0, 0, 1);
        return Quaternion.Normalize(PortableQuaternion.FromRotationMatrix(m));
    }

    /// <summary>Turns of pitch about x, yaw about y and roll about z, in degrees, applied roll, pitch, then yaw.</summary>
    public static Quaternion Euler(float pitchDegrees, float yawDegrees, float rollDegrees)
    {
        const float k = MathF.PI / 180f;
        return PortableQuaternion.FromYawPitchRoll(yawDegrees * k, pitchDegrees * k, rollDegrees * k);
    }
}
