using System.Numerics;
using Hoopfire.Engine.Rendering;

namespace Hoopfire.Scenes;

/// <summary>The drawn cords of a net: one thin quad per cord, laid anew each frame along the knots and facing the eye.</summary>
public static class NetRibbons
{
    /// <summary>A mesh with four corners and two triangles for every cord of the net, laid where the net hangs still.</summary>
    public static Mesh Build(NetWeave net)
    {
        var count = net.CordCount;
        var vertices = new Vector3[count * 4];
        var normals = new Vector3[count * 4];
        var uv = new Vector2[count * 4];
        var triangles = new ushort[count * 6];
        for (var c = 0; c < count; c++)
        {
            var v = c * 4;
            uv[v] = new Vector2(0, 0);
            uv[v + 1] = new Vector2(1, 0);
            uv[v + 2] = new Vector2(1, 1);
            uv[v + 3] = new Vector2(0, 1);
            ReadOnlySpan<int> corners = [v, v + 1, v + 2, v, v + 2, v + 3];
            for (var i = 0; i < 6; i++)
            {
                triangles[c * 6 + i] = (ushort)corners[i];
            }
        }

        var mesh = new Mesh("NetCords", vertices, normals, uv, triangles);
        Lay(net, mesh, new Vector3(0, 0, -10f), 0.045f);
        return mesh;
    }

    /// <summary>Lays every cord's quad along its two knots, <paramref name="width"/> wide, turned toward <paramref name="eye"/>.</summary>
    public static void Lay(NetWeave net, Mesh mesh, Vector3 eye, float width)
    {
        var knots = net.Knots;
        var vertices = mesh.vertices;
        var normals = mesh.normals;
        for (var c = 0; c < net.CordCount; c++)
        {
            var (a, b) = net.Cord(c);
            var from = knots[a];
            var to = knots[b];
            var toEye = Vector3.Normalize(eye - (from + to) * 0.5f);
            var side = Vector3.Cross(to - from, toEye);
            side = side.LengthSquared() > 1e-10f ? Vector3.Normalize(side) * (width * 0.5f) : Vector3.UnitX * (width * 0.5f);
            var v = c * 4;
            vertices[v] = from - side;
            vertices[v + 1] = from + side;
            vertices[v + 2] = to + side;
            vertices[v + 3] = to - side;
            for (var i = 0; i < 4; i++)
            {
                normals[v + i] = toEye;
            }
        }

        mesh.MarkMoved();
    }
}
