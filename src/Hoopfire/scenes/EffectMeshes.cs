using System.Numerics;
using Hoopfire.Engine.Rendering;

namespace Hoopfire.Scenes;

/// <summary>Shapes the effects and decorations need beyond the stock ones: a round tube bent along a path.</summary>
public static class EffectMeshes
{
    /// <summary>
    /// A tube of the given radius following a path sampled at t from 0 to 1 (garlands, a candy cane's crook).
    /// The texture's u runs along the path once per <paramref name="uRepeats"/>, v around the tube.
    /// </summary>
    public static Mesh Tube(string name, Func<float, Vector3> path, float radius, int steps, int around = 10, float uRepeats = 1f)
    {
        var rings = Math.Max(steps, 1) + 1;
        var sides = Math.Max(around, 3) + 1;
        var positions = new Vector3[rings * sides];
        var normals = new Vector3[rings * sides];
        var uvs = new Vector2[rings * sides];
        var reference = Vector3.UnitY;
        for (var r = 0; r < rings; r++)
        {
            var t = (float)r / (rings - 1);
            var tangent = Tangent(path, t);
            if (MathF.Abs(Vector3.Dot(tangent, reference)) > 0.95f)
            {
                reference = Vector3.UnitZ;
            }

            var side = Vector3.Normalize(Vector3.Cross(reference, tangent));
            var up = Vector3.Cross(tangent, side);
            var centre = path(t);
            for (var s = 0; s < sides; s++)
            {
                var (sin, cos) = MathF.SinCos((float)s / (sides - 1) * MathF.Tau);
                var normal = side * cos + up * sin;
                var i = r * sides + s;
                positions[i] = centre + normal * radius;
                normals[i] = normal;
                uvs[i] = new Vector2(t * uRepeats, (float)s / (sides - 1));
            }
        }

        return new Mesh(name, positions, normals, uvs, GridTriangles(positions, normals, rings, sides));
    }

    private static Vector3 Tangent(Func<float, Vector3> path, float t)
    {
        const float h = 1e-3f;
        var d = path(Math.Min(t + h, 1f)) - path(Math.Max(t - h, 0f));
        return d.LengthSquared() > 1e-12f ? Vector3.Normalize(d) : Vector3.UnitX;
    }

    // Two triangles per grid cell, each wound counter-clockwise as seen from the side its normals face.
    private static ushort[] GridTriangles(Vector3[] positions, Vector3[] normals, int rows, int columns)
    {
        var indices = new List<ushort>((rows - 1) * (columns - 1) * 6);
        for (var r = 0; r < rows - 1; r++)
        {
            for (var c = 0; c < columns - 1; c++)
            {
                var a = r * columns + c;
                var b = a + 1;
                var d = a + columns;
                Triangle(indices, positions, normals, a, b, d + 1);
                Triangle(indices, positions, normals, a, d + 1, d);
            }
        }

        return [.. indices];
    }

    private static void Triangle(List<ushort> indices, Vector3[] positions, Vector3[] normals, int a, int b, int c)
    {
        var area = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
        if (area.LengthSquared() < 1e-12f)
        {
            return;
        }

        // In this left-handed world a face seen counter-clockwise has its corner cross product pointing inward.
        var outward = Vector3.Dot(area, normals[a] + normals[b] + normals[c]) > 0;
        indices.Add((ushort)a);
        indices.Add((ushort)(outward ? c : b));
        indices.Add((ushort)(outward ? b : c));
    }
}
