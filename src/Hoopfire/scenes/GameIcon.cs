using System.Numerics;
using Hoopfire.Engine.Rendering;
using Color = Hoopfire.Engine.Rendering.Color;

namespace Hoopfire.Scenes;

/// <summary>
/// The game's icon, painted in code so the window and the launcher show the same picture: a basketball in front of
/// a tongue of fire on a night-blue rounded square. Each pixel averages 4×4 samples, so the edges are smooth at
/// any size.
/// </summary>
public static class GameIcon
{
    private const int Samples = 4;
    private static readonly Color SkyTop = new(0.09f, 0.11f, 0.26f);
    private static readonly Color SkyBottom = new(0.03f, 0.04f, 0.12f);
    private static readonly Color Leather = new(0.95f, 0.42f, 0.11f);
    private static readonly Color Seam = new(0.12f, 0.05f, 0.03f);
    private static readonly Color FlameCore = new(1f, 0.9f, 0.35f);
    private static readonly Color FlameEdge = new(0.93f, 0.25f, 0.07f);

    // The ball's centre and radius, and the three tongues of fire (centre x, top y, half width), in units of the icon's side.
    private static readonly Vector2 BallCentre = new(0.5f, 0.6f);
    private const float BallRadius = 0.3f;
    private static readonly Vector3[] Flames = [new(0.5f, 0.07f, 0.2f), new(0.3f, 0.2f, 0.13f), new(0.7f, 0.2f, 0.13f)];

    /// <summary>The icon as a square picture of the given side in pixels.</summary>
    public static Texture2D Paint(int size)
    {
        var icon = new Texture2D("HoopfireIcon", size, size) { Repeat = false };
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                icon.SetPixel(x, y, Pixel(x, y, size));
            }
        }

        icon.Apply();
        return icon;
    }

    private static Color Pixel(int x, int y, int size)
    {
        var sum = Vector4.Zero;
        for (var sy = 0; sy < Samples; sy++)
        {
            for (var sx = 0; sx < Samples; sx++)
            {
                var p = new Vector2((x + (sx + 0.5f) / Samples) / size, (y + (sy + 0.5f) / Samples) / size);
                var c = Sample(p);

                // Averaged with premultiplied alpha, so the transparent corners do not darken the edge.
                sum += new Vector4(c.r * c.a, c.g * c.a, c.b * c.a, c.a);
            }
        }

        sum /= Samples * Samples;
        return sum.W <= 0f ? Color.clear : new Color(sum.X / sum.W, sum.Y / sum.W, sum.Z / sum.W, sum.W);
    }

    // What one point of the icon shows, front to back: the ball, the fire, the rounded square, nothing.
    private static Color Sample(Vector2 p)
    {
        if (Vector2.Distance(p, BallCentre) <= BallRadius)
        {
            return Ball(p);
        }

        if (Fire(p) is { } flame)
        {
            return flame;
        }

        return InRoundedSquare(p, 0.22f) ? Color.Lerp(SkyTop, SkyBottom, p.Y) : Color.clear;
    }

    private static Color Ball(Vector2 p)
    {
        var d = (p - BallCentre) / BallRadius;
        if (IsSeam(d))
        {
            return Seam;
        }

        // Lit from the upper left: brighter there, deeper toward the lower right rim.
        var light = Vector2.Dot(d, Vector2.Normalize(new Vector2(-0.6f, -0.8f)));
        var rim = d.LengthSquared();
        return Leather * (0.8f + 0.3f * light - 0.25f * rim * rim);
    }

    // The seams of a ball seen from the side: one across, one down, and a curve on either side.
    private static bool IsSeam(Vector2 d)
    {
        const float half = 0.055f;
        var curve = MathF.Min(MathF.Abs(Vector2.Distance(d, new Vector2(-1.45f, 0f)) - 1.05f), MathF.Abs(Vector2.Distance(d, new Vector2(1.45f, 0f)) - 1.05f));
        return MathF.Abs(d.X) < half || MathF.Abs(d.Y) < half || curve < half;
    }

    // Each tongue is widest near its foot (hidden behind the ball) and runs to a point at its top.
    private static Color? Fire(Vector2 p)
    {
        foreach (var flame in Flames)
        {
            var t = (p.Y - flame.Y) / (BallCentre.Y - flame.Y);
            if (t is < 0f or > 1f)
            {
                continue;
            }

            var halfWidth = flame.Z * MathF.Pow(MathF.Sin(MathF.PI * 0.5f * t), 0.7f);
            var across = MathF.Abs(p.X - flame.X) / MathF.Max(halfWidth, 1e-4f);
            if (across <= 1f)
            {
                return Color.Lerp(FlameCore, FlameEdge, MathF.Max(across, 1f - t));
            }
        }

        return null;
    }

    private static bool InRoundedSquare(Vector2 p, float radius)
    {
        var q = Vector2.Max(Vector2.Abs(p - new Vector2(0.5f)) - new Vector2(0.5f - radius), Vector2.Zero);
        return q.Length() <= radius;
    }
}
