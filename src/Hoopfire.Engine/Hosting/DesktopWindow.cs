using System.Globalization;
using Hoopfire.Engine.Audio;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Rendering;
using Raylib_cs;

namespace Hoopfire.Engine.Hosting;

/// <summary>
/// The window host's desktop side, kept apart from its frame loop: the window's first size and place (remembered
/// between runs), its icon and minimum size, full screen on request, silence and a report to the game when the
/// window goes to the background, and the mouse's wheel and cursor.
/// </summary>
public sealed class DesktopWindow
{
    private readonly DesktopPointer pointer = new();
    private WindowPlacement windowed;
    private bool borderless;
    private bool everInFront;
    private bool muted;

    /// <summary>Before the window opens: it opens hidden, so it is placed before anyone sees it.</summary>
    public static void BeforeOpen() => Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);

    /// <summary>Once the window is open: sizes and places it, gives it its icon, shows it and tells the host is ready.</summary>
    public void Opened(Runtime runtime)
    {
        var mode = runtime.Feature<WindowMode>();
        var scale = Raylib.GetWindowScaleDPI().X;
        var minimum = WindowFit.Minimum(scale);
        var placement = Place(mode, minimum, runtime.Log);
        Raylib.SetWindowMinSize(minimum.Width, minimum.Height);
        Raylib.SetWindowSize(placement.Width, placement.Height);
        Raylib.SetWindowPosition(placement.X, placement.Y);
        windowed = placement with { Fullscreen = false };
        mode.Fullscreen = placement.Fullscreen;
        if (runtime.Feature<WindowIcon>().Picture is { } icon)
        {
            SetIcon(icon);
        }

        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        var report = runtime.Feature<HostReport>();
        report.Graphics = GlInfo.Describe();
        report.Window = string.Create(CultureInfo.InvariantCulture, $"{placement.Width}x{placement.Height} at {placement.X},{placement.Y}, scale {scale:0.##}{(placement.Fullscreen ? ", fullscreen" : "")}");
        report.ReportReady();
    }

    /// <summary>
    /// Another runtime takes the window over: it keeps the window's place file, fitting, full screen and whether it is
    /// in front, so a window already in the background does not read as lost again.
    /// </summary>
    public static void HandOver(Runtime from, Runtime to)
    {
        to.Feature<WindowFocus>().Continue(from.Feature<WindowFocus>());
        var (was, mode) = (from.Feature<WindowMode>(), to.Feature<WindowMode>());
        mode.PlacementFile = was.PlacementFile;
        mode.FitScreen = was.FitScreen;
        mode.Fullscreen = was.Fullscreen;
        to.Feature<WindowIcon>().Picture = from.Feature<WindowIcon>().Picture;
    }

    /// <summary>The window's display with this desktop side's work done before each drawn frame.</summary>
    internal IHostDisplay Around(IHostDisplay display, Runtime runtime) => new DesktopDisplay(display, this, runtime);

    /// <summary>Before each drawn frame's fixed frames.</summary>
    public void EveryFrame(Runtime runtime)
    {
        pointer.Read(runtime);
        FollowFullscreen(runtime.Feature<WindowMode>());
        WatchFocus(runtime.Feature<WindowFocus>(), runtime.Listener);
        if (!borderless && !Raylib.IsWindowMinimized())
        {
            var at = Raylib.GetWindowPosition();
            windowed = new WindowPlacement((int)at.X, (int)at.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        }
    }

    /// <summary>Before the window closes: keeps its placement for the next start.</summary>
    public void Closing(Runtime runtime)
    {
        if (runtime.Feature<WindowMode>().PlacementFile is { } file)
        {
            WindowPlacementFile.Save(file, windowed with { Fullscreen = borderless }, runtime.Log);
        }

        runtime.Listener.pause = false;
    }

    private static WindowPlacement Place(WindowMode mode, (int Width, int Height) minimum, Action<string> log)
    {
        var monitors = new List<ScreenArea>();
        for (var i = 0; i < Raylib.GetMonitorCount(); i++)
        {
            var at = Raylib.GetMonitorPosition(i);
            monitors.Add(new ScreenArea((int)at.X, (int)at.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i)));
        }

        var current = Raylib.GetCurrentMonitor();
        var monitor = current >= 0 && current < monitors.Count ? monitors[current] : new ScreenArea(0, 0, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var free = X11WorkArea.Read() is { } work && work.Intersect(monitor) is { Width: > 0 } inside ? inside : monitor;
        if (!mode.FitScreen)
        {
            // Centred, but a window taller or wider than the free area keeps its top left corner, and so its title bar, on it.
            var (width, height) = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            return new WindowPlacement(free.X + Math.Max(0, (free.Width - width) / 2), free.Y + Math.Max(0, (free.Height - height) / 2), width, height);
        }

        return mode.PlacementFile is { } file && WindowPlacementFile.Load(file, log) is { } saved
            ? WindowFit.Restore(saved, monitors, free, minimum)
            : WindowFit.FirstStart(free, minimum);
    }

    // F11 flips the window behind the game's back; a request from the game's settings flips it here.
    private void FollowFullscreen(WindowMode mode)
    {
        var actual = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
        if (actual != borderless)
        {
            borderless = actual;
            mode.Fullscreen = actual;
        }
        else if (mode.Fullscreen != borderless)
        {
            Raylib.ToggleBorderlessWindowed();
            borderless = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
            mode.Fullscreen = borderless;
        }
    }

    // Without a window manager a window may never get the focus; only losing a focus it had, or being minimised, counts.
    private void WatchFocus(WindowFocus focus, AudioListener listener)
    {
        var minimised = Raylib.IsWindowMinimized();
        var inFront = Raylib.IsWindowFocused() && !minimised;
        everInFront |= inFront;
        if (inFront)
        {
            focus.Regain();
        }
        else if (everInFront || minimised)
        {
            focus.Lose();
        }

        if (muted != !focus.InFront)
        {
            muted = !focus.InFront;
            Raylib.SetMasterVolume(muted ? 0f : 1f);
        }

        // A runtime that took the window over while it was in the background is held back as its first one was.
        listener.pause = muted;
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
