using Hoopfire.Engine.Input;

namespace Hoopfire.Engine.Hosting;

/// <summary>A key press, or with <paramref name="Released"/> its release, applied at the start of a frame (0-based).</summary>
public readonly record struct KeyEvent(long Frame, Key Key, bool Released = false);
