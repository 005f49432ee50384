namespace Hoopfire.Engine.UI;

/// <summary>What the pointer is over: the topmost graphic that catches it and the control that owns that graphic.</summary>
/// <param name="Graphic">The topmost pointer-catching graphic, or null when the pointer is over no UI.</param>
/// <param name="Control">The nearest control on the graphic's object or above it, or null; it may be non-interactable.</param>
public readonly record struct UiHit(Graphic? Graphic, Selectable? Control);
