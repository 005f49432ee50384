namespace Hoopfire.Engine.Hosting;

/// <summary>
/// What the host found when it started, the graphics it draws with and the window it opened, told once the host is
/// ready and before its first frame.
/// </summary>
public sealed class HostReport
{
    /// <summary>Runs once when the host is ready: its devices are open and the report is filled in.</summary>
    public event Action? Ready;

    /// <summary>The OpenGL renderer and version, or why there is none.</summary>
    public string Graphics { get; set; } = "none";

    /// <summary>The window's size and place, or the view's size without a window.</summary>
    public string Window { get; set; } = "none";

    public void ReportReady() => Ready?.Invoke();
}
