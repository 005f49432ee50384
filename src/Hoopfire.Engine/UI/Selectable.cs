using System.Numerics;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Rendering;

namespace Hoopfire.Engine.UI;

/// <summary>
/// A control the pointer can use. It takes the pointer through the pointer-catching graphics on its object and
/// below it. While not interactable it ignores the pointer, yet still covers whatever lies beneath it.
/// </summary>
public abstract class Selectable : Component
{
    /// <summary>Whether the control accepts input.</summary>
    public bool interactable { get; set; } = true;

    /// <summary>The graphic that shows the control's tint (pressed, disabled).</summary>
    public Graphic? targetGraphic { get; set; }

    /// <summary>Tint of the target graphic while the pointer holds the control.</summary>
    public Color pressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);

    /// <summary>Tint of the target graphic while the control is not interactable.</summary>
    public Color disabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>True from a press on the control until the pointer is released.</summary>
    public bool isPressed { get; internal set; }

    /// <summary>The tint to multiply the target graphic's colour with for the control's present state.</summary>
    public Color tint => !IsInteractable() ? disabledColor : isPressed ? pressedColor : Color.white;

    /// <summary>True when the control takes the pointer: interactable and enabled.</summary>
    public bool IsInteractable() => interactable && enabled;

    /// <inheritdoc/>
    public override void OnDisable() => isPressed = false;

    /// <summary>The pointer went down on the control.</summary>
    internal virtual void OnPointerDown(Vector2 position)
    {
    }

    /// <summary>The pointer that pressed the control is still held, at a position in view pixels.</summary>
    internal virtual void OnPointerDrag(Vector2 position)
    {
    }

    /// <summary>The pointer that pressed the control was released over it.</summary>
    internal virtual void OnPointerClick()
    {
    }
}
