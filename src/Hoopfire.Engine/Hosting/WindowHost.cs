using Hoopfire.Engine.Audio;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Rendering;
using Raylib_cs;

namespace Hoopfire.Engine.Hosting;

/// <summary>
/// Runs the game in a raylib window titled "Hoopfire": a resizable window with the portrait view letterboxed in it,
/// sound when there is a device, and the shared frame loop fed by the window's devices: the steady clock (at most
/// 60 drawn frames a second, each running the fixed frames the clock owes), the mouse as the pointer, the keyboard
/// (with the window system's callbacks, every click however quick), the gamepad and the display. F11 toggles full screen.
/// </summary>
public sealed class WindowHost(Runtime runtime)
{
    private readonly DesktopWindow desktop = new();
    private FrameLoop? loop;

    public Runtime Runtime { get; } = runtime;

    /// <summary>Fixed frames run so far; the next frame has this number.</summary>
    public long Frame => loop?.Frame ?? 0;

    /// <summary>
    /// Opens the window and runs until the frame limit, a quit request or the window closing, then saves the last
    /// frame to <see cref="HostOptions.ScreenshotPath"/> when one is given. Throws <see cref="InvalidOperationException"/>,
    /// with the reason, when no window can be opened.
    /// </summary>
    public void Run(HostOptions options)
    {
        OpenWindow(options);
        desktop.Opened(Runtime);
        var previousAudio = Runtime.Audio;
        try
        {
            using var audio = new RaylibAudioOutput(Runtime.Log);
            Runtime.Audio = audio;
            using var fonts = FontLibrary.Load(Runtime.Log);
            using var textures = new GpuTextures();
            using var world = new WorldDrawer(Runtime, fonts, textures);
            using var targets = new ViewTargets();
            var display = new WindowDisplay(Runtime, world, new UiDrawer(fonts, textures), targets, new RenderScaleChooser(options.RenderScale));
            display.Prepare(Runtime.Screen);
            IHostClock clock = options.Uncapped ? new VirtualClock() : new SteadyClock();
            var events = new WindowEvents();
            var (pointer, keys) = GlfwHook.Install(events) is { } why ? Polled(why) : ((IPointerDevice)events, (IKeyDevice)events);
            loop = new FrameLoop(Runtime, clock, pointer, keys, new RaylibPad(Runtime.Log), desktop.Around(display, Runtime))
            {
                FramesPerDraw = (int)FrameClock.FramesPerSecond / options.DrawRate,
            };
            loop.Run(options);
            if (options.ScreenshotPath is { } path)
            {
                SaveScreenshot(targets, path);
            }
        }
        finally
        {
            GlfwHook.Detach();
            Runtime.Audio = previousAudio;
            desktop.Closing(Runtime);
            Raylib.CloseWindow();
        }
    }

    // Without the window's callbacks the mouse and keys are read as raylib last saw them, once a drawn frame.
    private (IPointerDevice, IKeyDevice) Polled(string why)
    {
        Runtime.Log("Mouse and keys read once a drawn frame, quick clicks may be lost: " + why);
        return (new RaylibMouse(), new RaylibKeys());
    }

    /// <summary>Why the screenshot asked for was not saved (a full disk, a folder that went away), or null.</summary>
    public string? ScreenshotFailure { get; private set; }

    private void SaveScreenshot(ViewTargets targets, string path)
    {
        try
        {
            targets.SaveScreenshot(path);
            Runtime.Log("Screenshot saved to " + path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            ScreenshotFailure = e.Message;
            Runtime.Log("Screenshot not saved: " + e.Message);
        }
    }

    private static void OpenWindow(HostOptions options)
    {
        if (OperatingSystem.IsLinux() && DisplayCheck.WhyNot(Environment.GetEnvironmentVariable("DISPLAY"), File.Exists) is { } reason)
        {
            throw new InvalidOperationException(reason);
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        DesktopWindow.BeforeOpen();
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(options.Width, options.Height, "Hoopfire");
        if (!Raylib.IsWindowReady())
        {
            throw new InvalidOperationException("The game window could not be opened; is a display available?");
        }

        // The frame loop paces drawing itself; raylib's own wait would only add to it.
        Raylib.SetTargetFPS(0);
        Raylib.SetExitKey(KeyboardKey.Null);
    }
}
