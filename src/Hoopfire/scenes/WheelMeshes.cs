using System.Numerics;
using Hoopfire.Engine.Rendering;

namespace Hoopfire.Scenes;

/// <summary>The flat shapes of the prize wheel, lying in the xy plane and facing the camera (−z).</summary>
public static class WheelMeshes
{
    /// <summary>A ring slice between two radii and two angles (radians, counter-clockwise from +x).</summary>
    public static Mesh Wedge(float inner, float outer, float from, float to, int steps)
    {
        var count = Math.Max(steps, 1);
        var vertices = new Vector3[(count + 1) * 2];
        var normals = new Vector3[vertices.Length];
        var uv = new Vector2[vertices.Length];
        var triangles = new ushort[count * 6];
        for (var i = 0; i <= count; i++)
        {
            var t = (float)i / count;
            var angle = from + (to - from) * t;
            var dir = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f);
            vertices[i * 2] = dir * inner;
            vertices[i * 2 + 1] = dir * outer;
            normals[i * 2] = -Vector3.UnitZ;
            normals[i * 2 + 1] = -Vector3.UnitZ;
            uv[i * 2] = new Vector2(t, 1f);
            uv[i * 2 + 1] = new Vector2(t, 0f);
        }

        // The same winding the engine's mesh factory gives a face whose normal is −z.
        for (var i = 0; i < count; i++)
        {
            var a = (ushort)(i * 2);
            var o = i * 6;
            triangles[o] = a;
            triangles[o + 1] = (ushort)(a + 1);
            triangles[o + 2] = (ushort)(a + 3);
            triangles[o + 3] = a;
            triangles[o + 4] = (ushort)(a + 3);
            triangles[o + 5] = (ushort)(a + 2);
        }

        return new Mesh("Wedge", vertices, normals, uv, triangles);
    }
}
