namespace Hoopfire.Engine.Hosting;

/// <summary>Where the window sits on the desktop and how big it is, in screen pixels, and whether it fills the screen.</summary>
/// <param name="X">Left edge of the window's drawing area.</param>
/// <param name="Y">Top edge of the window's drawing area.</param>
/// <param name="Width">Width of the drawing area.</param>
/// <param name="Height">Height of the drawing area.</param>
/// <param name="Fullscreen">True when the game fills the screen; the other fields then tell the window to go back to.</param>
public readonly record struct WindowPlacement(int X, int Y, int Width, int Height, bool Fullscreen = false);
