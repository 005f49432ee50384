using Raylib_cs;

namespace Hoopfire.Engine.Hosting;

/// <summary>
/// The off-screen pictures a frame is drawn into: the scene, at twice the view's size (halved for smooth edges) or
/// at the view's own size (its edges smoothed by a pass), and the finished view at its own size, which is shown in
/// the window and saved as screenshots. At 2× the interface is drawn into the scene and halved with it; at 1× it is
/// drawn onto the finished view, after the smoothing, so its text stays crisp. Needs an open window.
/// </summary>
internal sealed class ViewTargets : IDisposable
{
    private readonly EdgeSmoothing smoothing = new();
    private RenderTexture2D scene;
    private RenderTexture2D view;
    private int width;
    private int height;

    /// <summary>Scene pixels per view pixel along each axis, 1 or 2.</summary>
    public int Scale { get; private set; }

    /// <summary>Makes the targets match a view size and scale, recreating them when either changed.</summary>
    public void Resize(int viewWidth, int viewHeight, int scale)
    {
        if (viewWidth == width && viewHeight == height && scale == Scale)
        {
            return;
        }

        Release();
        width = viewWidth;
        height = viewHeight;
        Scale = scale;
        scene = Raylib.LoadRenderTexture(width * scale, height * scale);
        view = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(scene.Texture, TextureFilter.Bilinear);
    }

    public void BeginScene() => Raylib.BeginTextureMode(scene);

    /// <summary>
    /// Ends the scene and makes the view of it: at 2× bilinear sampling between four pixels averages them, at 1× the
    /// smoothing pass runs. The view stays the target, for the interface at 1×, until <see cref="EndView"/>.
    /// </summary>
    public void EndScene()
    {
        Raylib.EndTextureMode();
        Raylib.BeginTextureMode(view);
        if (Scale == 2)
        {
            Copy(scene.Texture, new Rectangle(0, 0, width, height));
            return;
        }

        smoothing.Begin(width, height);
        Copy(scene.Texture, new Rectangle(0, 0, width, height));
        EdgeSmoothing.End();
    }

    public void EndView() => Raylib.EndTextureMode();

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
    public void Dispose()
    {
        Release();
        smoothing.Dispose();
    }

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
