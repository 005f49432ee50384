using System.Numerics;
using Hoopfire.Engine.Core;
using Raylib_cs;

namespace Hoopfire.Engine.Rendering;

/// <summary>
/// Draws the soft things in raylib's immediate mode, within the world pass's matrices: shadow blobs on the floor,
/// trails as soft camera-facing ribbons and particles as camera-facing glows and flames.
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

    /// <summary>
    /// Each trail as a soft ribbon turned toward the eye: brightest along its middle and clear at its edges, narrowing
    /// and fading toward its oldest point, and clear where it would lie over the ball at its head.
    /// </summary>
    public void DrawTrails(List<TrailRenderer> trails, Vector3 eye, float now)
    {
        if (trails.Count == 0)
        {
            return;
        }

        Begin(BlendMode.Alpha, textures.Get(glow));
        foreach (var trail in trails)
        {
            DrawTrail(trail, eye, now);
        }

        End();
    }

    /// <summary>
    /// Every live particle as a square facing the camera that shows its emitter's picture (a round glow by default),
    /// glows added onto what is behind them, flames laid over it.
    /// </summary>
    public void DrawParticles(List<ParticleEmitter> emitters, Vector3 right, Vector3 up)
    {
        if (emitters.Count == 0)
        {
            return;
        }

        var picture = glow;
        var additive = true;
        Begin(BlendMode.Additive, textures.Get(picture));
        foreach (var emitter in emitters)
        {
            if ((emitter.texture ?? glow) != picture || emitter.additive != additive)
            {
                picture = emitter.texture ?? glow;
                additive = emitter.additive;
                Rlgl.DrawRenderBatchActive();
                Raylib.BeginBlendMode(additive ? BlendMode.Additive : BlendMode.Alpha);
                Rlgl.SetTexture(textures.Get(picture).Id);
            }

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
        if (count < 2)
        {
            return;
        }

        var life = MathF.Max(trail.time, 1e-3f);
        var head = trail.Point(count - 1);
        // A trail is as wide as most of its ball, so its ball's radius is about 0.7 of its width.
        var clearance = trail.startWidth * 0.7f;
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
            var color = trail.color.WithAlpha(trail.color.a * fresh * BehindHead(p, head, eye, clearance));
            var left = p - offset;
            var rightEdge = p + offset;
            if (i > 0)
            {
                Segment(previousLeft, previousRight, previousColor, left, rightEdge, color);
            }

            previousLeft = left;
            previousRight = rightEdge;
            previousColor = color;
        }
    }

    // 0 where a point of the streak lies over the ball at its head as the eye sees it, rising to 1 half a ball on.
    private static float BehindHead(Vector3 p, Vector3 head, Vector3 eye, float clearance)
    {
        var toHead = Vector3.Normalize(head - eye);
        var offset = p - head;
        var across = offset - toHead * Vector3.Dot(offset, toHead);
        var t = Math.Clamp((across.Length() - clearance) / (clearance * 0.7f), 0f, 1f);
        return t * t * (3f - 2f * t);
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

    // One piece of a ribbon as a quad (raylib keeps the bound texture only for quads). Texture u runs across the
    // ribbon through the middle row of the glow, whose alpha rises to the centre and falls away: soft edges.
    private static void Segment(Vector3 fromLeft, Vector3 fromRight, Color from, Vector3 toLeft, Vector3 toRight, Color to)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4f(from.r, from.g, from.b, from.a);
        Vertex(fromLeft, 0f, 0.5f);
        Rlgl.Color4f(to.r, to.g, to.b, to.a);
        Vertex(toLeft, 0f, 0.5f);
        Vertex(toRight, 1f, 0.5f);
        Rlgl.Color4f(from.r, from.g, from.b, from.a);
        Vertex(fromRight, 1f, 0.5f);
        Rlgl.End();
    }

    private static void Vertex(Vector3 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
