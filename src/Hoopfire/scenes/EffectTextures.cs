using Hoopfire.Engine.Rendering;

namespace Hoopfire.Scenes;

/// <summary>The effects' pictures, painted in code: the coin's face, candy stripes and swirls, bat silhouettes.</summary>
public static class EffectTextures
{
    private static readonly Color Clear = new(0, 0, 0, 0);

    /// <summary>A picture painted on first use from a function of the texel's centre in 0..1 (x to the right, y down).</summary>
    public static Texture2D Paint(string name, int width, int height, Func<float, float, Color> colorAt, bool repeat = true) =>
        new(name, width, height, (x, y) => colorAt((x + 0.5f) / width, (y + 0.5f) / height)) { Repeat = repeat };

    /// <summary>A gold coin's face: a milled edge, a raised inner ring and a star in the middle.</summary>
    public static Texture2D Coin()
    {
        var gold = new Color(1f, 0.8f, 0.22f);
        var deep = new Color(0.78f, 0.5f, 0.08f);
        var bright = new Color(1f, 0.95f, 0.6f);
        return Paint("Coin", 64, 64, (u, v) =>
        {
            var dx = u - 0.5f;
            var dy = v - 0.5f;
            var r = MathF.Sqrt(dx * dx + dy * dy) * 2f;
            if (r > 0.84f)
            {
                // Milled edge: fine notches around the rim.
                return (int)((MathF.Atan2(dy, dx) + MathF.PI) / MathF.Tau * 40f) % 2 == 0 ? deep : gold;
            }

            if (r > 0.72f)
            {
                return bright;
            }

            return Star(dx * 2f, dy * 2f, 0.55f) ? bright : gold;
        }, repeat: false);
    }

    /// <summary>Diagonal stripes of two colours (a wrapped sweet, a candy cane twisted along its length).</summary>
    public static Texture2D Stripes(string name, Color a, Color b, int stripes) =>
        Paint(name, 64, 64, (u, v) => (int)MathF.Floor((u + v) * stripes) % 2 == 0 ? a : b);

    /// <summary>Horizontal bands from the top row down, equal in height.</summary>
    public static Texture2D Bands(string name, params Color[] bands) =>
        Paint(name, 8, 48, (_, v) => bands[Math.Min((int)(v * bands.Length), bands.Length - 1)], repeat: false);

    /// <summary>A peppermint's face: red and white sectors curling in to a white centre.</summary>
    public static Texture2D Peppermint()
    {
        var red = new Color(0.9f, 0.08f, 0.12f);
        var white = new Color(0.98f, 0.97f, 0.95f);
        return Paint("Peppermint", 64, 64, (u, v) =>
        {
            var dx = u - 0.5f;
            var dy = v - 0.5f;
            var r = MathF.Sqrt(dx * dx + dy * dy) * 2f;
            if (r < 0.18f || r > 0.92f)
            {
                return white;
            }

            var swirl = (MathF.Atan2(dy, dx) + r * 2.2f) / MathF.Tau * 8f;
            return (int)MathF.Floor(swirl + 8f) % 2 == 0 ? red : white;
        }, repeat: false);
    }

    /// <summary>A bat's wing seen from the front, its root at the left edge, its scalloped trailing edge below.</summary>
    public static Texture2D BatWing(Color skin)
    {
        return Paint("BatWing", 64, 32, (u, v) =>
        {
            // The top edge rises from the body to the tip; three scallops cut the lower edge between the fingers.
            var top = 0.45f - 0.4f * u;
            var scallop = MathF.Abs(MathF.Sin(u * 3f * MathF.PI));
            var bottom = 0.55f + 0.4f * (1f - u) - 0.32f * scallop * (1f - 0.4f * u);
            return v >= top && v <= bottom && u < 0.98f ? skin : Clear;
        }, repeat: false);
    }

    /// <summary>A bat's head and body seen from the front: pointed ears and two glowing eyes.</summary>
    public static Texture2D BatBody(Color skin, Color eyes)
    {
        return Paint("BatBody", 32, 32, (u, v) =>
        {
            var dx = (u - 0.5f) * 2f;
            var dy = (v - 0.55f) * 2f;
            var inHead = dx * dx / 0.36f + dy * dy / 0.7f <= 1f;
            var inEar = v < 0.35f && v > 0.05f && MathF.Abs(MathF.Abs(dx) - 0.32f) < (v - 0.05f) * 0.6f;
            if (!inHead && !inEar)
            {
                return Clear;
            }

            var ex = MathF.Abs(dx) - 0.2f;
            var ey = (v - 0.45f) * 2f;
            return ex * ex + ey * ey < 0.012f ? eyes : skin;
        }, repeat: false);
    }

    /// <summary>A burst of light: tapering rays of one colour around a core of another, fading to clear at the tips.</summary>
    public static Texture2D Starburst(int rays, Color core, Color ray)
    {
        return Paint("Starburst", 128, 128, (u, v) =>
        {
            var dx = (u - 0.5f) * 2f;
            var dy = (v - 0.5f) * 2f;
            var r = MathF.Sqrt(dx * dx + dy * dy);
            var wave = MathF.Abs(MathF.Cos(MathF.Atan2(dy, dx) * rays / 2f));
            var reach = 0.35f + 0.65f * MathF.Pow(wave, 6f);
            var along = Math.Clamp(1f - r / reach, 0f, 1f);
            var centre = Math.Clamp(1f - r / 0.3f, 0f, 1f);
            var c = Color.Lerp(ray, core, centre);
            return c.WithAlpha(c.a * MathF.Min(1f, along * 1.6f));
        }, repeat: false);
    }

    /// <summary>
    /// A tongue of flame, white so a particle's colour tints it: round and full at the bottom, drawn up into a soft
    /// point, brightest low in its core and fading out at every edge.
    /// </summary>
    public static Texture2D Flame() => Paint("Flame", 48, 64, (u, v) =>
    {
        // v runs down: the round base is centred at 0.7 with a radius of 0.26, the tip stands at 0.06.
        var x = MathF.Abs(u - 0.5f) * 2f;
        var up = Math.Clamp((0.7f - v) / 0.64f, 0f, 1f);
        var halfWidth = v >= 0.7f
            ? 0.72f * MathF.Sqrt(MathF.Max(0f, 1f - MathF.Pow((v - 0.7f) / 0.26f, 2f)))
            : 0.72f * MathF.Pow(1f - up, 1.3f);
        var across = halfWidth > 0f ? Math.Clamp(1f - x / halfWidth, 0f, 1f) : 0f;
        return Color.white.WithAlpha(across * across * (3f - 2f * across) * (1f - 0.5f * up));
    }, repeat: false);

    /// <summary>True inside a five-pointed star of the given outer radius centred on the origin (y down).</summary>
    public static bool Star(float x, float y, float outer)
    {
        var r = MathF.Sqrt(x * x + y * y);
        var angle = MathF.Atan2(x, -y);
        var sector = MathF.Tau / 5f;
        var a = MathF.Abs(((angle % sector) + sector) % sector - sector / 2f) / (sector / 2f);
        var edge = outer * (0.45f + 0.55f * a);
        return r < edge;
    }
}
