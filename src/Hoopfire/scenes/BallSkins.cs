using Hoopfire.Engine.Rendering;

namespace Hoopfire.Scenes;

/// <summary>
/// The ball skins, painted in code on a longitude–latitude texture: index 0 is the classic orange ball.
/// Each skin also has a picture of the ball for the shop and the prize wheel.
/// </summary>
public static class BallSkins
{
    private const int Width = 256;
    private const int Height = 128;

    private static readonly SkinStyle[] Styles =
    [
        new("Classic", new Color(0.93f, 0.45f, 0.12f), new Color(0.08f, 0.05f, 0.04f), Pattern.Plain),
        new("Ocean", new Color(0.12f, 0.42f, 0.9f), new Color(0.95f, 0.97f, 1f), Pattern.Plain),
        new("Retro", new Color(0.85f, 0.12f, 0.14f), new Color(0.05f, 0.05f, 0.08f), Pattern.Tricolour),
        new("Night", new Color(0.1f, 0.1f, 0.12f), new Color(1f, 0.78f, 0.15f), Pattern.Plain),
        new("Lime", new Color(0.45f, 0.85f, 0.2f), new Color(0.05f, 0.2f, 0.05f), Pattern.Stripes),
        new("Bubblegum", new Color(1f, 0.45f, 0.72f), new Color(1f, 1f, 1f), Pattern.Dots),
        new("Rainbow", new Color(1f, 1f, 1f), new Color(0.1f, 0.1f, 0.1f), Pattern.Rainbow),
        new("Camo", new Color(0.35f, 0.42f, 0.22f), new Color(0.12f, 0.14f, 0.08f), Pattern.Camo),
        new("Galaxy", new Color(0.1f, 0.05f, 0.25f), new Color(0.7f, 0.6f, 1f), Pattern.Stars),
        new("Inferno", new Color(0.95f, 0.25f, 0.05f), new Color(1f, 0.85f, 0.2f), Pattern.Flames),
        new("Glacier", new Color(0.7f, 0.9f, 1f), new Color(0.2f, 0.45f, 0.7f), Pattern.Stripes),
        new("Checkers", new Color(0.95f, 0.95f, 0.95f), new Color(0.1f, 0.1f, 0.1f), Pattern.Checker),
        new("Chrome", new Color(0.78f, 0.8f, 0.85f), new Color(0.25f, 0.27f, 0.3f), Pattern.Plain),
        new("Gold", new Color(0.95f, 0.75f, 0.2f), new Color(0.45f, 0.3f, 0.05f), Pattern.Dots),
    ];

    // Painting is pure, so every scene that shows the balls shares one picture of each skin.
    private static readonly Texture2D?[] Textures = new Texture2D?[Styles.Length];
    private static readonly Texture2D?[] Pictures = new Texture2D?[Styles.Length];

    private enum Pattern
    {
        Plain,
        Tricolour,
        Stripes,
        Dots,
        Rainbow,
        Camo,
        Stars,
        Flames,
        Checker,
    }

    /// <summary>Number of skins; every index below it can be stored in a slot.</summary>
    public static int Count => Styles.Length;

    public static string Name(int index) => Styles[index].Name;

    /// <summary>One material per skin index.</summary>
    public static Material[] Materials()
    {
        var materials = new Material[Count];
        for (var i = 0; i < Count; i++)
        {
            materials[i] = new Material("Ball" + Styles[i].Name) { mainTexture = Texture(i) };
        }

        return materials;
    }

    /// <summary>The skin painted on a longitude (x) by latitude (y, top is the north pole) texture.</summary>
    public static Texture2D Texture(int index) => Textures[index] ??= PaintTexture(index);

    /// <summary>A view of the ball from a little above, lit from the top left, on a transparent square of 128 texels.</summary>
    public static Texture2D Picture(int index) => Pictures[index] ??= PaintPicture(index, 128);

    /// <summary>The same view of the ball painted at another size, for a picture shown large.</summary>
    public static Texture2D Picture(int index, int size) => PaintPicture(index, size);

    private static Texture2D PaintTexture(int index)
    {
        var style = Styles[index];
        return new Texture2D("BallSkin" + index, Width, Height, (x, y) => Paint(style, (x + 0.5f) / Width, (y + 0.5f) / Height));
    }

    // Four samples a texel, so the seams run as smooth curves and the ball's edge is soft.
    private static Texture2D PaintPicture(int index, int size)
    {
        var style = Styles[index];
        return new Texture2D("ShopBall" + (index + 1), size, size, (x, y) => PictureTexel(style, x, y, size))
        {
            Repeat = false,
        };
    }

    private static Color PictureTexel(SkinStyle style, int x, int y, int size)
    {
        var (r, g, b, a) = (0f, 0f, 0f, 0f);
        for (var s = 0; s < 4; s++)
        {
            var sx = (x + 0.25f + 0.5f * (s & 1)) / size * 2f - 1f;
            var sy = (y + 0.25f + 0.5f * (s >> 1)) / size * 2f - 1f;
            var c = PicturePixel(style, sx, sy);
            (r, g, b, a) = (r + c.r * c.a, g + c.g * c.a, b + c.b * c.a, a + c.a);
        }

        return a > 0f ? new Color(r / a, g / a, b / a, a / 4f) : Color.clear;
    }

    // The ball is seen from 29 degrees above its equator, so every seam curves round it; a soft highlight sits
    // where the light from the top left meets it and its edge darkens.
    private static Color PicturePixel(SkinStyle style, float px, float py)
    {
        var r2 = px * px + py * py;
        if (r2 > 1f)
        {
            return Color.clear;
        }

        var pz = MathF.Sqrt(1f - r2);
        const float tilt = 0.5f;
        var (sin, cos) = MathF.SinCos(tilt);
        var ny = -py * cos + pz * sin;
        var nz = pz * cos + py * sin;
        var longitude = MathF.Atan2(px, nz) / (2f * MathF.PI) + 0.375f;
        var latitude = MathF.Acos(Math.Clamp(ny, -1f, 1f)) / MathF.PI;
        var light = MathF.Max(0f, (-0.45f * px) + (-0.55f * py) + 0.7f * pz);
        var shade = 0.3f + 0.7f * light;
        var highlight = MathF.Pow(light, 24f) * 0.35f;
        var c = Paint(style, longitude - MathF.Floor(longitude), 1f - latitude) * shade;
        return new Color(c.r + highlight, c.g + highlight, c.b + highlight);
    }

    private static Color Paint(SkinStyle style, float u, float v)
    {
        var body = Body(style, u, v);
        return IsSeam(u, v) ? style.Seam : body;
    }

    // A basketball's eight panels: two great circles at right angles (one round the poles through u = 0.25 and
    // 0.75, the equator) and, on either side of the first, a small circle round the axis it faces, crossing the
    // equator. Worked out on the ball itself, at u, v as the sphere's mesh lays the texture on.
    private static bool IsSeam(float u, float v)
    {
        const float halfWidth = 0.045f;
        const float curveRadius = 0.9f;
        var (_, cosTheta) = MathF.SinCos(u * MathF.Tau);
        var (sinPhi, cosPhi) = MathF.SinCos(v * MathF.PI);
        var across = MathF.Abs(cosTheta * sinPhi);
        var meridian = across < MathF.Sin(halfWidth);
        var equator = MathF.Abs(cosPhi) < MathF.Sin(halfWidth);
        var curved = MathF.Abs(MathF.Acos(Math.Min(across, 1f)) - curveRadius) < halfWidth;
        return meridian || equator || curved;
    }

    private static Color Body(SkinStyle s, float u, float v)
    {
        var pebble = 0.94f + 0.06f * MathF.Sin(u * 900f) * MathF.Sin(v * 700f);
        var c = s.Pattern switch
        {
            Pattern.Tricolour => v < 0.36f ? s.Base : v < 0.64f ? new Color(0.95f, 0.95f, 0.97f) : new Color(0.12f, 0.25f, 0.75f),
            Pattern.Stripes => ((int)(v * 10f) % 2 == 0) ? s.Base : Color.Lerp(s.Base, s.Seam, 0.45f),
            Pattern.Dots => Dots(u, v, 10f, 0.28f) ? Color.Lerp(s.Base, s.Seam, 0.7f) : s.Base,
            Pattern.Rainbow => Rainbow(v),
            Pattern.Camo => Camo(s, u, v),
            Pattern.Stars => Dots(u, v, 24f, 0.12f) ? s.Seam : Color.Lerp(s.Base, new Color(0.3f, 0.1f, 0.45f), v),
            Pattern.Flames => v > 0.55f + 0.12f * MathF.Sin(u * 60f) ? s.Seam : s.Base,
            Pattern.Checker => ((int)(u * 8f) + (int)(v * 4f)) % 2 == 0 ? s.Base : s.Seam,
            _ => s.Base,
        };
        return c * pebble;
    }

    private static bool Dots(float u, float v, float cells, float radius)
    {
        var cu = (u * cells * 2f) % 1f - 0.5f;
        var cv = (v * cells) % 1f - 0.5f;
        return cu * cu + cv * cv < radius * radius;
    }

    private static Color Rainbow(float v)
    {
        var h = v * 6f;
        var i = (int)h % 6;
        var f = h - MathF.Floor(h);
        return i switch
        {
            0 => new Color(1f, f, 0f),
            1 => new Color(1f - f, 1f, 0f),
            2 => new Color(0f, 1f, f),
            3 => new Color(0f, 1f - f, 1f),
            4 => new Color(f, 0f, 1f),
            _ => new Color(1f, 0f, 1f - f),
        };
    }

    private static Color Camo(SkinStyle s, float u, float v)
    {
        var n = MathF.Sin(u * 31f + MathF.Sin(v * 17f) * 2f) + MathF.Sin(v * 23f + MathF.Cos(u * 13f) * 2f);
        return n > 0.6f ? s.Seam : n < -0.5f ? new Color(0.55f, 0.48f, 0.3f) : s.Base;
    }

    private sealed record SkinStyle(string Name, Color Base, Color Seam, Pattern Pattern);
}
