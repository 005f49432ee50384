using System.Numerics;

namespace Hoopfire.Engine.Hosting;

/// <summary>A pointer event applied at the start of a frame (0-based), in view pixels from the top left.</summary>
public readonly record struct PointerEvent(long Frame, PointerEventKind Kind, Vector2 Position);
