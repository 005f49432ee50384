using Raylib_cs;

namespace Hoopfire.Engine.Rendering;

/// <summary>
/// The game's typeface: DejaVu Sans Bold, shipped with the game and loaded by raylib at a few pixel sizes, or
/// raylib's built-in font should the file be missing. Needs an open window.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    private static readonly int[] Sizes = [24, 48, 96, 192];
    private readonly Font[] fonts;

    private FontLibrary(Font[] fonts, bool trueType)
    {
        this.fonts = fonts;
        IsTrueType = trueType;
    }

    /// <summary>False when raylib's built-in font stands in.</summary>
    public bool IsTrueType { get; }

    /// <summary>The font loaded at the largest size, for text rendered once into textures.</summary>
    public Font Largest => fonts[^1];

    /// <summary>The typeface file shipped in the build output's fonts folder, with its licence beside it.</summary>
    public static string BundledPath { get; } = Path.Combine(AppContext.BaseDirectory, "fonts", "DejaVuSans-Bold.ttf");

    /// <summary>Loads the game's font at every size; a font that cannot be loaded is logged and raylib's stands in.</summary>
    public static FontLibrary Load(Action<string> log)
    {
        var path = BundledPath;
        if (!File.Exists(path))
        {
            log("The game's font " + path + " is missing; using raylib's built-in font");
            return Fallback();
        }

        var codepoints = Codepoints();
        var fonts = new Font[Sizes.Length];
        for (var i = 0; i < Sizes.Length; i++)
        {
            fonts[i] = Raylib.LoadFontEx(path, Sizes[i], codepoints, codepoints.Length);
            if (!Raylib.IsFontValid(fonts[i]) || fonts[i].Texture.Id == Raylib.GetFontDefault().Texture.Id)
            {
                log("The font " + path + " could not be loaded; using raylib's built-in font");
                for (var j = 0; j < i; j++)
                {
                    Raylib.UnloadFont(fonts[j]);
                }

                return Fallback();
            }

            Raylib.SetTextureFilter(fonts[i].Texture, TextureFilter.Bilinear);
        }

        return new FontLibrary(fonts, true);
    }

    /// <summary>The smallest loaded font at least as big as the pixel size asked for, else the largest.</summary>
    public Font Pick(float pixelSize)
    {
        for (var i = 0; i < fonts.Length; i++)
        {
            if (fonts[i].BaseSize >= pixelSize)
            {
                return fonts[i];
            }
        }

        return fonts[^1];
    }

    /// <summary>Extra space between letters at a pixel size: the built-in font needs some, TrueType none.</summary>
    public float Spacing(float pixelSize) => IsTrueType ? 0f : pixelSize / 10f;

    /// <inheritdoc/>
    public void Dispose()
    {
        if (!IsTrueType)
        {
            return;
        }

        foreach (var font in fonts)
        {
            Raylib.UnloadFont(font);
        }
    }

    private static FontLibrary Fallback()
    {
        var font = Raylib.GetFontDefault();
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Point);
        return new FontLibrary([font], false);
    }

    /// <summary>Latin-1 and the typographic marks a label may use.</summary>
    private static int[] Codepoints()
    {
        int[] extra = [0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2192, 0x2605, 0x2713];
        var list = new List<int>();
        for (var c = 32; c < 256; c++)
        {
            if (c is < 127 or > 160)
            {
                list.Add(c);
            }
        }

        list.AddRange(extra);
        return [.. list];
    }
}
