using Hoopfire.Engine.Rendering;

namespace Hoopfire.Engine.Hosting;

/// <summary>The picture the window host gives its window for the title bar and the task switcher.</summary>
public sealed class WindowIcon
{
    /// <summary>The icon, RGBA; the window keeps raylib's default when null.</summary>
    public Texture2D? Picture { get; set; }
}
