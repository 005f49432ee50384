using Hoopfire.Engine.Rendering;

namespace Hoopfire.Scenes;

/// <summary>The court's pictures, painted in code: floorboards with court lines, the backboard, the crowd.</summary>
public static class CourtTextures
{
    /// <summary>Maple floorboards with the key, the free-throw circle and the three-point arc, seen from above.</summary>
    public static Texture2D Floor(Color wood, Color paint, Color line)
    {
        const int size = 512;
        return new Texture2D("CourtFloor", size, size, (x, y) => FloorPixel(x, y, size, wood, paint, line)) { Repeat = false };
    }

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

    /// <summary>Rows of seats with dotted spectators, for the stands behind the hoop.</summary>
    public static Texture2D Crowd(int seed)
    {
        const int w = 256;
        const int h = 128;
        return new Texture2D("Crowd", w, h, t => PaintCrowd(t, new Random(seed)));
    }

    private static void PaintCrowd(Texture2D t, Random random)
    {
        var w = t.width;
        var h = t.height;
        for (var y = 0; y < h; y++)
        {
            var row = y / 8;
            var shade = 0.12f + 0.04f * (row % 2);
            for (var x = 0; x < w; x++)
            {
                t.SetPixel(x, y, new Color(shade, shade * 0.9f, shade * 1.4f));
            }
        }

        for (var i = 0; i < 520; i++)
        {
            var cx = random.Next(w);
            var cy = random.Next(h / 8) * 8 + 3;
            var c = new Color(0.25f + 0.45f * (float)random.NextDouble(), 0.2f + 0.35f * (float)random.NextDouble(), 0.25f + 0.4f * (float)random.NextDouble());
            for (var dy = -2; dy <= 2; dy++)
            {
                for (var dx = -1; dx <= 1; dx++)
                {
                    var px = (cx + dx + w) % w;
                    var py = Math.Clamp(cy + dy, 0, h - 1);
                    t.SetPixel(px, py, c * 0.8f);
                }
            }
        }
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

    private static Color FloorPixel(int x, int y, int size, Color wood, Color paint, Color line)
    {
        // u runs across the court (x), v from the baseline under the hoop (v = 0) toward the shooter (v = 1).
        var u = (x + 0.5f) / size - 0.5f;
        var v = (y + 0.5f) / size;
        var plank = (int)(u * 40f + 20f);
        var grain = 0.92f + 0.08f * MathF.Sin(v * 90f + plank * 1.7f) * MathF.Sin(plank * 12.9898f);
        var seam = ((u * 40f + 20f) % 1f) < 0.04f ? 0.8f : 1f;
        var baseColor = wood * (grain * seam);

        var inKey = MathF.Abs(u) < 0.16f && v < 0.42f;
        if (inKey)
        {
            baseColor = Color.Lerp(baseColor, paint, 0.85f);
        }

        return IsLine(u, v) ? line : baseColor;
    }

    private static bool IsLine(float u, float v)
    {
        const float w = 0.006f;
        var keyEdge = (MathF.Abs(MathF.Abs(u) - 0.16f) < w && v < 0.42f) || (MathF.Abs(v - 0.42f) < w && MathF.Abs(u) < 0.16f);
        var freeThrowCircle = MathF.Abs(MathF.Sqrt(u * u + (v - 0.42f) * (v - 0.42f)) - 0.12f) < w && v > 0.42f;
        var arcRadius = MathF.Sqrt(u * u + v * v);
        var threePoint = MathF.Abs(arcRadius - 0.62f) < w;
        var baseline = v < w * 1.5f;
        var sideline = MathF.Abs(MathF.Abs(u) - 0.49f) < w;
        return keyEdge || freeThrowCircle || threePoint || baseline || sideline;
    }
}
