using System.Numerics;

namespace Hoopfire.Engine.Rendering;

/// <summary>The shapes the game is built from, generated in code and centred on their local origin.</summary>
public static class MeshFactory
{
    /// <summary>A box of the given size; each face carries the whole texture.</summary>
    public static Mesh Box(Vector3 size)
    {
        var b = new MeshBuilder();
        var h = size / 2;
        Face(b, Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY, h);
        Face(b, -Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY, h);
        Face(b, Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ, h);
        Face(b, -Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ, h);
        Face(b, Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY, h);
        Face(b, -Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY, h);
        return b.Build("Box");
    }

    /// <summary>A sphere of latitude rings and longitude segments; the texture wraps once around it.</summary>
    public static Mesh Sphere(float radius, int segments = 24)
    {
        var b = new MeshBuilder();
        var around = Math.Max(segments, 3);
        b.Grid(around, Math.Max(around / 2, 2), (u, v) =>
        {
            var n = SpherePoint(u, v);
            return (n * radius, n, new Vector2(u, v));
        });
        return b.Build("Sphere");
    }

    /// <summary>A closed cylinder along y, centred on the origin.</summary>
    public static Mesh Cylinder(float radius, float height, int segments = 24)
    {
        var b = new MeshBuilder();
        Side(b, radius, radius, height, segments);
        Cap(b, radius, height / 2, segments, up: true);
        Cap(b, radius, -height / 2, segments, up: false);
        return b.Build("Cylinder");
    }

    /// <summary>A ring lying in the XZ plane (a hoop's rim): a tube of minor radius around a circle of major radius.</summary>
    public static Mesh Torus(float majorRadius, float minorRadius, int major = 32, int minor = 12)
    {
        var b = new MeshBuilder();
        b.Grid(Math.Max(major, 3), Math.Max(minor, 3), (u, v) =>
        {
            var (sinT, cosT) = MathF.SinCos(u * MathF.Tau);
            var (sinP, cosP) = MathF.SinCos(v * MathF.Tau);
            var outward = new Vector3(cosT, 0, sinT);
            var normal = outward * cosP + Vector3.UnitY * sinP;
            return (outward * majorRadius + normal * minorRadius, normal, new Vector2(u, v));
        });
        return b.Build("Torus");
    }

    /// <summary>A floor piece in the XZ plane facing +y; u runs along +x, v from the far (+z) edge to the near one.</summary>
    public static Mesh Plane(float width, float depth)
    {
        var b = new MeshBuilder();
        Face(b, Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ, new Vector3(width / 2, 0, depth / 2));
        return b.Build("Plane");
    }

    /// <summary>
    /// A rectangle in the XY plane facing -z, toward a camera that looks along +z at it;
    /// the texture reads upright from there (its top row at +y, its left column at -x).
    /// </summary>
    public static Mesh Quad(float width, float height)
    {
        var b = new MeshBuilder();
        Face(b, -Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY, new Vector3(width / 2, height / 2, 0));
        return b.Build("Quad");
    }

    /// <summary>A closed cone along y: its base at -height/2, its tip at +height/2.</summary>
    public static Mesh Cone(float radius, float height, int segments = 24)
    {
        var b = new MeshBuilder();
        Side(b, 0, radius, height, segments);
        Cap(b, radius, -height / 2, segments, up: false);
        return b.Build("Cone");
    }

    /// <summary>A capsule along y; the height includes both rounded ends.</summary>
    public static Mesh Capsule(float radius, float height, int segments = 24)
    {
        var b = new MeshBuilder();
        var around = Math.Max(segments, 3);
        var half = Math.Max(height / 2 - radius, 0);
        var rings = Math.Max(around / 4, 2);
        Hemisphere(b, radius, half, around, rings, top: true);
        Side(b, radius, radius, half * 2, around);
        Hemisphere(b, radius, -half, around, rings, top: false);
        return b.Build("Capsule");
    }

    /// <summary>
    /// The open side of a cone cut off at both ends (a basketball net): no caps, the top ring at +height/2.
    /// Draw it with a double-sided material so the inside shows too; u wraps around, v runs from top to bottom.
    /// </summary>
    public static Mesh OpenCone(float topRadius, float bottomRadius, float height, int segments)
    {
        var b = new MeshBuilder();
        Side(b, topRadius, bottomRadius, height, segments);
        return b.Build("OpenCone");
    }

    private static void Face(MeshBuilder b, Vector3 normal, Vector3 right, Vector3 up, Vector3 half)
    {
        var centre = normal * Math.Abs(Vector3.Dot(normal, half));
        var r = right * Math.Abs(Vector3.Dot(right, half));
        var u = up * Math.Abs(Vector3.Dot(up, half));
        var topLeft = b.Vertex(centre - r + u, normal, new Vector2(0, 0));
        var topRight = b.Vertex(centre + r + u, normal, new Vector2(1, 0));
        var bottomRight = b.Vertex(centre + r - u, normal, new Vector2(1, 1));
        var bottomLeft = b.Vertex(centre - r - u, normal, new Vector2(0, 1));
        b.Quad(topLeft, topRight, bottomRight, bottomLeft);
    }

    private static void Side(MeshBuilder b, float topRadius, float bottomRadius, float height, int segments)
    {
        var slope = topRadius - bottomRadius;
        var columns = Math.Max(segments, 3);
        b.Grid(columns, 1, (u, v) =>
        {
            var radius = topRadius + (bottomRadius - topRadius) * v;

            // A cone's tip is one point per column; facing it halfway round the column shades the column smoothly.
            var turn = radius == 0 ? u + 0.5f / columns : u;
            var (sin, cos) = MathF.SinCos(turn * MathF.Tau);
            var position = new Vector3(cos * radius, height / 2 - height * v, sin * radius);
            var normal = new Vector3(cos * height, -slope, sin * height);
            return (position, normal, new Vector2(u, v));
        });
    }

    private static void Cap(MeshBuilder b, float radius, float y, int segments, bool up)
    {
        var count = Math.Max(segments, 3);
        var normal = up ? Vector3.UnitY : -Vector3.UnitY;
        var centre = b.Vertex(new Vector3(0, y, 0), normal, new Vector2(0.5f, 0.5f));
        var previous = -1;
        for (var i = 0; i <= count; i++)
        {
            var (sin, cos) = MathF.SinCos(i * MathF.Tau / count);
            var rim = b.Vertex(new Vector3(cos * radius, y, sin * radius), normal, new Vector2(0.5f + cos * 0.5f, 0.5f - sin * 0.5f));
            if (previous >= 0)
            {
                b.Triangle(centre, previous, rim);
            }

            previous = rim;
        }
    }

    private static void Hemisphere(MeshBuilder b, float radius, float offset, int around, int rings, bool top)
    {
        b.Grid(around, rings, (u, v) =>
        {
            var n = SpherePoint(u, top ? v * 0.5f : 0.5f + v * 0.5f);
            return (n * radius + Vector3.UnitY * offset, n, new Vector2(u, v));
        });
    }

    /// <summary>The unit sphere point at longitude u (0..1 around y) and latitude v (0 at the top, 1 at the bottom).</summary>
    private static Vector3 SpherePoint(float u, float v)
    {
        var (sinT, cosT) = MathF.SinCos(u * MathF.Tau);
        var (sinP, cosP) = MathF.SinCos(v * MathF.PI);
        return new Vector3(cosT * sinP, cosP, sinT * sinP);
    }
}
