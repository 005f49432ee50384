namespace Hoopfire.Scenes;

/// <summary>
/// The shading of a maple floor, worked out once for the whole run: narrow boards running along the court, each
/// a touch lighter or darker than its neighbours, with fine grain lines along it, end joints staggered from board
/// to board and a dark seam between boards. Floors of every colour are painted from it.
/// </summary>
public static class WoodGrain
{
    /// <summary>Texels along each side of the painted floor.</summary>
    public const int Size = 1024;

    /// <summary>Boards across the width of the floor.</summary>
    public const int Boards = 48;

    // Worked out on first use, by the first of the painting threads to ask; the others wait for it.
    private static readonly Lazy<float[]> Tones = new(Paint);

    /// <summary>The shade of a texel, x across the boards and y along them: about 1, darker in the seams and joints.</summary>
    public static float Tone(int x, int y) => Tones.Value[y * Size + x];

    private static float[] Paint()
    {
        var shade = new float[Size * Size];
        var random = new Random(11);
        var board = Size / (float)Boards;
        for (var b = 0; b < Boards; b++)
        {
            var tone = 0.95f + 0.08f * (float)random.NextDouble();
            var phase = (float)random.NextDouble() * 40f;
            var wave = 60f + 50f * (float)random.NextDouble();
            var joint = (float)random.NextDouble();
            var from = (int)(b * board);
            var to = (int)((b + 1) * board);
            for (var x = from; x < to; x++)
            {
                var across = (x - from + 0.5f) / (to - from);
                var seam = across < 0.09f || across > 0.97f ? 0.82f : 1f;
                for (var y = 0; y < Size; y++)
                {
                    var v = (y + 0.5f) / Size;
                    var grain = MathF.Sin(v * wave + phase + MathF.Sin(across * 7f + v * 13f) * 1.4f);
                    var fine = grain * grain * grain * 0.035f;
                    var end = MathF.Abs(((v + joint) * 3f % 1f) - 0.5f) > 0.497f ? 0.8f : 1f;
                    shade[y * Size + x] = tone * seam * end * (1f - fine);
                }
            }
        }

        return shade;
    }
}
