using Raylib_cs;

namespace Hoopfire.Engine.Hosting;

/// <summary>
/// The off-screen pictures a frame is drawn into: the scene at twice the view's size (so edges come out smooth
/// when it is halved), the finished view at its own size, which is shown in the window and saved as screenshots.
/// </summary>
internal sealed class ViewTargets : IDisposable
{
    /// <summary>Scene pixels per view pixel along each axis.</summary>
    public const int Supersample = 2;

    private RenderTexture2D scene;
    private RenderTexture2D view;
    private int width;
    private int height;

    /// <summary>Makes the targets match a view size, recreating them when it changed.</summary>
    public void Resize(int viewWidth, int viewHeight)
    {
        if (viewWidth == width && viewHeight == height)
        {
            return;
        }

        Release();
        width = viewWidth;
        height = viewHeight;
        scene = Raylib.LoadRenderTexture(width * Supersample, height * Supersample);
        view = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(scene.Texture, TextureFilter.Bilinear);
    }

    /// <summary>Starts drawing the scene.</summary>
    public void BeginScene() => Raylib.BeginTextureMode(scene);

    /// <summary>Ends the scene and halves it into the view; bilinear sampling between four pixels averages them.</summary>
    public void EndScene()
    {
        Raylib.EndTextureMode();
        Raylib.BeginTextureMode(view);
        Copy(scene.Texture, new Rectangle(0, 0, width, height));
        Raylib.EndTextureMode();
    }

    /// <summary>Shows the view in the window at its place, black around it.</summary>
    public void Present(ViewLayout layout)
    {
        Raylib.ClearBackground(Color.Black);
        Copy(view.Texture, new Rectangle(layout.X, layout.Y, layout.Width, layout.Height));
    }

    /// <summary>Writes the last finished view to a PNG file, read back from the GPU.</summary>
    public void SaveScreenshot(string path)
    {
        if (Path.GetDirectoryName(Path.GetFullPath(path)) is { } folder)
        {
            Directory.CreateDirectory(folder);
        }

        var image = Raylib.LoadImageFromTexture(view.Texture);
        Raylib.ImageFlipVertical(ref image);
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
        var saved = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        if (!saved)
        {
            throw new IOException("The screenshot could not be written to " + path);
        }
    }

    /// <inheritdoc/>
    public void Dispose() => Release();

    /// <summary>Copies a target's picture as it is; blending off keeps the copy opaque.</summary>
    private static void Copy(Texture2D source, Rectangle destination)
    {
        // Render targets are stored bottom row first, so the source is read upside down.
        var from = new Rectangle(0, 0, source.Width, -source.Height);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Raylib.DrawTexturePro(source, from, destination, System.Numerics.Vector2.Zero, 0f, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    private void Release()
    {
        if (width == 0)
        {
            return;
        }

        Raylib.UnloadRenderTexture(scene);
        Raylib.UnloadRenderTexture(view);
        width = 0;
        height = 0;
    }
}
