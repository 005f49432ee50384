using Hoopfire.Engine.Core;

namespace Hoopfire.Engine.Hosting;

/// <summary>The window's display, with the desktop side's chores (wheel, cursor, fullscreen, focus) before each drawn frame.</summary>
internal sealed class DesktopDisplay(IHostDisplay display, DesktopWindow desktop, Runtime runtime) : IHostDisplay
{
    /// <inheritdoc/>
    public bool CloseRequested => display.CloseRequested;

    /// <inheritdoc/>
    public void Prepare(ScreenInfo screen)
    {
        display.Prepare(screen);
        desktop.EveryFrame(runtime);
    }

    /// <inheritdoc/>
    public void Draw() => display.Draw();
}
