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

    /// <summary>The runtime the window plays now: the first one, then each that <see cref="HostOptions.Next"/> hands over.</summary>
    public Runtime Runtime { get; private set; } = runtime;

    /// <summary>Fixed frames run so far; the next frame has this number.</summary>
    public long Frame => loop?.Frame ?? 0;

    /// <summary>
    /// Opens the window and runs until the frame limit, a quit request or the window closing, then saves the last
    /// frame to <see cref="HostOptions.ScreenshotPath"/> when one is given. A runtime that quits may hand the window
    /// over to another (<see cref="HostOptions.Next"/>), which then plays in it with its own options. Throws
    /// <see cref="InvalidOperationException"/>, with the reason, when no window can be opened.
    /// </summary>
    public void Run(HostOptions options)
    {
        OpenWindow(options);
        desktop.Opened(Runtime);
        var painting = PaintScene(Runtime);
        try
        {
            using var audio = new RaylibAudioOutput(Runtime.Log);
            using var fonts = FontLibrary.Load(Runtime.Log);
            using var textures = new GpuTextures();
            using var targets = new ViewTargets();
            var kit = new DrawingKit(audio, fonts, textures, targets);
            var last = Play(Runtime, options, kit, painting);
            if (last.ScreenshotPath is { } path)
            {
                SaveScreenshot(targets, path);
            }
        }
        finally
        {
            GlfwHook.Detach();
            desktop.Closing(Runtime);
            Raylib.CloseWindow();
        }
    }

    // The first scene stands once the window has opened; its pictures are painted on worker threads while the sound
    // device, the fonts and the shaders load, and the game's thread touches none of them before the painting is done.
    private static Task PaintScene(Runtime runtime)
    {
        var assets = new UnusedAssets();
        assets.Collect(runtime);
        return Task.Run(() => Rendering.Texture2D.PaintAll(assets.Textures));
    }

    // Plays runtimes one after the other in the open window, the first once its scene is painted; returns the
    // options of the last one.
    private HostOptions Play(Runtime first, HostOptions options, DrawingKit kit, Task firstScenePainted)
    {
        IHostClock clock = options.Uncapped ? new VirtualClock() : new SteadyClock();
        var events = new WindowEvents();
        var (pointer, keys) = GlfwHook.Install(events) is { } why ? Polled(why) : ((IPointerDevice)events, (IKeyDevice)events);
        var pad = new RaylibPad(Runtime.Log);
        for (var playing = first; ;)
        {
            var previousAudio = playing.Audio;
            playing.Audio = kit.Audio;
            kit.Audio.Hear(playing.Listener);
            try
            {
                using var world = new WorldDrawer(playing, kit.Fonts, kit.Textures);
                var display = new WindowDisplay(playing, world, new UiDrawer(kit.Fonts, kit.Textures), kit.Targets, new RenderScaleChooser(options.RenderScale));
                display.Prepare(playing.Screen);
                firstScenePainted.Wait();
                loop = new FrameLoop(playing, clock, pointer, keys, pad, desktop.Around(display, playing))
                {
                    FramesPerDraw = (int)FrameClock.FramesPerSecond / options.DrawRate,
                };
                loop.Run(options);
            }
            finally
            {
                playing.Audio = previousAudio;
            }

            if (!playing.QuitRequested || options.Next?.Invoke() is not { } next)
            {
                return options;
            }

            DesktopWindow.HandOver(playing, next.Runtime);
            (playing, options) = (next.Runtime, next.Options);
            Runtime = playing;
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

    /// <summary>What the window draws and plays sound with, kept from one runtime to the next.</summary>
    private sealed record DrawingKit(RaylibAudioOutput Audio, FontLibrary Fonts, GpuTextures Textures, ViewTargets Targets);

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
