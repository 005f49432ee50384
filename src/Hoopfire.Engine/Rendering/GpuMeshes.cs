using System.Numerics;
using Raylib_cs;
using RlMesh = Raylib_cs.Mesh;

namespace Hoopfire.Engine.Rendering;

/// <summary>GPU copies of generated meshes, uploaded once per mesh and released on request.</summary>
internal sealed class GpuMeshes : IDisposable
{
    private readonly Dictionary<Mesh, (RlMesh Gpu, int Version)> uploaded = [];
    private readonly List<Mesh> stale = [];

    public RlMesh Get(Mesh mesh)
    {
        if (!uploaded.TryGetValue(mesh, out var copy))
        {
            copy = (Upload(mesh), mesh.version);
            uploaded[mesh] = copy;
        }
        else if (copy.Version != mesh.version)
        {
            copy = (Resend(copy.Gpu, mesh), mesh.version);
            uploaded[mesh] = copy;
        }

        return copy.Gpu;
    }

    /// <summary>Releases every GPU copy whose mesh is not in the set kept.</summary>
    public void ReleaseExcept(HashSet<Mesh> keep)
    {
        stale.Clear();
        foreach (var (mesh, copy) in uploaded)
        {
            if (!keep.Contains(mesh))
            {
                Raylib.UnloadMesh(copy.Gpu);
                stale.Add(mesh);
            }
        }

        foreach (var mesh in stale)
        {
            uploaded.Remove(mesh);
        }
    }

    /// <inheritdoc/>
    public void Dispose() => ReleaseExcept([]);

    // Only positions and normals move; the triangles and texture coordinates stay as they were first sent.
    private static RlMesh Resend(RlMesh gpu, Mesh mesh)
    {
        Raylib.UpdateMeshBuffer(gpu, 0, (ReadOnlySpan<Vector3>)mesh.vertices, 0);
        Raylib.UpdateMeshBuffer(gpu, 2, (ReadOnlySpan<Vector3>)mesh.normals, 0);
        return gpu;
    }

    private static RlMesh Upload(Mesh mesh)
    {
        // raylib keeps the CPU arrays too; it draws indexed only while they are there.
        var gpu = new RlMesh(mesh.vertices.Length, mesh.triangles.Length / 3);
        gpu.AllocVertices();
        gpu.AllocNormals();
        gpu.AllocTexCoords();
        gpu.AllocIndices();
        mesh.vertices.CopyTo(gpu.VerticesAs<Vector3>());
        mesh.normals.CopyTo(gpu.NormalsAs<Vector3>());
        mesh.uv.CopyTo(gpu.TexCoordsAs<Vector2>());
        mesh.triangles.CopyTo(gpu.IndicesAs<ushort>());
        Raylib.UploadMesh(ref gpu, false);
        return gpu;
    }
}
