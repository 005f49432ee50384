using Hoopfire.Engine.Core;
using Hoopfire.Engine.Rendering;
using Raylib_cs;

namespace Hoopfire.Engine.Hosting;

/// <summary>The window host's start-up beyond the frame loop: what it reports once the window is open.</summary>
public static class WindowStart
{
    /// <summary>Gives the open window its icon, fills in the host report and tells that the host is ready.</summary>
    public static void Opened(Runtime runtime)
    {
        if (runtime.Feature<WindowIcon>().Picture is { } icon)
        {
            SetIcon(icon);
        }

        var report = runtime.Feature<HostReport>();
        report.Graphics = GlInfo.Describe();
        var position = Raylib.GetWindowPosition();
        report.Window = Raylib.GetScreenWidth() + "x" + Raylib.GetScreenHeight() + " at " + (int)position.X + "," + (int)position.Y;
        report.ReportReady();
    }

    // The window system copies the pixels, so they need to stay put only for the call.
    private static unsafe void SetIcon(Rendering.Texture2D icon)
    {
        fixed (byte* pixels = icon.Pixels)
        {
            Raylib.SetWindowIcon(new Image { Data = pixels, Width = icon.width, Height = icon.height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
        }
    }
}
