namespace Hoopfire.Engine.Core;

/// <summary>The size in pixels of the game's portrait view inside the host's window.</summary>
public sealed class ScreenInfo
{
    /// <summary>View width in pixels.</summary>
    public int width { get; set; } = 540;

    /// <summary>View height in pixels.</summary>
    public int height { get; set; } = 960;

    /// <summary>Width divided by height.</summary>
    public float aspect => height == 0 ? 1f : (float)width / height;
}
