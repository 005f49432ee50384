using System.Drawing;
using System.Numerics;
using Hoopfire.Engine.Core;

namespace Hoopfire.Engine.UI;

/// <summary>
/// Where UI elements land in view pixels: canvas layout scaled by the canvas's interface scaler and by the
/// scale of every element on the way down (a zoomed panel zooms its contents around its pivot).
/// </summary>
public static class UiLayout
{
    /// <summary>The canvas an element belongs to (the nearest one above it), or null when it is not under one.</summary>
    public static Canvas? CanvasOf(GameObject obj)
    {
        for (var t = obj.transform; t is not null; t = t.parent)
        {
            if (t.gameObject.GetComponent<Canvas>() is { } canvas)
            {
                return canvas;
            }
        }

        return null;
    }

    /// <summary>View pixels per canvas unit for an element's canvas (1 without a scaler).</summary>
    public static float ScaleFactor(GameObject obj) =>
        CanvasOf(obj)?.GetComponent<CanvasScaler>()?.scaleFactor ?? 1f;

    /// <summary>An element's rectangle in view pixels, origin top left, including the scale of its transforms.</summary>
    public static RectangleF ScreenRect(RectTransform rect) => Place(rect).ScreenRect;

    /// <summary>View pixels per layout unit of an element, per axis: the scaler's factor times every scale above it (font sizes, outlines).</summary>
    public static Vector2 ScreenScale(RectTransform rect) => Place(rect).Scale;

    private static UiPlacement Place(RectTransform rect)
    {
        var canvas = CanvasOf(rect.gameObject);
        if (canvas is not null && canvas.gameObject == rect.gameObject)
        {
            return ViewOf(canvas);
        }

        var parentRect = NearestElementAbove(rect.transform, canvas);
        var outer = parentRect is not null ? Place(parentRect) : canvas is not null ? ViewOf(canvas) : Unscaled(rect.Runtime.Screen);
        return outer.Child(rect, ZoomOf(rect.transform));
    }

    /// <summary>The whole view in a canvas's units.</summary>
    internal static UiPlacement ViewOf(Canvas canvas)
    {
        var screen = canvas.Runtime.Screen;
        var pixelsPerUnit = canvas.GetComponent<CanvasScaler>()?.scaleFactor ?? 1f;
        return UiPlacement.View(screen.width, screen.height, pixelsPerUnit, ZoomOf(canvas.transform));
    }

    /// <summary>An element's own scale as a layout zoom.</summary>
    internal static Vector2 ZoomOf(Transform t) => new(t.localScale.X, t.localScale.Y);

    // Plain objects between UI elements only group them; they take no part in layout.
    private static RectTransform? NearestElementAbove(Transform t, Canvas? canvas)
    {
        for (var p = t.parent; p is not null && p.gameObject != canvas?.gameObject; p = p.parent)
        {
            if (p.gameObject.GetComponent<RectTransform>() is { } found)
            {
                return found;
            }
        }

        return null;
    }

    private static UiPlacement Unscaled(ScreenInfo screen) => UiPlacement.View(screen.width, screen.height, 1f, Vector2.One);
}
