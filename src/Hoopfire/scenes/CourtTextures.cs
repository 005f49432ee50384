using Hoopfire.Engine.Rendering;

namespace Hoopfire.Scenes;

/// <summary>The court's pictures, painted in code: floorboards with court lines, the backboard, the crowd.</summary>
public static class CourtTextures
{
    /// <summary>
    /// Maple floorboards with the key, the free-throw circle and the three-point arc, seen from above, at about two
    /// texels per pixel of the window's width where the court meets the rack.
    /// </summary>
    public static Texture2D Floor(Color wood, Color paint, Color line)
    {
        const int size = WoodGrain.Size;
        var painted = Color.Lerp(wood, paint, 0.85f);
        return new Texture2D("CourtFloor", size, size, (x, y) =>
        {
            var u = (x + 0.5f) / size - 0.5f;
            var v = (y + 0.5f) / size;
            var tone = WoodGrain.Tone(x, y);
            return IsLine(u, v) ? line : MathF.Abs(u) < 0.16f && v < 0.42f ? painted * (0.5f + 0.5f * tone) : wood * tone;
        })
        {
            Repeat = false,
        };
    }

    /// <summary>Plain maple floorboards without court lines, in a wood colour.</summary>
    public static Texture2D Boards(Color wood) => new("Boards", WoodGrain.Size, WoodGrain.Size, (x, y) => wood * WoodGrain.Tone(x, y));

    /// <summary>A white backboard with a red frame and the shooter's square.</summary>
    public static Texture2D Backboard()
    {
        const int w = 256;
        const int h = 160;
        var red = new Color(0.85f, 0.12f, 0.1f);
        var white = new Color(0.96f, 0.97f, 1f);
        return new Texture2D("Backboard", w, h, (x, y) =>
        {
            var frame = x < 8 || x >= w - 8 || y < 8 || y >= h - 8;
            var inSquare = x >= 84 && x < 172 && y >= 70 && y < 142;
            var squareEdge = inSquare && (x < 90 || x >= 166 || y < 76);
            return frame || squareEdge ? red : white;
        })
        {
            Repeat = false,
        };
    }

    /// <summary>The stands behind and beside the court, full of people; see <see cref="CrowdPainter"/>.</summary>
    public static Texture2D Crowd(int seed) => CrowdPainter.Paint(seed);

    /// <summary>
    /// The pole's foam sleeve, wrapped once round it: vinyl panels stitched together up its length, puffed out in
    /// the middle of each panel and pulled in at the seams, with a light band round the top and bottom.
    /// </summary>
    public static Texture2D Padding()
    {
        const int size = 128;
        const int panels = 6;
        return new Texture2D("Padding", size, size, (x, y) =>
        {
            var across = (x + 0.5f) * panels / size % 1f;
            var puff = 0.78f + 0.22f * MathF.Sqrt(MathF.Max(0f, 1f - (2f * across - 1f) * (2f * across - 1f)));
            var v = (y + 0.5f) / size;
            var band = v is > 0.12f and < 0.18f or > 0.82f and < 0.88f;
            var stitch = across is < 0.03f or > 0.97f ? 0.55f : 1f;
            return band ? new Color(0.92f, 0.92f, 0.95f) * stitch : Color.white * (puff * stitch);
        });
    }

    /// <summary>A tight mesh of white cords for the net.</summary>
    public static Texture2D Net()
    {
        const int size = 64;
        return new Texture2D("Net", size, size, (x, y) =>
        {
            var d1 = Math.Abs((x + y) % 16 - 8);
            var d2 = Math.Abs((x - y + 64) % 16 - 8);
            var cord = d1 >= 7 || d2 >= 7;
            return cord ? new Color(1, 1, 1, 1) : new Color(1, 1, 1, 0);
        });
    }

    private static bool IsLine(float u, float v)
    {
        const float w = 0.0045f;
        var keyEdge = (MathF.Abs(MathF.Abs(u) - 0.16f) < w && v < 0.42f) || (MathF.Abs(v - 0.42f) < w && MathF.Abs(u) < 0.16f);
        var freeThrowCircle = MathF.Abs(MathF.Sqrt(u * u + (v - 0.42f) * (v - 0.42f)) - 0.12f) < w && v > 0.42f;
        var arcRadius = MathF.Sqrt(u * u + v * v);
        var threePoint = MathF.Abs(arcRadius - 0.62f) < w;
        var baseline = v < w * 1.5f;
        var sideline = MathF.Abs(MathF.Abs(u) - 0.49f) < w;
        return keyEdge || freeThrowCircle || threePoint || baseline || sideline;
    }
}
