using Hoopfire.Engine.Rendering;
using Hoopfire.Engine.UI;

namespace Hoopfire.Scenes;

/// <summary>The match interface's pictures, painted white in code so each use tints them.</summary>
public static class HudTextures
{
    private const int RingSize = 128;

    /// <summary>
    /// One quarter of a ring, the top right one of a square picture, with a gap at each end so four turned copies
    /// read as four steps. Antialiased at both edges.
    /// </summary>
    public static Sprite RingQuarter(float thickness) => new("RingQuarter", EffectTextures.Paint("RingQuarter", RingSize, RingSize, (u, v) =>
    {
        var dx = u - 0.5f;
        var dy = 0.5f - v;
        var r = MathF.Sqrt(dx * dx + dy * dy) * 2f;
        var angle = MathF.Atan2(dx, dy) * 180f / MathF.PI;
        const float gap = 7f;
        var inArc = Math.Clamp(MathF.Min(angle - gap, 90f - gap - angle) / 2f + 0.5f, 0f, 1f);
        var inBand = Coverage(r, 1f - thickness, 0.98f);
        return Color.white.WithAlpha(inArc * inBand);
    }, repeat: false));

    // How much of a one-texel sample lies between two radii, in texels of a RingSize picture.
    private static float Coverage(float r, float inner, float outer)
    {
        const float texel = 2f / RingSize;
        var fromInner = inner <= 0f ? 1f : Math.Clamp((r - inner) / texel + 0.5f, 0f, 1f);
        var toOuter = Math.Clamp((outer - r) / texel + 0.5f, 0f, 1f);
        return fromInner * toOuter;
    }
}
