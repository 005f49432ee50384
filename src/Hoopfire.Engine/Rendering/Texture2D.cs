namespace Hoopfire.Engine.Rendering;

/// <summary>An RGBA picture generated in code; the window host uploads it to the GPU on first use.</summary>
public sealed class Texture2D(string name, int width, int height)
{
    /// <summary>The texture's name.</summary>
    public string Name { get; } = name;

    /// <summary>Width in pixels.</summary>
    public int width { get; } = width;

    /// <summary>Height in pixels.</summary>
    public int height { get; } = height;

    /// <summary>Pixels row by row from the top, four bytes each (RGBA).</summary>
    public byte[] Pixels { get; } = new byte[width * height * 4];

    /// <summary>Grows when pixels change, so the GPU copy is refreshed.</summary>
    public int Version { get; private set; }

    /// <summary>Whether the texture repeats when sampled outside 0..1.</summary>
    public bool Repeat { get; set; } = true;

    /// <summary>Sets one pixel.</summary>
    public void SetPixel(int x, int y, Color c)
    {
        var i = (y * width + x) * 4;
        Pixels[i] = ToByte(c.r);
        Pixels[i + 1] = ToByte(c.g);
        Pixels[i + 2] = ToByte(c.b);
        Pixels[i + 3] = ToByte(c.a);
    }

    /// <summary>Reads one pixel.</summary>
    public Color GetPixel(int x, int y)
    {
        var i = (y * width + x) * 4;
        return Color.FromBytes(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    /// <summary>Marks the pixels as changed.</summary>
    public void Apply() => Version++;

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
