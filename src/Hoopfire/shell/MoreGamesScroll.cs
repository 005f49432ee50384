using System.Numerics;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.UI;

namespace Hoopfire.Shell;

/// <summary>
/// Scrolls the list of other games inside its window: a drag that starts on the list (not on a button) moves the
/// content with the pointer, and a wheel notch over the list moves it one cell. The UI draws no clipping, so only cells lying wholly inside the window are shown.
/// </summary>
public sealed class MoreGamesScroll : Component
{
    private const float WheelStep = 90f;
    private bool dragging;
    private float dragStartPointer;
    private float dragStartScroll;

    /// <summary>The window the cells are seen through.</summary>
    public RectTransform? viewport;

    /// <summary>The content that holds the cells, anchored along the window's top edge.</summary>
    public RectTransform? content;

    /// <summary>How far the content is moved up, in layout units, from 0 to <see cref="MaxScroll"/>.</summary>
    public float scroll { get; private set; }

    /// <summary>How far the content can move up: its overhang below the window.</summary>
    public float MaxScroll => viewport is null || content is null ? 0f : MathF.Max(0f, content.sizeDelta.Y - ViewportHeight(viewport));

    /// <summary>Back to the top, with the cells' visibility worked out again (after the cells were rebuilt).</summary>
    public void Refresh() => ScrollTo(0f);

    /// <summary>Moves the content up by a distance from the top, kept inside the scroll range.</summary>
    public void ScrollTo(float distance)
    {
        if (viewport is null || content is null)
        {
            return;
        }

        scroll = Math.Clamp(distance, 0f, MaxScroll);
        content.anchoredPosition = new Vector2(content.anchoredPosition.X, -scroll);
        ShowCellsInside(viewport, content);
    }

    /// <inheritdoc/>
    public override void Update()
    {
        if (viewport is null)
        {
            return;
        }

        var input = Runtime.Input;
        if (input.scrollDelta != 0f && !input.IsHeld && OverList(viewport, input.mousePosition))
        {
            ScrollTo(scroll - input.scrollDelta * WheelStep);
        }

        if (input.DownThisFrame)
        {
            dragging = StartsOnList(viewport, input.mousePosition);
            dragStartPointer = input.mousePosition.Y;
            dragStartScroll = scroll;
        }

        if (dragging && input.IsHeld)
        {
            var unitsPerPixel = 1f / UiLayout.ScreenScale(viewport).Y;
            var moved = (dragStartPointer - input.mousePosition.Y) * unitsPerPixel;
            if (moved + dragStartScroll != scroll)
            {
                ScrollTo(dragStartScroll + moved);
            }
        }

        if (!input.IsHeld)
        {
            dragging = false;
        }
    }

    /// <inheritdoc/>
    public override void OnDisable() => dragging = false;

    private static float ViewportHeight(RectTransform viewport) =>
        UiLayout.ScreenRect(viewport).Height / UiLayout.ScreenScale(viewport).Y;

    // A press on a button inside the list belongs to the button, and one on something covering the list to that.
    private bool StartsOnList(RectTransform viewport, Vector2 position)
    {
        var hit = UiPointer.Raycast(Runtime, position);
        return hit.Control is null && hit.Graphic is { } graphic && graphic.gameObject.IsInHierarchyOf(viewport.gameObject);
    }

    // The wheel scrolls the list wherever the pointer is over it, buttons included, but not over a panel above it.
    private bool OverList(RectTransform viewport, Vector2 position) =>
        UiPointer.Raycast(Runtime, position).Graphic is { } graphic && graphic.gameObject.IsInHierarchyOf(viewport.gameObject);

    private void ShowCellsInside(RectTransform viewport, RectTransform content)
    {
        var height = ViewportHeight(viewport);
        var cells = content.transform.Children;
        for (var i = 0; i < cells.Count; i++)
        {
            if (cells[i].gameObject.GetComponent<RectTransform>() is not { } cell)
            {
                continue;
            }

            var top = cell.anchoredPosition.Y - cell.sizeDelta.Y * cell.pivot.Y - scroll;
            var bottom = top + cell.sizeDelta.Y;
            cells[i].gameObject.SetActive(top >= 0f && bottom <= height);
        }
    }
}
