using System.Diagnostics;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Rendering;
using Raylib_cs;

namespace Hoopfire.Engine.Hosting;

/// <summary>
/// The open raylib window as a frame loop's display: F11 toggles full screen, the portrait view is fitted into the
/// window, and a frame is drawn into the view's targets at the chosen render scale and shown letterboxed. How long
/// each drawing takes, until the picture is on screen, tells the scale chooser what the machine can afford.
/// </summary>
internal sealed class WindowDisplay(Runtime runtime, WorldDrawer world, UiDrawer ui, ViewTargets targets, RenderScaleChooser scale) : IHostDisplay
{
    private ViewLayout layout = ViewLayout.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    /// <inheritdoc/>
    public bool CloseRequested => Raylib.WindowShouldClose();

    /// <inheritdoc/>
    public void Prepare(ScreenInfo screen)
    {
        if (Raylib.IsKeyPressed(KeyboardKey.F11))
        {
            Raylib.ToggleBorderlessWindowed();
        }

        layout = ViewLayout.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        screen.width = layout.Width;
        screen.height = layout.Height;
    }

    /// <inheritdoc/>
    public void Draw()
    {
        var start = Stopwatch.GetTimestamp();
        targets.Resize(layout.Width, layout.Height, scale.Scale);
        Raylib.BeginDrawing();
        targets.BeginScene();
        world.Draw(runtime);
        if (targets.Scale == 2)
        {
            ui.Draw(runtime, 2f);
        }

        targets.EndScene();
        if (targets.Scale == 1)
        {
            ui.Draw(runtime, 1f);
        }

        targets.EndView();
        targets.Present(layout);
        Raylib.EndDrawing();
        scale.Record(Stopwatch.GetElapsedTime(start).TotalSeconds);
        if (scale.Scale != targets.Scale)
        {
            runtime.Log("Render scale " + scale.Scale + "x: drawing at " + targets.Scale + "x took " + (scale.LastTypical * 1000).ToString("F1", System.Globalization.CultureInfo.InvariantCulture) + " ms");
        }
    }
}
