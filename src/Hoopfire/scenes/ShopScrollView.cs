using System.Numerics;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.UI;

namespace Hoopfire.Scenes;

/// <summary>
/// Scrolls the shop's grid up and down under the finger, coasting on after a fling, or by the mouse wheel, and
/// brings the entry the keys' focus moves onto into sight. A press that moved further
/// than a tap counts as a drag, so the entry under the finger is not picked when it is released.
/// </summary>
public sealed class ShopScrollView : Component
{
    private const float TapSlop = 14f;
    private const float Friction = 4f;
    private const float WheelStep = 150f;
    private float pressY;
    private float pressScroll;
    private float lastY;
    private float velocity;
    private bool holding;
    private Selectable? followed;

    /// <summary>The grid that moves; its anchored y is <see cref="top"/> minus the scroll.</summary>
    public RectTransform? content;

    /// <summary>The area that takes the drags.</summary>
    public RectTransform? viewport;

    /// <summary>Layout y of the content's top edge when not scrolled.</summary>
    public float top;

    /// <summary>How far the content can scroll, in layout units.</summary>
    public float maxScroll;

    /// <summary>The present scroll, from 0 (top) to <see cref="maxScroll"/>.</summary>
    public float scroll;

    /// <summary>True when the last press moved further than a tap.</summary>
    public bool dragged;

    /// <summary>Runs a pick unless the press that ends now was a drag.</summary>
    public void ClickUnlessDragged(Action pick)
    {
        if (!dragged)
        {
            pick();
        }
    }

    /// <inheritdoc/>
    public override void Update()
    {
        if (content is null || viewport is null)
        {
            return;
        }

        var input = Runtime.Input;
        var y = input.mousePosition.Y;
        if (input.GetMouseButtonDown(0) && StartsHere(input.mousePosition))
        {
            holding = true;
            dragged = false;
            pressY = y;
            lastY = y;
            pressScroll = scroll;
            velocity = 0f;
        }

        if (input.scrollDelta != 0f && !holding && StartsHere(input.mousePosition))
        {
            // A wheel notch moves the grid about half a row, stopping any coast.
            scroll = Math.Clamp(scroll - input.scrollDelta * WheelStep, 0f, maxScroll);
            velocity = 0f;
        }

        if (holding)
        {
            Follow(y);
        }
        else if (velocity != 0f)
        {
            Coast();
        }

        if (input.GetMouseButtonUp(0))
        {
            holding = false;
        }

        FollowFocus();
        content.anchoredPosition = new Vector2(content.anchoredPosition.X, top - scroll);
    }

    // The keys' focus moving onto an entry out of sight, or partly so, scrolls it into the viewport.
    private void FollowFocus()
    {
        if (Runtime.Feature<FocusNavigator>() is not { Shown: true, Focused: { } control } || control == followed)
        {
            return;
        }

        followed = control;
        if (!control.gameObject.IsInHierarchyOf(content!.gameObject) || control.GetComponent<RectTransform>() is not { } rect)
        {
            return;
        }

        var entry = UiLayout.ScreenRect(rect);
        var view = UiLayout.ScreenRect(viewport!);
        var shift = entry.Bottom > view.Bottom ? entry.Bottom - view.Bottom : entry.Top < view.Top ? entry.Top - view.Top : 0f;
        scroll = Math.Clamp(scroll + shift / UiLayout.ScaleFactor(gameObject), 0f, maxScroll);
        velocity = 0f;
    }

    private void Follow(float y)
    {
        var unit = UiLayout.ScaleFactor(gameObject);
        dragged |= MathF.Abs(y - pressY) > TapSlop;
        scroll = Math.Clamp(pressScroll - (y - pressY) / unit, 0f, maxScroll);
        var dt = Math.Max(Time.deltaTime, 1e-4f);
        velocity = -(y - lastY) / unit / dt;
        lastY = y;
    }

    private void Coast()
    {
        var dt = Time.deltaTime;
        scroll = Math.Clamp(scroll + velocity * dt, 0f, maxScroll);
        velocity *= PortableMath.Exp(-Friction * dt);
        if (MathF.Abs(velocity) < 5f || scroll <= 0f || scroll >= maxScroll)
        {
            velocity = 0f;
        }
    }

    // A drag starts on the grid itself: an entry or the viewport's own background, not a panel lying over it.
    private bool StartsHere(Vector2 position)
    {
        var hit = UiPointer.Raycast(Runtime, position).Graphic;
        return hit is not null && (hit.gameObject.IsInHierarchyOf(content!.gameObject) || hit.gameObject == viewport!.gameObject);
    }
}
