using System.Numerics;
using Hoopfire.Engine.Core;
using Raylib_cs;

namespace Hoopfire.Engine.Rendering;

/// <summary>
/// Draws the soft things in raylib's immediate mode, within the world pass's matrices: shadow blobs on the floor,
/// trails as camera-facing ribbons and particles as camera-facing additive glows.
/// </summary>
internal sealed class EffectDrawer(GpuTextures textures)
{
    private const float ShadowReach = 30f;
    private readonly Texture2D glow = TextureFactory.RadialGradient(64, Color.white, 1f);
    private readonly Texture2D blob = TextureFactory.RadialGradient(64, Color.black, 1f);

    /// <summary>The textures the effects always need, kept when unused assets are released.</summary>
    public void KeepTextures(HashSet<Texture2D> keep)
    {
        keep.Add(glow);
        keep.Add(blob);
    }

    /// <summary>A dark round blob on the first solid surface below each caster, fainter and wider the higher it is.</summary>
    public void DrawShadows(Runtime runtime, List<MeshRenderer> casters)
    {
        if (casters.Count == 0)
        {
            return;
        }

        Begin(BlendMode.Alpha, textures.Get(blob));
        foreach (var r in casters)
        {
            var scale = r.transform.lossyScale;
            var radius = r.mesh!.boundingRadius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Z));
            var origin = r.transform.position - Vector3.UnitY * (radius + 0.02f);
            if (!runtime.Physics.Raycast(new Core.Ray(origin, -Vector3.UnitY), out var hit, ShadowReach) || hit.collider.isTrigger || hit.normal.Y < 0.5f)
            {
                continue;
            }

            var height = hit.distance;
            var alpha = 0.55f * Math.Clamp(1f - height / 6f, 0f, 1f);
            var size = radius * (1.1f + 0.15f * height);
            var right = Vector3.Normalize(Vector3.Cross(hit.normal, Vector3.UnitZ)) * size;
            var ahead = Vector3.Cross(right, hit.normal);
            Quad(hit.point + hit.normal * 0.01f, right, ahead, Color.black.WithAlpha(alpha));
        }

        End();
    }

    /// <summary>Each trail as a ribbon turned toward the eye, narrowing and fading toward its oldest point.</summary>
    public void DrawTrails(List<TrailRenderer> trails, Vector3 eye, float now)
    {
        if (trails.Count == 0)
        {
            return;
        }

        Begin(BlendMode.Alpha, new Raylib_cs.Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1 });
        foreach (var trail in trails)
        {
            DrawTrail(trail, eye, now);
        }

        End();
    }

    /// <summary>Every live particle as a glowing square facing the camera, added onto what is behind it.</summary>
    public void DrawParticles(List<ParticleEmitter> emitters, Vector3 right, Vector3 up)
    {
        if (emitters.Count == 0)
        {
            return;
        }

        Begin(BlendMode.Additive, textures.Get(glow));
        foreach (var emitter in emitters)
        {
            var positions = emitter.Positions;
            for (var i = 0; i < positions.Length; i++)
            {
                var half = emitter.SizeAt(i) * 0.5f;
                Quad(positions[i], right * half, up * half, emitter.ColorAt(i));
            }
        }

        End();
    }

    private static void DrawTrail(TrailRenderer trail, Vector3 eye, float now)
    {
        var count = trail.PointCount;
        var life = MathF.Max(trail.time, 1e-3f);
        var previousLeft = Vector3.Zero;
        var previousRight = Vector3.Zero;
        var previousColor = trail.color;
        for (var i = 0; i < count; i++)
        {
            var p = trail.Point(i);
            var along = trail.Point(Math.Min(i + 1, count - 1)) - trail.Point(Math.Max(i - 1, 0));
            var side = Vector3.Cross(along, eye - p);
            side = side.LengthSquared() > 1e-10f ? Vector3.Normalize(side) : Vector3.Zero;
            var fresh = Math.Clamp(1f - trail.Age(i, now) / life, 0f, 1f);
            var offset = side * (trail.startWidth * 0.5f * fresh);
            var color = trail.color.WithAlpha(trail.color.a * fresh);
            var left = p - offset;
            var rightEdge = p + offset;
            if (i > 0)
            {
                Triangle(previousLeft, previousColor, previousRight, previousColor, rightEdge, color);
                Triangle(previousLeft, previousColor, rightEdge, color, left, color);
            }

            previousLeft = left;
            previousRight = rightEdge;
            previousColor = color;
        }
    }

    private static void Begin(BlendMode blend, Raylib_cs.Texture2D texture)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Raylib.BeginBlendMode(blend);
        Rlgl.SetTexture(texture.Id);
    }

    private static void End()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        Raylib.EndBlendMode();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    private static void Quad(Vector3 centre, Vector3 right, Vector3 up, Color c)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4f(c.r, c.g, c.b, c.a);
        Vertex(centre - right + up, 0, 0);
        Vertex(centre - right - up, 0, 1);
        Vertex(centre + right - up, 1, 1);
        Vertex(centre + right + up, 1, 0);
        Rlgl.End();
    }

    private static void Triangle(Vector3 a, Color ca, Vector3 b, Color cb, Vector3 c, Color cc)
    {
        Rlgl.CheckRenderBatchLimit(3);
        Rlgl.Begin((int)DrawMode.Triangles);
        Rlgl.Color4f(ca.r, ca.g, ca.b, ca.a);
        Rlgl.Vertex3f(a.X, a.Y, a.Z);
        Rlgl.Color4f(cb.r, cb.g, cb.b, cb.a);
        Rlgl.Vertex3f(b.X, b.Y, b.Z);
        Rlgl.Color4f(cc.r, cc.g, cc.b, cc.a);
        Rlgl.Vertex3f(c.X, c.Y, c.Z);
        Rlgl.End();
    }

    private static void Vertex(Vector3 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
