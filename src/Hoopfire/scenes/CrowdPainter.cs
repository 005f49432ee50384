using Hoopfire.Engine.Rendering;

namespace Hoopfire.Scenes;

/// <summary>
/// Paints the crowd in the stands: rows of seats on concrete steps and the people in them, each a head over a
/// pair of shoulders in their shirt's colour, a few with their arms up. The fans sit in groups: a block of home
/// orange, a block of white, a block of away blue, a mixed block, so the stands read as a crowd from across the
/// court. The picture is square and tiles in both directions; a few seats stay empty.
/// </summary>
public static class CrowdPainter
{
    private const int Size = 512;
    private const int Row = 64;
    private const int Spacing = 46;
    private const int Block = 256;

    private static readonly Color Step = new(0.16f, 0.17f, 0.22f);
    private static readonly Color StepEdge = new(0.3f, 0.31f, 0.36f);
    private static readonly Color Seat = new(0.1f, 0.12f, 0.2f);
    private static readonly Color[] Skins = [new(0.96f, 0.8f, 0.66f), new(0.85f, 0.64f, 0.47f), new(0.62f, 0.42f, 0.28f), new(0.42f, 0.28f, 0.18f)];
    private static readonly Color[] Hair = [new(0.12f, 0.08f, 0.05f), new(0.3f, 0.18f, 0.08f), new(0.6f, 0.45f, 0.2f), new(0.08f, 0.08f, 0.09f)];
    private static readonly Color[][] Groups =
    [
        [new(0.98f, 0.48f, 0.1f), new(0.9f, 0.36f, 0.06f), new(1f, 0.6f, 0.2f)],
        [new(0.95f, 0.95f, 0.97f), new(0.85f, 0.87f, 0.9f)],
        [new(0.16f, 0.34f, 0.85f), new(0.1f, 0.22f, 0.62f), new(0.3f, 0.5f, 0.95f)],
        [new(0.8f, 0.2f, 0.2f), new(0.25f, 0.6f, 0.3f), new(0.9f, 0.8f, 0.3f), new(0.5f, 0.3f, 0.6f), new(0.3f, 0.3f, 0.35f)],
    ];

    /// <summary>A crowd in its seats, painted on first use; the same seed gives the same crowd.</summary>
    public static Texture2D Paint(int seed) => new("Crowd", Size, Size, t =>
    {
        var canvas = Seated();
        People(canvas, seed);
        canvas.CopyTo(t);
    });

    /// <summary>The empty seats and steps alone, for stands whose people are drawn over them and move.</summary>
    public static Texture2D Seats() => new("Seats", Size, Size, t => Seated().CopyTo(t));

    /// <summary>The people alone on a clear picture that lines up with <see cref="Seats"/>.</summary>
    public static Texture2D Fans(int seed) => new("Fans", Size, Size, t =>
    {
        var canvas = new Canvas(Size, Size);
        People(canvas, seed);
        canvas.CopyTo(t);
    });

    private static Canvas Seated()
    {
        var canvas = new Canvas(Size, Size);
        for (var y = 0; y < Size; y++)
        {
            var inRow = y % Row;
            var c = inRow >= Row - 6 ? StepEdge : inRow >= Row - 14 ? Step : Seat;
            for (var x = 0; x < Size; x++)
            {
                canvas.Set(x, y, c);
            }
        }

        return canvas;
    }

    private static void People(Canvas canvas, int seed)
    {
        var random = new Random(seed);
        for (var row = 0; row < Size / Row; row++)
        {
            var shift = row % 2 * (Spacing / 2);
            for (var x = shift; x < Size + shift - Spacing / 2; x += Spacing)
            {
                if (random.NextDouble() < 0.1)
                {
                    continue;
                }

                var group = Groups[((x % Size) / Block * 2 + row / 4) % Groups.Length];
                var shirt = random.NextDouble() < 0.8 ? group[random.Next(group.Length)] : Groups[3][random.Next(Groups[3].Length)];
                Person(canvas, random, x + random.Next(-4, 5), row * Row, shirt);
            }
        }
    }

    // Shoulders fill the lower half of the row, the head sits on them; the picture wraps left to right and top to
    // bottom, so a fan at an edge carries on at the other side.
    private static void Person(Canvas canvas, Random random, int x, int top, Color shirt)
    {
        var lit = 0.85f + 0.2f * (float)random.NextDouble();
        var body = shirt * lit;
        var skin = Skins[random.Next(Skins.Length)] * lit;
        var halfWidth = 16f + 4f * (float)random.NextDouble();
        var headY = top + 19f + 3f * (float)random.NextDouble();
        canvas.RoundBox(x, top + 42f, halfWidth, 17f, 10f, body);
        if (random.NextDouble() < 0.12)
        {
            canvas.RoundBox(x - halfWidth + 4f, top + 18f, 3.6f, 16f, 3.6f, body);
            canvas.RoundBox(x + halfWidth - 4f, top + 18f, 3.6f, 16f, 3.6f, body);
            canvas.Disc(x - halfWidth + 4f, top + 3f, 4f, skin);
            canvas.Disc(x + halfWidth - 4f, top + 3f, 4f, skin);
        }

        canvas.RoundBox(x, headY + 10f, 5f, 5f, 2f, skin);
        canvas.Disc(x, headY, 11f, skin);
        if (random.NextDouble() < 0.75)
        {
            canvas.Cap(x, headY, 11f, Hair[random.Next(Hair.Length)] * lit);
        }
    }

    /// <summary>Colours being painted, with antialiased shapes laid over them.</summary>
    private sealed class Canvas(int width, int height)
    {
        private readonly Color[] pixels = new Color[width * height];

        public void Set(int x, int y, Color c) => pixels[y * width + x] = c;

        public void CopyTo(Texture2D t)
        {
            for (var y = 0; y < height; y++)
            {
                for (var x = 0; x < width; x++)
                {
                    t.SetPixel(x, y, pixels[y * width + x]);
                }
            }
        }

        public void Disc(float cx, float cy, float r, Color c) =>
            Shape(cx, cy, r, r, (dx, dy) => r - MathF.Sqrt(dx * dx + dy * dy), c);

        // The top half of a head: hair.
        public void Cap(float cx, float cy, float r, Color c) =>
            Shape(cx, cy, r, r, (dx, dy) => MathF.Min(r + 0.5f - MathF.Sqrt(dx * dx + dy * dy), -r * 0.15f - dy), c);

        public void RoundBox(float cx, float cy, float halfWidth, float halfHeight, float corner, Color c) =>
            Shape(cx, cy, halfWidth, halfHeight, (dx, dy) =>
            {
                var qx = MathF.Max(MathF.Abs(dx) - halfWidth + corner, 0f);
                var qy = MathF.Max(MathF.Abs(dy) - halfHeight + corner, 0f);
                var outside = MathF.Sqrt(qx * qx + qy * qy) - corner;
                return -MathF.Max(outside, MathF.Max(MathF.Abs(dx) - halfWidth, MathF.Abs(dy) - halfHeight));
            }, c);

        // Lays a colour over the texels a shape covers; inside gives how far a texel centre lies inside its edge.
        private void Shape(float cx, float cy, float halfWidth, float halfHeight, Func<float, float, float> inside, Color c)
        {
            for (var y = (int)MathF.Floor(cy - halfHeight - 1); y <= (int)MathF.Ceiling(cy + halfHeight + 1); y++)
            {
                for (var x = (int)MathF.Floor(cx - halfWidth - 1); x <= (int)MathF.Ceiling(cx + halfWidth + 1); x++)
                {
                    var cover = Math.Clamp(inside(x + 0.5f - cx, y + 0.5f - cy) + 0.5f, 0f, 1f);
                    if (cover <= 0f)
                    {
                        continue;
                    }

                    // Over a clear texel the shape keeps its own colour and only its edge fades out.
                    var i = ((y % height + height) % height) * width + ((x % width + width) % width);
                    pixels[i] = pixels[i].a <= 0f ? c.WithAlpha(cover) : Color.Lerp(pixels[i], c.WithAlpha(1f), cover);
                }
            }
        }
    }
}
