namespace Hoopfire.Engine.Hosting;

/// <summary>
/// Whether the game fills the screen: the game's settings ask for it, F11 flips it, and the window host makes the
/// window follow and remembers it for the next start. Without a window nothing follows it.
/// </summary>
public sealed class WindowMode
{
    /// <summary>True for a borderless window over the whole monitor.</summary>
    public bool Fullscreen { get; set; }
}
