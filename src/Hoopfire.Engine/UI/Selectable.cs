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
    public bool interactable { get; set; } = true;

    /// <summary>The graphic that shows the control's tint (pressed, disabled).</summary>
    public Graphic? targetGraphic { get; set; }

    /// <summary>Tint of the target graphic while the pointer holds the control.</summary>
    public Color pressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);

    /// <summary>How far toward white the target graphic brightens while the pointer rests over the control (below 0, how far it darkens).</summary>
    public float highlightAmount { get; set; } = 0.2f;

    /// <summary>Tint of the target graphic while the control is not interactable.</summary>
    public Color disabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>True from a press on the control until the pointer is released.</summary>
    public bool isPressed { get; internal set; }

    /// <summary>True while the pointer rests over the control and it would take a press.</summary>
    public bool isHovered { get; internal set; }

    /// <summary>The tint to multiply the target graphic's colour with for the control's present state.</summary>
    public Color tint => !IsInteractable() ? disabledColor : isPressed ? pressedColor : Color.white;

    /// <summary>
    /// A colour of the target graphic as the pointer shows the control: darker while pressed, lighter while the
    /// pointer rests over it. A control that takes no input keeps its colour, so a bar that only shows a value
    /// (a power bar) looks as it was made.
    /// </summary>
    public Color Shade(Color color)
    {
        if (!IsInteractable())
        {
            return color;
        }

        if (isPressed)
        {
            return new Color(color.r * pressedColor.r, color.g * pressedColor.g, color.b * pressedColor.b, color.a);
        }

        return isHovered ? Color.Lerp(color, Color.white.WithAlpha(color.a), highlightAmount) : color;
    }

    /// <summary>True when the control takes the pointer: interactable and enabled.</summary>
    public bool IsInteractable() => interactable && enabled;

    /// <inheritdoc/>
    public override void OnDisable()
    {
        isPressed = false;
        isHovered = false;
    }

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
