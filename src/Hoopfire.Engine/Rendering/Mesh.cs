using System.Numerics;

namespace Hoopfire.Engine.Rendering;

/// <summary>Triangles generated in code: positions, normals, texture coordinates and indices.</summary>
public sealed class Mesh(string name, Vector3[] vertices, Vector3[] normals, Vector2[] uv, ushort[] triangles)
{
    public string name { get; } = name;

    /// <summary>Vertex positions.</summary>
    public Vector3[] vertices { get; } = vertices;

    public Vector3[] normals { get; } = normals;

    public Vector2[] uv { get; } = uv;

    /// <summary>
    /// Three indices per triangle, counter-clockwise as seen on screen when the face looks at the viewer.
    /// In this left-handed world that makes cross(b - a, c - a) point into the surface, against its normal.
    /// </summary>
    public ushort[] triangles { get; } = triangles;

    /// <summary>Radius of the sphere around the local origin that holds every vertex.</summary>
    public float boundingRadius { get; private set; } = Radius(vertices);

    /// <summary>Counts the changes made to the vertices in place; the drawer sends the mesh again when it moves on.</summary>
    public int version { get; private set; }

    /// <summary>Says that the positions and normals were changed in place (a cloth that moves), so they are drawn anew.</summary>
    public void MarkMoved()
    {
        version++;
        boundingRadius = Radius(vertices);
    }

    private static float Radius(Vector3[] points)
    {
        var max = 0f;
        foreach (var p in points)
        {
            max = MathF.Max(max, p.LengthSquared());
        }

        return MathF.Sqrt(max);
    }
}
