using Hoopfire.Engine.Core;

namespace Hoopfire.Engine.Hosting;

/// <summary>What a frame loop draws on; the headless host has none.</summary>
internal interface IHostDisplay
{
    bool CloseRequested { get; }

    /// <summary>Before a drawn frame's fixed frames: window chores, and the view's size handed to the runtime.</summary>
    void Prepare(ScreenInfo screen);

    /// <summary>Draws the runtime as its last fixed frame left it, before that frame's end-of-frame work.</summary>
    void Draw();
}
