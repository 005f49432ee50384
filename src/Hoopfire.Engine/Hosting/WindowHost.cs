using System.Diagnostics;
using System.Numerics;
using Hoopfire.Engine.Audio;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Input;
using Hoopfire.Engine.Rendering;
using Raylib_cs;

namespace Hoopfire.Engine.Hosting;

/// <summary>
/// Runs the game in a raylib window titled "Hoopfire": a resizable window with the portrait view letterboxed in it,
/// the mouse as the pointer, sound when there is a device, and the same frame loop as the headless host
/// (pointer, scripted events, the per-frame hook, the runtime's frame, drawing, end of frame). F11 toggles full screen.
/// </summary>
public sealed class WindowHost(Runtime runtime)
{
    private readonly Action<PointerEvent> applyEvent = e => PointerFeed.Apply(runtime.Input, e);
    private readonly DesktopWindow desktop = new();
    private Vector2 lastMouse = new(float.NaN);

    /// <summary>The runtime being driven.</summary>
    public Runtime Runtime { get; } = runtime;

    /// <summary>Frames run so far; the next frame has this number.</summary>
    public long Frame { get; private set; }

    /// <summary>
    /// Opens the window and runs until the frame limit, a quit request or the window closing, then saves the last
    /// frame to <see cref="HostOptions.ScreenshotPath"/> when one is given. Throws <see cref="InvalidOperationException"/>,
    /// with the reason, when no window can be opened.
    /// </summary>
    public void Run(HostOptions options)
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

        desktop.Opened(Runtime);

        var previousAudio = Runtime.Audio;
        try
        {
            Raylib.SetExitKey(KeyboardKey.Null);
            using var audio = new RaylibAudioOutput(Runtime.Log);
            Runtime.Audio = audio;
            using var fonts = FontLibrary.Load(Runtime.Log);
            using var textures = new GpuTextures();
            using var world = new WorldDrawer(Runtime, fonts, textures);
            using var targets = new ViewTargets();
            var ui = new UiDrawer(fonts, textures);
            Loop(options, frame => DrawFrame(frame, world, ui, targets));
            if (options.ScreenshotPath is { } path)
            {
                targets.SaveScreenshot(path);
                Runtime.Log("Screenshot saved to " + path);
            }
        }
        finally
        {
            Runtime.Audio = previousAudio;
            desktop.Closing(Runtime);
            Raylib.CloseWindow();
        }
    }

    private void ReadKeys()
    {
        var keys = Runtime.Keyboard;
        keys.BeginFrame();
        if (Raylib.IsKeyPressed(KeyboardKey.Escape))
        {
            keys.Press(Key.Escape);
        }

        if (Raylib.IsKeyPressed(KeyboardKey.F2))
        {
            keys.Press(Key.F2);
        }

        if (Raylib.IsKeyPressed(KeyboardKey.F11))
        {
            keys.Press(Key.F11);
        }
    }

    private void Loop(HostOptions options, Action<ViewLayout> draw)
    {
        var clock = new FrameClock();
        var wall = Stopwatch.StartNew();
        var frameRate = 0;
        while ((options.Frames is not { } limit || Frame < limit) && !Runtime.QuitRequested && !Raylib.WindowShouldClose())
        {
            if (Raylib.IsKeyPressed(KeyboardKey.F11))
            {
                Raylib.ToggleBorderlessWindowed();
            }

            if (Runtime.Time.targetFrameRate != frameRate)
            {
                frameRate = Runtime.Time.targetFrameRate;
                Raylib.SetTargetFPS(frameRate);
            }

            var layout = ViewLayout.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            Runtime.Screen.width = layout.Width;
            Runtime.Screen.height = layout.Height;
            Runtime.Input.BeginFrame();
            ReadMouse(layout);
            desktop.EveryFrame(Runtime);
            ReadKeys();
            options.Script?.Drain(Frame, applyEvent);
            options.BeforeFrame?.Invoke(Frame);
            var (now, delta) = clock.Tick(wall.Elapsed.TotalSeconds, 1f / Math.Max(frameRate, 1));
            Runtime.RunFrame(now, delta);
            draw(layout);
            Runtime.EndFrame();
            Frame++;
        }
    }

    /// <summary>The left button as the pointer; presses count only on the view, moves only when the mouse moved.</summary>
    private void ReadMouse(ViewLayout layout)
    {
        var input = Runtime.Input;
        var position = layout.ToView(Raylib.GetMousePosition());
        if (Raylib.IsMouseButtonPressed(MouseButton.Left) && layout.Contains(position))
        {
            input.Press(position);
        }
        else if (Raylib.IsMouseButtonReleased(MouseButton.Left) && input.IsHeld)
        {
            input.Release(position);
        }
        else if (position != lastMouse && !float.IsNaN(lastMouse.X))
        {
            input.Move(position);
        }

        lastMouse = position;
    }

    private void DrawFrame(ViewLayout layout, WorldDrawer world, UiDrawer ui, ViewTargets targets)
    {
        targets.Resize(layout.Width, layout.Height);
        Raylib.BeginDrawing();
        targets.BeginScene();
        world.Draw(Runtime);
        ui.Draw(Runtime, ViewTargets.Supersample);
        targets.EndScene();
        targets.Present(layout);
        Raylib.EndDrawing();
    }
}
