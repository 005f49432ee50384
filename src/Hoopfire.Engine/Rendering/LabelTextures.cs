using System.Runtime.InteropServices;
using Raylib_cs;

namespace Hoopfire.Engine.Rendering;

/// <summary>
/// Text of 3D labels rendered into textures, one per distinct text: rendered when a text first shows,
/// released once no label has shown it for a while.
/// </summary>
internal sealed class LabelTextures(FontLibrary fonts) : IDisposable
{
    private const long KeepFrames = 120;
    private readonly Dictionary<string, LabelTexture> labels = new(StringComparer.Ordinal);
    private readonly List<string> stale = [];
    private readonly Utf8Buffer utf8 = new();

    /// <summary>The texture of a text, rendering it if it is new.</summary>
    public LabelTexture Get(string text, long frame)
    {
        ref var label = ref CollectionsMarshal.GetValueRefOrAddDefault(labels, text, out var known);
        if (!known)
        {
            label = Render(text);
        }

        label.LastUsed = frame;
        return label;
    }

    /// <summary>Releases the textures of texts no label showed recently.</summary>
    public void Evict(long frame)
    {
        stale.Clear();
        foreach (var (text, label) in labels)
        {
            if (frame - label.LastUsed > KeepFrames)
            {
                Raylib.UnloadTexture(label.Texture);
                stale.Add(text);
            }
        }

        foreach (var text in stale)
        {
            labels.Remove(text);
        }
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        foreach (var label in labels.Values)
        {
            Raylib.UnloadTexture(label.Texture);
        }

        labels.Clear();
    }

    private unsafe LabelTexture Render(string text)
    {
        var font = fonts.Largest;
        float size = font.BaseSize;
        utf8.Write(text);
        Image image;
        fixed (byte* p = utf8.Bytes)
        {
            image = Raylib.ImageTextEx(font, (sbyte*)p, size, fonts.Spacing(size), Raylib_cs.Color.White);
        }

        // Clear texels keep white colour so smaller mip levels do not darken the letters' edges.
        var pixels = (byte*)image.Data;
        var count = image.Width * image.Height;
        for (var i = 0; i < count; i++)
        {
            pixels[i * 4] = 255;
            pixels[i * 4 + 1] = 255;
            pixels[i * 4 + 2] = 255;
        }

        // The smaller levels are made on the CPU, as for every texture (see GpuTextures).
        Raylib.ImageMipmaps(ref image);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return new LabelTexture(texture, size);
    }
}
