namespace Hoopfire.Engine.Rendering;

/// <summary>Plain generated pictures the engine and the game build their own textures from, each painted on first use.</summary>
public static class TextureFactory
{
    /// <summary>A square checkerboard of cells × cells squares, starting with colour a at the top left.</summary>
    public static Texture2D Checker(int size, int cells, Color a, Color b)
    {
        var cell = Math.Max(size / Math.Max(cells, 1), 1);
        return new Texture2D("Checker", size, size, (x, y) => ((x / cell) + (y / cell)) % 2 == 0 ? a : b);
    }

    /// <summary>A blend from the top row's colour to the bottom row's.</summary>
    public static Texture2D VerticalGradient(int width, int height, Color top, Color bottom) =>
        new("VerticalGradient", width, height, (_, y) => Color.Lerp(top, bottom, height == 1 ? 0 : (float)y / (height - 1)));

    /// <summary>
    /// Smooth value noise that tiles: random values on a grid of cells × cells, blended between colours a and b.
    /// The same seed gives the same picture.
    /// </summary>
    public static Texture2D Noise(int size, int cells, Color a, Color b, int seed)
    {
        var grid = Math.Max(cells, 1);
        var random = new Random(seed);
        var values = new float[grid * grid];
        for (var i = 0; i < values.Length; i++)
        {
            values[i] = (float)random.NextDouble();
        }

        return new Texture2D("Noise", size, size, (x, y) => Color.Lerp(a, b, Sample(values, grid, (float)x * grid / size, (float)y * grid / size)));
    }

    /// <summary>A round spot: full colour at the centre fading to clear at the edge (glows, particles, shadow blobs).</summary>
    public static Texture2D RadialGradient(int size, Color centre, float softness = 1f)
    {
        var half = size / 2f;
        var edge = Math.Clamp(softness, 0.01f, 1f);
        return new Texture2D("RadialGradient", size, size, (x, y) =>
        {
            var dx = (x + 0.5f - half) / half;
            var dy = (y + 0.5f - half) / half;
            var d = MathF.Sqrt(dx * dx + dy * dy);
            var t = Math.Clamp((1f - d) / edge, 0f, 1f);
            return centre.WithAlpha(centre.a * t * t * (3 - 2 * t));
        })
        {
            Repeat = false,
        };
    }

    private static float Sample(float[] values, int grid, float x, float y)
    {
        var x0 = (int)MathF.Floor(x);
        var y0 = (int)MathF.Floor(y);
        var fx = Smooth(x - x0);
        var fy = Smooth(y - y0);
        var top = Lerp(At(values, grid, x0, y0), At(values, grid, x0 + 1, y0), fx);
        var bottom = Lerp(At(values, grid, x0, y0 + 1), At(values, grid, x0 + 1, y0 + 1), fx);
        return Lerp(top, bottom, fy);
    }

    private static float At(float[] values, int grid, int x, int y) => values[(y % grid) * grid + (x % grid)];

    private static float Smooth(float t) => t * t * (3 - 2 * t);

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
