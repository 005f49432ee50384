using Hoopfire.Engine.Rendering;

namespace Hoopfire.Scenes;

/// <summary>Pictures painted for the prize wheel.</summary>
public static class WheelTextures
{
    /// <summary>Sixteen soft rays from the centre, fading out toward the edge.</summary>
    public static Texture2D Rays()
    {
        const int size = 256;
        const int rays = 16;
        return new Texture2D("WheelRays", size, size, (x, y) =>
        {
            var dx = (x + 0.5f) / size * 2f - 1f;
            var dy = (y + 0.5f) / size * 2f - 1f;
            var r = MathF.Sqrt(dx * dx + dy * dy);
            var wave = 0.5f + 0.5f * MathF.Cos(MathF.Atan2(dy, dx) * rays);
            var fade = Math.Clamp(1f - r, 0f, 1f);
            return Color.white.WithAlpha(MathF.Pow(wave, 3f) * fade * fade);
        })
        {
            Repeat = false,
        };
    }
}
