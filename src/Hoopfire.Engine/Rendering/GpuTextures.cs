using Raylib_cs;
using RlTexture = Raylib_cs.Texture2D;

namespace Hoopfire.Engine.Rendering;

/// <summary>GPU copies of generated textures: uploaded on first use, refreshed when their pixels change, released on request.</summary>
internal sealed class GpuTextures : IDisposable
{
    private readonly Dictionary<Texture2D, (RlTexture Texture, int Version)> uploaded = [];
    private readonly List<Texture2D> stale = [];

    /// <summary>The GPU copy of a texture, up to date with its pixels.</summary>
    public RlTexture Get(Texture2D texture)
    {
        if (uploaded.TryGetValue(texture, out var entry))
        {
            if (entry.Version == texture.Version)
            {
                return entry.Texture;
            }

            Raylib.UnloadTexture(entry.Texture);
        }

        var gpu = Upload(texture);
        uploaded[texture] = (gpu, texture.Version);
        return gpu;
    }

    /// <summary>Releases every GPU copy whose texture is not in the set kept.</summary>
    public void ReleaseExcept(HashSet<Texture2D> keep)
    {
        stale.Clear();
        foreach (var (texture, entry) in uploaded)
        {
            if (!keep.Contains(texture))
            {
                Raylib.UnloadTexture(entry.Texture);
                stale.Add(texture);
            }
        }

        foreach (var texture in stale)
        {
            uploaded.Remove(texture);
        }
    }

    /// <inheritdoc/>
    public void Dispose() => ReleaseExcept([]);

    /// <summary>
    /// Uploads the picture with its smaller levels made on the CPU: a software GL driver makes them by drawing, and
    /// readies that drawing the first time at a cost of a tenth of a second or more, right in the first frame.
    /// </summary>
    private static unsafe RlTexture Upload(Texture2D texture)
    {
        RlTexture gpu;
        fixed (byte* pixels = texture.Pixels)
        {
            var image = new Image
            {
                Data = pixels,
                Width = texture.width,
                Height = texture.height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };

            // Raylib grows an image's own buffer to hold the levels, so they are made on its copy of the pixels.
            var levels = Raylib.ImageCopy(image);
            Raylib.ImageMipmaps(ref levels);
            gpu = Raylib.LoadTextureFromImage(levels);
            Raylib.UnloadImage(levels);
        }

        Raylib.SetTextureFilter(gpu, TextureFilter.Anisotropic4X);
        Raylib.SetTextureWrap(gpu, texture.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        return gpu;
    }
}
