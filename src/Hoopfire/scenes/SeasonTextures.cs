using Hoopfire.Engine.Rendering;

namespace Hoopfire.Scenes;

/// <summary>The seasonal decorations' pictures, painted in code: tinsel, pumpkin skin and faces, cobwebs, wrapping paper.</summary>
public static class SeasonTextures
{
    private static readonly Color Clear = new(0, 0, 0, 0);

    /// <summary>Shimmering green tinsel: fine strands of light and dark green along the garland.</summary>
    public static Texture2D Tinsel()
    {
        var dark = new Color(0.05f, 0.35f, 0.12f);
        var light = new Color(0.35f, 0.8f, 0.35f);
        return EffectTextures.Paint("Tinsel", 64, 16, (u, v) =>
        {
            var strand = MathF.Sin(u * 97f + MathF.Sin(v * 23f) * 3f) * MathF.Sin(v * 41f + u * 13f);
            return Color.Lerp(dark, light, strand * 0.5f + 0.5f);
        });
    }

    /// <summary>A pumpkin's skin: orange lobes darkening into the grooves between them, wrapped once around.</summary>
    public static Texture2D PumpkinSkin()
    {
        var lobe = new Color(1f, 0.55f, 0.08f);
        var groove = new Color(0.6f, 0.25f, 0.02f);
        return EffectTextures.Paint("PumpkinSkin", 64, 32, (u, _) =>
        {
            var ribs = MathF.Abs(MathF.Sin(u * 8f * MathF.PI));
            return Color.Lerp(groove, lobe, MathF.Sqrt(ribs));
        });
    }

    /// <summary>A jack-o'-lantern's carved face: two eyes, a nose and a jagged grin, glowing on clear.</summary>
    public static Texture2D JackFace(Color glow)
    {
        return EffectTextures.Paint("JackFace", 64, 64, (u, v) => InFace(u, v) ? glow : Clear, repeat: false);
    }

    /// <summary>A cobweb spun in the top-left corner: threads from the corner and sagging rings between them, on clear.</summary>
    public static Texture2D Cobweb(Color thread)
    {
        const int spokes = 6;
        const int rings = 5;
        return EffectTextures.Paint("Cobweb", 128, 128, (u, v) =>
        {
            var r = MathF.Sqrt(u * u + v * v);
            if (r > 1f)
            {
                return Clear;
            }

            var step = MathF.PI / 2f / (spokes - 1);
            var angle = MathF.Atan2(v, u);
            var between = angle / step;
            var nearest = MathF.Round(between);
            if (MathF.Abs(between - nearest) * step * r * 128f < 0.9f)
            {
                return thread;
            }

            // Each ring sags toward the corner midway between two threads.
            var sag = 1f - 0.18f * MathF.Sin((between - MathF.Floor(between)) * MathF.PI);
            var ring = r / sag * rings;
            return MathF.Abs(ring - MathF.Round(ring)) * 128f / rings < 0.8f && ring > 0.5f ? thread : Clear;
        }, repeat: false);
    }

    /// <summary>Wrapping paper: a colour with a scatter of small dots of another.</summary>
    public static Texture2D GiftWrap(Color paper, Color dots)
    {
        return EffectTextures.Paint("GiftWrap", 32, 32, (u, v) =>
        {
            var du = (u * 4f) % 1f - 0.5f;
            var dv = (v * 4f) % 1f - 0.5f;
            return du * du + dv * dv < 0.04f ? dots : paper;
        });
    }

    private static bool InFace(float u, float v)
    {
        // Eyes: triangles pointing up.
        for (var side = -1; side <= 1; side += 2)
        {
            var cx = 0.5f + side * 0.2f;
            if (v > 0.22f && v < 0.42f && MathF.Abs(u - cx) < (v - 0.22f) * 0.6f)
            {
                return true;
            }
        }

        // Nose: a small triangle.
        if (v > 0.45f && v < 0.55f && MathF.Abs(u - 0.5f) < (v - 0.45f) * 0.6f)
        {
            return true;
        }

        // Grin: a curved band with two teeth cut out of it.
        var dx = u - 0.5f;
        var mouthTop = 0.6f - dx * dx;
        var mouthBottom = 0.8f - 2f * dx * dx;
        var tooth = (MathF.Abs(dx - 0.1f) < 0.04f || MathF.Abs(dx + 0.1f) < 0.04f) && v < mouthTop + 0.06f;
        return MathF.Abs(dx) < 0.32f && v > mouthTop && v < mouthBottom && !tooth;
    }
}
