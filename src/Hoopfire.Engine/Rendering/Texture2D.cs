namespace Hoopfire.Engine.Rendering;

/// <summary>An RGBA picture generated in code; the window host uploads it to the GPU on first use.</summary>
/// <remarks>
/// A texture made with a painter is painted only when its pixels are first read or written, so a host that draws
/// nothing never pays for the painting. A painter of single pixels is called from several threads at once for a
/// large picture, so it must be a pure function of its pixel.
/// </remarks>
public sealed class Texture2D
{
    // Pictures of at least this many pixels are painted a band of rows per thread.
    private const int ParallelPixels = 128 * 128;

    private Func<int, int, Color>? pixelPainter;
    private Action<Texture2D>? painter;
    private byte[]? pixels;

    /// <summary>A picture of clear pixels, to be set by the caller.</summary>
    public Texture2D(string name, int width, int height)
    {
        Name = name;
        this.width = width;
        this.height = height;
    }

    /// <summary>A picture whose pixel (x, y), x to the right and y down from the top left, is painted on first use.</summary>
    public Texture2D(string name, int width, int height, Func<int, int, Color> pixel)
        : this(name, width, height) => pixelPainter = pixel;

    /// <summary>A picture painted on first use by a routine that sets its pixels, for paintings that need their own state.</summary>
    public Texture2D(string name, int width, int height, Action<Texture2D> paint)
        : this(name, width, height) => painter = paint;

    public string Name { get; }

    /// <summary>Width in pixels.</summary>
    public int width { get; }

    /// <summary>Height in pixels.</summary>
    public int height { get; }

    /// <summary>Pixels row by row from the top, four bytes each (RGBA); reading them paints a picture not yet painted.</summary>
    public byte[] Pixels => pixels ?? Paint();

    /// <summary>True once the pixels exist: painted, or read or written.</summary>
    public bool IsPainted => pixels is not null;

    /// <summary>Grows when pixels change, so the GPU copy is refreshed.</summary>
    public int Version { get; private set; }

    /// <summary>Whether the texture repeats when sampled outside 0..1.</summary>
    public bool Repeat { get; set; } = true;

    public void SetPixel(int x, int y, Color c) => Write(Pixels, (y * width + x) * 4, c);

    public Color GetPixel(int x, int y)
    {
        var p = Pixels;
        var i = (y * width + x) * 4;
        return Color.FromBytes(p[i], p[i + 1], p[i + 2], p[i + 3]);
    }

    /// <summary>Marks the pixels as changed.</summary>
    public void Apply() => Version++;

    /// <summary>
    /// Paints every picture not yet painted, several at once on worker threads: each painting is pure work on its own
    /// picture, so the pixels are the ones painting them one by one gives.
    /// </summary>
    public static void PaintAll(IEnumerable<Texture2D> textures) =>
        Parallel.ForEach(textures.Where(t => !t.IsPainted).ToList(), texture => texture.Paint());

    private static void Write(byte[] buffer, int i, Color c)
    {
        buffer[i] = ToByte(c.r);
        buffer[i + 1] = ToByte(c.g);
        buffer[i + 2] = ToByte(c.b);
        buffer[i + 3] = ToByte(c.a);
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    private byte[] Paint()
    {
        pixels = new byte[width * height * 4];
        if (pixelPainter is { } pixel)
        {
            pixelPainter = null;
            PaintPixels(pixels, pixel);
        }
        else if (painter is { } paint)
        {
            painter = null;
            paint(this);
        }

        return pixels;
    }

    private void PaintPixels(byte[] buffer, Func<int, int, Color> pixel)
    {
        if (width * height < ParallelPixels)
        {
            PaintRows(buffer, pixel, 0, height);
            return;
        }

        var bands = Math.Min(Environment.ProcessorCount, height);
        Parallel.For(0, bands, band => PaintRows(buffer, pixel, band * height / bands, (band + 1) * height / bands));
    }

    private void PaintRows(byte[] buffer, Func<int, int, Color> pixel, int from, int to)
    {
        for (var y = from; y < to; y++)
        {
            for (var x = 0; x < width; x++)
            {
                Write(buffer, (y * width + x) * 4, pixel(x, y));
            }
        }
    }
}
