namespace Hoopfire.Engine.Hosting;

/// <summary>The view taking a new size at the start of a frame (0-based), as a window resized during a session does.</summary>
public readonly record struct ViewEvent(long Frame, int Width, int Height);
