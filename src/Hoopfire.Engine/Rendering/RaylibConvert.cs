using System.Numerics;
using RlColor = Raylib_cs.Color;

namespace Hoopfire.Engine.Rendering;

/// <summary>Conversions from the engine's managed types to raylib's.</summary>
internal static class RaylibConvert
{
    /// <summary>A colour as raylib's four bytes.</summary>
    public static RlColor ToRaylib(this Color c) => new(Byte(c.r), Byte(c.g), Byte(c.b), Byte(c.a));

    /// <summary>
    /// A System.Numerics matrix (row vectors, translation in the last row) in raylib's layout, which holds the
    /// same transform written for column vectors; the products M * V * P keep their meaning.
    /// </summary>
    public static Matrix4x4 ToRaylib(this Matrix4x4 m) => Matrix4x4.Transpose(m);

    private static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
