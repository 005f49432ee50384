using System.Numerics;
using Hoopfire.Engine.Core;

namespace Hoopfire.Engine.UI;

/// <summary>
/// Feeds the pointer to the UI: presses, clicks, toggles and slider drags, and remembers the control last pressed.
/// A scene adds one and makes it its first object, so that in a frame the UI handles the pointer in the update
/// pass before any other component of the scene runs its update. While another live event system exists, a second
/// one stays idle.
/// </summary>
public sealed class EventSystem : Component
{
    private Selectable? pressed;

    /// <summary>The control last pressed, or null; a click handler reads the control being clicked here.</summary>
    public GameObject? currentSelectedGameObject { get; set; }

    /// <summary>The event system that handles a runtime's pointer, or null.</summary>
    public static EventSystem? Current(Runtime runtime) => runtime.Feature<UiRegistry>().EventSystem;

    /// <inheritdoc/>
    public override void Awake() => Runtime.Feature<UiRegistry>().Claim(this);

    /// <inheritdoc/>
    public override void Update()
    {
        if (!Runtime.Feature<UiRegistry>().Claim(this))
        {
            return;
        }

        var input = Runtime.Input;
        var position = input.mousePosition;
        if (input.GetMouseButtonDown(0))
        {
            Press(position);
        }

        if (pressed is not null && !Usable(pressed))
        {
            Cancel();
        }

        pressed?.OnPointerDrag(position);
        if (input.GetMouseButtonUp(0))
        {
            Release(position);
        }
    }

    /// <inheritdoc/>
    public override void OnDisable() => Cancel();

    /// <inheritdoc/>
    public override void OnDestroy() => Runtime.Feature<UiRegistry>().Release(this);

    private static bool Usable(Selectable control) =>
        control.IsAlive && control.gameObject.activeInHierarchy && control.IsInteractable();

    private void Press(Vector2 position)
    {
        Cancel();
        var control = UiPointer.Raycast(Runtime, position).Control;
        if (control is null || !Usable(control))
        {
            return;
        }

        pressed = control;
        control.isPressed = true;
        currentSelectedGameObject = control.gameObject;
        control.OnPointerDown(position);
    }

    private void Release(Vector2 position)
    {
        var control = pressed;
        Cancel();
        if (control is not null && UiPointer.Raycast(Runtime, position).Control == control)
        {
            control.OnPointerClick();
        }
    }

    private void Cancel()
    {
        if (pressed is not null)
        {
            pressed.isPressed = false;
        }

        pressed = null;
    }
}
