using Hoopfire.Engine.Core;
using Hoopfire.Engine.Rendering;
using Raylib_cs;

namespace Hoopfire.Engine.Hosting;

/// <summary>The window host's start-up beyond the frame loop: what it reports once the window is open.</summary>
public static class WindowStart
{
    /// <summary>Fills in the host report from the open window and tells that the host is ready.</summary>
    public static void Opened(Runtime runtime)
    {
        var report = runtime.Feature<HostReport>();
        report.Graphics = GlInfo.Describe();
        var position = Raylib.GetWindowPosition();
        report.Window = Raylib.GetScreenWidth() + "x" + Raylib.GetScreenHeight() + " at " + (int)position.X + "," + (int)position.Y;
        report.ReportReady();
    }
}
