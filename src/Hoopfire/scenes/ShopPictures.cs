using Hoopfire.Engine.Rendering;
using Hoopfire.Engine.UI;

namespace Hoopfire.Scenes;

/// <summary>The currency pictures of the shop and the prize game, painted in code: a gold coin and a green dollar.</summary>
public static class ShopPictures
{
    private const int Size = 128;
    private static readonly Color Gold = new(1f, 0.8f, 0.2f);
    private static readonly Color DarkGold = new(0.72f, 0.45f, 0.05f);
    private static readonly Color Green = new(0.3f, 0.78f, 0.35f);
    private static readonly Color DarkGreen = new(0.08f, 0.4f, 0.16f);

    /// <summary>A gold coin with a raised rim and a star in the middle.</summary>
    public static Sprite Coin() => new("Coin", Paint("Coin", CoinPixel));

    /// <summary>A green dollar token with a dollar sign.</summary>
    public static Sprite Dollar() => new("Dollar", Paint("Dollar", DollarPixel));

    private static Texture2D Paint(string name, Func<float, float, Color> pixel) =>
        new(name, Size, Size, (x, y) => pixel((x + 0.5f) / Size * 2f - 1f, (y + 0.5f) / Size * 2f - 1f)) { Repeat = false };

    private static Color CoinPixel(float x, float y)
    {
        var r = MathF.Sqrt(x * x + y * y);
        if (r > 0.96f)
        {
            return Color.clear;
        }

        var shine = 0.82f + 0.3f * Math.Clamp(0.5f - 0.5f * (x + y), 0f, 1f);
        var face = r > 0.78f || MathF.Abs(r - 0.66f) < 0.03f || IsStar(x, y, 0.42f) ? DarkGold : Gold;
        return (face * shine).WithAlpha(Edge(r, 0.96f));
    }

    private static Color DollarPixel(float x, float y)
    {
        var r = MathF.Sqrt(x * x + y * y);
        if (r > 0.96f)
        {
            return Color.clear;
        }

        var shine = 0.82f + 0.3f * Math.Clamp(0.5f - 0.5f * (x + y), 0f, 1f);
        var face = r > 0.8f ? DarkGreen : IsDollarSign(x, y) ? Color.white : Green;
        return (face * shine).WithAlpha(Edge(r, 0.96f));
    }

    private static float Edge(float r, float outer) => Math.Clamp((outer - r) * 40f, 0f, 1f);

    // A five-pointed star: the radius of its outline swings between the inner and outer points with the angle.
    private static bool IsStar(float x, float y, float outer)
    {
        var angle = MathF.Atan2(x, -y);
        var sector = MathF.PI * 2f / 5f;
        var a = MathF.Abs(((angle % sector) + sector) % sector - sector / 2f) / (sector / 2f);
        var limit = outer * (0.45f + 0.55f * a * a);
        return MathF.Sqrt(x * x + y * y) < limit;
    }

    // The S is two half rings, the upper one open to the right and the lower one open to the left, with a bar through.
    private static bool IsDollarSign(float x, float y)
    {
        const float ring = 0.24f;
        const float stroke = 0.085f;
        var upper = MathF.Abs(MathF.Sqrt(x * x + (y + ring) * (y + ring)) - ring) < stroke && !(x > 0.05f && y > -ring);
        var lower = MathF.Abs(MathF.Sqrt(x * x + (y - ring) * (y - ring)) - ring) < stroke && !(x < -0.05f && y < ring);
        var bar = MathF.Abs(x) < stroke * 0.55f && MathF.Abs(y) < 0.72f;
        return upper || lower || bar;
    }
}
