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

    /// <summary>Unity-style query for the primary button.</summary>
    public bool GetMouseButtonDown(int button) => button == 0 && DownThisFrame;

    /// <summary>Unity-style query for the primary button.</summary>
    public bool GetMouseButtonUp(int button) => button == 0 && UpThisFrame;

    /// <summary>Unity-style query for the primary button.</summary>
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
