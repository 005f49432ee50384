namespace Hoopfire.Engine.Hosting;

/// <summary>
/// How the game wants its window: whether it fills the screen (the game's settings ask for it, F11 flips it, the
/// window host makes the window follow) and where the window's placement is kept between runs. Without a window
/// nothing follows it.
/// </summary>
public sealed class WindowMode
{
    /// <summary>True for a borderless window over the whole monitor.</summary>
    public bool Fullscreen { get; set; }

    /// <summary>The file the window's size, place and fullscreen are kept in between runs; nothing is kept when null.</summary>
    public string? PlacementFile { get; set; }

    /// <summary>
    /// True when the window takes its remembered placement, or on a first start the size that fits the screen;
    /// false when it opens at the size the host was asked for (a size given on the command line, a test).
    /// </summary>
    public bool FitScreen { get; set; }
}
