using System.Numerics;
using Hoopfire.Engine.Core;

namespace Hoopfire.Engine.UI;

/// <summary>
/// Finds what UI lies under a point in view pixels. Canvases with a higher sorting order are on top; among equal
/// orders the later canvas is; inside a canvas later elements in hierarchy order (children over their parents,
/// later siblings over earlier ones) are on top. Only active, enabled graphics with <see cref="Graphic.raycastTarget"/> count.
/// </summary>
public static class UiPointer
{
    /// <summary>True when the point is over a graphic that catches the pointer, so a press there belongs to the UI.</summary>
    public static bool IsOverUi(Runtime runtime, Vector2 position) => Raycast(runtime, position).Graphic is not null;

    /// <summary>The topmost pointer-catching graphic at a point and the control that owns it.</summary>
    public static UiHit Raycast(Runtime runtime, Vector2 position)
    {
        var best = default(UiHit);
        var bestOrder = int.MinValue;
        var canvases = runtime.Feature<UiRegistry>().Canvases;
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (!canvas.enabled || !canvas.gameObject.activeInHierarchy || canvas.sortingOrder < bestOrder)
            {
                continue;
            }

            var hit = VisitCanvas(canvas, position);
            if (hit.Graphic is not null)
            {
                best = hit;
                bestOrder = canvas.sortingOrder;
            }
        }

        return best;
    }

    private static UiHit VisitCanvas(Canvas canvas, Vector2 position)
    {
        var hit = default(UiHit);
        var root = canvas.gameObject;
        var view = UiLayout.ViewOf(canvas);
        var owner = root.GetComponent<Selectable>();
        if (CatchingGraphic(root) is { } graphic && view.ScreenRect.Contains(position.X, position.Y))
        {
            hit = new UiHit(graphic, owner);
        }

        VisitChildren(root, view, owner, position, ref hit);
        return hit;
    }

    private static void Visit(GameObject obj, UiPlacement outer, Selectable? owner, Vector2 position, ref UiHit hit)
    {
        // A canvas inside another canvas is searched on its own, with its own sorting order.
        if (!obj.activeSelf || obj.GetComponent<Canvas>() is not null)
        {
            return;
        }

        owner = obj.GetComponent<Selectable>() ?? owner;
        var placement = outer;
        if (obj.GetComponent<RectTransform>() is { } rect)
        {
            placement = outer.Child(rect, UiLayout.ZoomOf(obj.transform));
            if (CatchingGraphic(obj) is { } graphic && placement.ScreenRect.Contains(position.X, position.Y))
            {
                hit = new UiHit(graphic, owner);
            }
        }

        VisitChildren(obj, placement, owner, position, ref hit);
    }

    private static void VisitChildren(GameObject obj, UiPlacement placement, Selectable? owner, Vector2 position, ref UiHit hit)
    {
        var children = obj.transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Visit(children[i].gameObject, placement, owner, position, ref hit);
        }
    }

    private static Graphic? CatchingGraphic(GameObject obj)
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { enabled: true, raycastTarget: true } graphic)
            {
                return graphic;
            }
        }

        return null;
    }
}
