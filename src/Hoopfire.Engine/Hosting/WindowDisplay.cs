using Hoopfire.Engine.Core;
using Hoopfire.Engine.Rendering;
using Raylib_cs;

namespace Hoopfire.Engine.Hosting;

/// <summary>
/// The open raylib window as a frame loop's display: F11 toggles full screen, the portrait view is fitted into the
/// window, and a frame is drawn into the view's targets and shown letterboxed.
/// </summary>
internal sealed class WindowDisplay(Runtime runtime, WorldDrawer world, UiDrawer ui, ViewTargets targets) : IHostDisplay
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
        targets.Resize(layout.Width, layout.Height);
        Raylib.BeginDrawing();
        targets.BeginScene();
        world.Draw(runtime);
        ui.Draw(runtime, ViewTargets.Supersample);
        targets.EndScene();
        targets.Present(layout);
        Raylib.EndDrawing();
    }
}
