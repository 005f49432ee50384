using System.Numerics;

namespace Hoopfire.Engine.Input;

/// <summary>The primary pointer (the left mouse button): down and up in this frame and its position.</summary>
public sealed class PointerInput
{
    private float pendingScroll;

    /// <summary>Pointer position in view pixels, origin at the top left.</summary>
    public Vector2 mousePosition { get; private set; }

    public bool IsHeld { get; private set; }

    public bool DownThisFrame { get; private set; }

    public bool UpThisFrame { get; private set; }

    /// <summary>Wheel notches turned for this frame: positive away from the player (scroll up), negative toward.</summary>
    public float scrollDelta { get; private set; }

    /// <summary>True once the pointer has been somewhere on the view, so it can hover over things.</summary>
    public bool HasPosition { get; private set; }

    /// <summary>Told of each press, move and release; null when nobody listens.</summary>
    public IPointerObserver? Observer { get; set; }

    /// <summary>True when the primary button (0) went down in this frame; no other button is read.</summary>
    public bool GetMouseButtonDown(int button) => button == 0 && DownThisFrame;

    /// <summary>True when the primary button (0) came up in this frame; no other button is read.</summary>
    public bool GetMouseButtonUp(int button) => button == 0 && UpThisFrame;

    /// <summary>True while the primary button (0) is held; no other button is read.</summary>
    public bool GetMouseButton(int button) => button == 0 && IsHeld;

    /// <summary>Clears the edges of the previous frame; the host calls it before feeding this frame's events.</summary>
    public void BeginFrame()
    {
        DownThisFrame = false;
        UpThisFrame = false;
        scrollDelta = pendingScroll;
        pendingScroll = 0f;
    }

    public void Press(Vector2 position)
    {
        mousePosition = position;
        HasPosition = true;
        IsHeld = true;
        DownThisFrame = true;
        Observer?.Pressed(position);
    }

    public void Move(Vector2 position)
    {
        mousePosition = position;
        HasPosition = true;
        Observer?.Moved(position);
    }

    /// <summary>The wheel turned by some notches; the turn counts in the next frame, as the host reads the wheel between frames.</summary>
    public void Scroll(float notches) => pendingScroll += notches;

    public void Release(Vector2 position)
    {
        mousePosition = position;
        HasPosition = true;
        IsHeld = false;
        UpThisFrame = true;
        Observer?.Released(position);
    }
}
