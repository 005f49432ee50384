using System.Drawing;
using System.Numerics;
using Hoopfire.Engine.Core;

namespace Hoopfire.Engine.UI;

/// <summary>Where UI elements land in view pixels: canvas layout scaled by the canvas's interface scaler.</summary>
public static class UiLayout
{
    /// <summary>The canvas an element belongs to, or null when it is not under one.</summary>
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
    public static RectangleF ScreenRect(RectTransform rect)
    {
        var canvas = CanvasOf(rect.gameObject);
        var k = canvas is null ? 1f : ScaleFactor(canvas.gameObject);
        var screen = rect.Runtime.Screen;
        var parentRect = new RectangleF(0, 0, screen.width / k, screen.height / k);
        var local = CanvasRect(rect, parentRect, canvas?.gameObject);
        return new RectangleF(local.X * k, local.Y * k, local.Width * k, local.Height * k);
    }

    private static RectangleF CanvasRect(RectTransform rect, RectangleF canvasRect, GameObject? canvasObject) =>
        Layout(rect, canvasRect, canvasObject).Rect;

    private static (RectangleF Rect, Vector2 Scale) Layout(RectTransform rect, RectangleF canvasRect, GameObject? canvasObject)
    {
        var parent = rect.transform.parent?.gameObject;
        var parentRect = canvasRect;
        var inherited = Vector2.One;
        if (parent is not null && parent != canvasObject && parent.GetComponent<RectTransform>() is { } parentTransform)
        {
            (parentRect, inherited) = Layout(parentTransform, canvasRect, canvasObject);
        }

        // A scaled element (the zoom-in of a shown panel) grows around its pivot, and so does everything inside it.
        var own = rect.transform.localScale;
        var scale = new Vector2(inherited.X * own.X, inherited.Y * own.Y);
        var min = new Vector2(parentRect.X + parentRect.Width * rect.anchorMin.X, parentRect.Y + parentRect.Height * rect.anchorMin.Y);
        var max = new Vector2(parentRect.X + parentRect.Width * rect.anchorMax.X, parentRect.Y + parentRect.Height * rect.anchorMax.Y);
        var span = (max - min) / Safe(inherited);
        var size = (span + rect.sizeDelta) * scale;
        var anchorPoint = min + (max - min) * rect.pivot;
        var pivotPoint = anchorPoint + rect.anchoredPosition * inherited;
        var topLeft = pivotPoint - size * rect.pivot;
        return (new RectangleF(topLeft.X, topLeft.Y, size.X, size.Y), scale);
    }

    private static Vector2 Safe(Vector2 v) => new(v.X == 0 ? 1 : v.X, v.Y == 0 ? 1 : v.Y);
}
