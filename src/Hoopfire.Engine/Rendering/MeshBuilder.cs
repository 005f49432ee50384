using System.Numerics;

namespace Hoopfire.Engine.Rendering;

/// <summary>Collects vertices and triangles for the mesh factory; every triangle is wound to face along its normals.</summary>
internal sealed class MeshBuilder
{
    private const int MaxVertices = ushort.MaxValue + 1;
    private readonly List<Vector3> positions = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Vector2> uvs = [];
    private readonly List<ushort> indices = [];

    /// <summary>Adds a vertex and returns its index.</summary>
    public int Vertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        if (positions.Count == MaxVertices)
        {
            throw new ArgumentException("A mesh holds at most " + MaxVertices + " vertices; use fewer segments.");
        }

        positions.Add(position);
        normals.Add(Vector3.Normalize(normal));
        uvs.Add(uv);
        return positions.Count - 1;
    }

    /// <summary>
    /// Adds a triangle, choosing the order of its corners so it faces the way its normals point.
    /// A triangle with no area (the pole of a sphere, the tip of a cone) is left out.
    /// </summary>
    public void Triangle(int a, int b, int c)
    {
        var area = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
        if (area.LengthSquared() < 1e-12f)
        {
            return;
        }

        var facing = normals[a] + normals[b] + normals[c];
        var flip = Vector3.Dot(area, facing) > 0;
        indices.Add((ushort)a);
        indices.Add((ushort)(flip ? c : b));
        indices.Add((ushort)(flip ? b : c));
    }

    /// <summary>Adds the two triangles of a quad given by its corners in order around it.</summary>
    public void Quad(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    /// <summary>
    /// Adds a surface sampled on a (columns + 1) × (rows + 1) grid of parameters from 0 to 1;
    /// the sample function gives a point's position, normal and texture coordinate.
    /// </summary>
    public void Grid(int columns, int rows, Func<float, float, (Vector3 Position, Vector3 Normal, Vector2 Uv)> sample)
    {
        var first = positions.Count;
        for (var r = 0; r <= rows; r++)
        {
            for (var c = 0; c <= columns; c++)
            {
                var (p, n, uv) = sample((float)c / columns, (float)r / rows);
                Vertex(p, n, uv);
            }
        }

        var stride = columns + 1;
        for (var r = 0; r < rows; r++)
        {
            for (var c = 0; c < columns; c++)
            {
                var i = first + r * stride + c;
                Quad(i, i + 1, i + stride + 1, i + stride);
            }
        }
    }

    public Mesh Build(string name) => new(name, [.. positions], [.. normals], [.. uvs], [.. indices]);
}
