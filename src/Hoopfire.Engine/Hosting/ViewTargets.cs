using Raylib_cs;

namespace Hoopfire.Engine.Hosting;

/// <summary>
/// Where a frame is drawn. At the view's own size in a window whose picture is multisampled, straight into the
/// window: its own samples smooth the edges, so no off-screen picture, pass or copy is needed. Otherwise into
/// off-screen pictures: the scene, at twice the view's size (halved for smooth edges) or at the view's own size (its
/// edges smoothed by a pass), and the finished view at its own size, which is shown in the window. At 2× the
/// interface is drawn into the scene and halved with it; at 1× it is drawn onto the finished view, after the
/// smoothing, so its text stays crisp. Screenshots are saved from the finished view; a frame drawn straight into
/// the window is copied there only while a screenshot is asked for.
/// </summary>
internal sealed class ViewTargets : IDisposable
{
    private readonly EdgeSmoothing smoothing = new();
    private RenderTexture2D scene;
    private RenderTexture2D view;
    private int width;
    private int height;

    /// <summary>Asks the window whether it smooths its own picture; needs an open window.</summary>
    public ViewTargets()
    {
        WindowSmooths = Rendering.GlInfo.Samples() > 1;
    }

    /// <summary>True when the window's own picture is multisampled, so a scene at the view's size needs no smoothing pass.</summary>
    public bool WindowSmooths { get; }

    /// <summary>Copy each frame drawn straight into the window to the finished view, for a screenshot.</summary>
    public bool KeepsPicture { get; set; }

    /// <summary>True when the frame is drawn straight into the window.</summary>
    public bool Direct => Scale == 1 && WindowSmooths;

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

    /// <summary>Starts a frame drawn straight into the window: black around the view, drawing kept to the view's place.</summary>
    public static void BeginDirect(ViewLayout layout)
    {
        if (layout.Width != Raylib.GetRenderWidth() || layout.Height != Raylib.GetRenderHeight())
        {
            Raylib.ClearBackground(Color.Black);
        }

        Rlgl.EnableScissorTest();
        Rlgl.Scissor(layout.X, Bottom(layout), layout.Width, layout.Height);
        Rlgl.Viewport(layout.X, Bottom(layout), layout.Width, layout.Height);
    }

    /// <summary>After the 3D pass of a frame drawn straight into the window: the interface is drawn in window pixels.</summary>
    public static void EndDirectWorld()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
    }

    /// <summary>Ends a frame drawn straight into the window, copying it to the finished view when a screenshot is asked for.</summary>
    public void EndDirect(ViewLayout layout)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
        if (!KeepsPicture)
        {
            return;
        }

        // Copying out of the window's samples averages them, as showing the window does.
        Rendering.WindowCopy.Into(view.Id, layout.X, Bottom(layout), width, height);
    }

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

    // GL counts window rows from the bottom.
    private static int Bottom(ViewLayout layout) => Raylib.GetRenderHeight() - layout.Y - layout.Height;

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
