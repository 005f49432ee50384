/*
 * Checks the geometry of the generated meshes: winding, normals, texture coordinates, volume and
 * placement. One table, Make, holds a builder and an expected volume for each shape, and its keys
 * feed both theories, so a shape added there is tested without further code. The remaining facts
 * build their own meshes and look up vertices by texture coordinate or by height.
 */
using System.Numerics;
using Hoopfire.Engine.Rendering;

namespace Hoopfire.Tests.Engine.Rendering;

public sealed class MeshFactoryTests
{
    /// <summary>
    /// Computed on each read, not stored, because Make is declared further down and a static
    /// initialiser placed here would still find it null.
    /// </summary>
    public static TheoryData<string> Shapes => [.. Make.Keys];

    /// <summary>
    /// A NaN volume marks an open surface. NaN equals nothing, itself included, so the filter has
    /// to use IsNaN.
    /// </summary>
    public static TheoryData<string> ClosedShapes => [.. Make.Keys.Where(k => !float.IsNaN(Make[k].Volume))];

    /// <summary>Each shape with its enclosed volume, or NaN for open surfaces.</summary>
    private static readonly Dictionary<string, (Func<Mesh> Build, float Volume)> Make = new()
    {
        ["box"] = (() => MeshFactory.Box(new Vector3(2, 3, 4)), 24f),
        ["sphere"] = (() => MeshFactory.Sphere(1.5f, 48), 4f / 3f * MathF.PI * 1.5f * 1.5f * 1.5f),
        ["cylinder"] = (() => MeshFactory.Cylinder(0.5f, 2f, 64), MathF.PI * 0.25f * 2f),
        ["torus"] = (() => MeshFactory.Torus(2f, 0.25f, 64, 24), 2f * MathF.PI * MathF.PI * 2f * 0.25f * 0.25f),
        ["cone"] = (() => MeshFactory.Cone(1f, 3f, 64), MathF.PI * 3f / 3f),
        ["capsule"] = (() => MeshFactory.Capsule(0.5f, 3f, 48), MathF.PI * 0.25f * 2f + 4f / 3f * MathF.PI * 0.125f),
        ["plane"] = (() => MeshFactory.Plane(4f, 6f), float.NaN),
        ["quad"] = (() => MeshFactory.Quad(2f, 1f), float.NaN),
        ["net"] = (() => MeshFactory.OpenCone(0.6f, 0.4f, 1f, 16), float.NaN),
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void EveryTriangleFacesTheWayItsNormalsPointOnScreen(string shape)
    {
        var mesh = Make[shape].Build();

        Assert.Equal(0, mesh.triangles.Length % 3);
        Assert.All(mesh.normals, n => Assert.Equal(1f, n.Length(), 3));
        Assert.All(mesh.uv, uv => Assert.True(uv.X is >= 0 and <= 1 && uv.Y is >= 0 and <= 1, $"uv {uv}"));
        for (var t = 0; t < mesh.triangles.Length; t += 3)
        {
            var (a, b, c) = (mesh.triangles[t], mesh.triangles[t + 1], mesh.triangles[t + 2]);
            // Front faces run clockwise as seen from outside, so in these axes the cross product
            // points inward, against the normals. A triangle with no area gives 0 and fails too.
            var across = Vector3.Cross(mesh.vertices[b] - mesh.vertices[a], mesh.vertices[c] - mesh.vertices[a]);
            var normal = mesh.normals[a] + mesh.normals[b] + mesh.normals[c];
            Assert.True(Vector3.Dot(across, normal) < 0, $"{shape} triangle {t / 3} is wound to face inward");
        }
    }

    [Theory]
    [MemberData(nameof(ClosedShapes))]
    public void ClosedShapesEncloseTheirVolume(string shape)
    {
        var (build, volume) = Make[shape];
        var mesh = build();
        var enclosed = 0f;
        for (var t = 0; t < mesh.triangles.Length; t += 3)
        {
            var a = mesh.vertices[mesh.triangles[t]];
            var b = mesh.vertices[mesh.triangles[t + 1]];
            var c = mesh.vertices[mesh.triangles[t + 2]];
            // Each triangle and the origin span a tetrahedron with a signed volume of a·(b×c)/6;
            // the parts outside the shape cancel in the sum. Subtracting makes the total positive
            // for inward cross products.
            enclosed -= Vector3.Dot(a, Vector3.Cross(b, c)) / 6f;
        }

        // Flat facets cut inside the curve, so round shapes come out slightly small: 64 segments
        // give a cylinder about 99.8% of its volume. The sliver above 1 is for float rounding.
        Assert.InRange(enclosed, volume * 0.98f, volume * 1.001f);
    }

    [Fact]
    public void FlatPiecesFaceTheDocumentedWayWithTheTextureUpright()
    {
        var plane = MeshFactory.Plane(4f, 6f);
        var quad = MeshFactory.Quad(2f, 1f);

        Assert.All(plane.normals, n => Assert.Equal(Vector3.UnitY, n));
        Assert.All(quad.normals, n => Assert.Equal(-Vector3.UnitZ, n));
        Assert.Equal(new Vector3(-2, 0, 3), VertexAt(plane, Vector2.Zero));
        // The second texture coordinate grows downward: (1, 1) is the lower right corner and (0,
        // 0) the upper left.
        Assert.Equal(new Vector3(1, -0.5f, 0), VertexAt(quad, Vector2.One));
        Assert.Equal(new Vector3(-1, 0.5f, 0), VertexAt(quad, Vector2.Zero));
    }

    [Fact]
    public void TheHoopRimLiesFlatAndTheNetIsOpenAtBothEnds()
    {
        var rim = MeshFactory.Torus(0.45f, 0.03f);
        var net = MeshFactory.OpenCone(0.45f, 0.3f, 0.8f, 16);

        Assert.All(rim.vertices, v => Assert.InRange(v.Y, -0.0301f, 0.0301f));
        // The ring radius of 0.45 plus the tube radius of 0.03.
        Assert.Equal(0.48f, rim.boundingRadius, 3);
        Assert.All(net.normals, n => Assert.True(new Vector2(n.X, n.Z).Length() > 0.9f, "no cap faces up or down"));
        Assert.Equal(0.45f, Radius(net, 0.4f), 3);
        Assert.Equal(0.3f, Radius(net, -0.4f), 3);
    }

    [Fact]
    public void TooManySegmentsForOneMeshIsRefused()
    {
        // Assert.Throws accepts this exact exception type and not one derived from it.
        Assert.Throws<ArgumentException>(() => MeshFactory.Sphere(1f, 400));
    }

    /// <summary>
    /// Needs an exact match: a missing coordinate gives index -1, and the array access throws.
    /// </summary>
    private static Vector3 VertexAt(Mesh mesh, Vector2 uv) => mesh.vertices[Array.IndexOf(mesh.uv, uv)];

    /// <summary>
    /// Widest distance from the y axis among vertices at this height; Max throws if there are none.
    /// </summary>
    private static float Radius(Mesh mesh, float y) =>
        mesh.vertices.Where(v => MathF.Abs(v.Y - y) < 1e-4f).Max(v => new Vector2(v.X, v.Z).Length());
}
