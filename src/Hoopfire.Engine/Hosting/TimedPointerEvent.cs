using System.Numerics;

namespace Hoopfire.Engine.Hosting;

/// <summary>A pointer event as a device saw it: the host clock's reading when it happened, in view pixels from the top left.</summary>
internal readonly record struct TimedPointerEvent(double Seconds, PointerEventKind Kind, Vector2 Position);
