using System.Numerics;

namespace Hoopfire.Engine.Rendering;

/// <summary>Triangles generated in code: positions, normals, texture coordinates and indices.</summary>
public sealed class Mesh(string name, Vector3[] vertices, Vector3[] normals, Vector2[] uv, ushort[] triangles)
{
    /// <summary>The mesh's name.</summary>
    public string name { get; } = name;

    /// <summary>Vertex positions.</summary>
    public Vector3[] vertices { get; } = vertices;

    /// <summary>Vertex normals.</summary>
    public Vector3[] normals { get; } = normals;

    /// <summary>Texture coordinates.</summary>
    public Vector2[] uv { get; } = uv;

    /// <summary>Three indices per triangle, counter-clockwise seen from outside.</summary>
    public ushort[] triangles { get; } = triangles;
}
