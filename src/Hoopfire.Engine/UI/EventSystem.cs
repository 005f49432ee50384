using System.Numerics;
using Hoopfire.Engine.Core;

namespace Hoopfire.Engine.UI;

/// <summary>
/// Feeds the pointer to the UI: presses, clicks, toggles and slider drags, and remembers the control last pressed;
/// then the keys to the <see cref="FocusNavigator"/>.
/// A scene adds one and makes it its first object, so that in a frame the UI handles the pointer in the update
/// pass before any other component of the scene runs its update. While another live event system exists, a second
/// one stays idle.
/// </summary>
public sealed class EventSystem : Component
{
    private const int HoverRefreshFrames = 6;
    private Selectable? pressed;
    private Selectable? hovered;
    private Vector2 hoverSeenAt = new(float.NaN);
    private int framesSinceHover;
    private FocusNavigator? focus;

    /// <summary>The control last pressed, or null; a click handler reads the control being clicked here.</summary>
    public GameObject? currentSelectedGameObject { get; set; }

    /// <summary>The control the pointer rests over that would take a press, or null.</summary>
    public Selectable? hoveredControl => hovered;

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

        var pointerActed = input.DownThisFrame || (input.HasPosition && position != hoverSeenAt);

        // The pointer is looked up again when it moved or pressed; otherwise a few times a second is enough to
        // catch a panel that opened or closed under a resting pointer.
        if (!input.HasPosition)
        {
            Hover(null);
        }
        else if (position != hoverSeenAt || input.DownThisFrame || input.UpThisFrame || ++framesSinceHover >= HoverRefreshFrames)
        {
            hoverSeenAt = position;
            framesSinceHover = 0;
            Hover(position);
        }

        focus ??= Runtime.Feature<FocusNavigator>();
        focus.Update(Runtime, pointerActed, hovered);
    }

    /// <inheritdoc/>
    public override void OnDisable()
    {
        Cancel();
        Hover(null);
    }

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

    // While a control is held only it shows the pointer over it, as a press belongs to the control it began on.
    private void Hover(Vector2? position)
    {
        Selectable? control = null;
        if (position is { } at)
        {
            var hit = UiPointer.Raycast(Runtime, at).Control;
            control = hit is not null && Usable(hit) && (pressed is null || pressed == hit) ? hit : null;
        }

        if (hovered == control)
        {
            return;
        }

        if (hovered is not null)
        {
            hovered.isHovered = false;
        }

        hovered = control;
        if (control is not null)
        {
            control.isHovered = true;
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
