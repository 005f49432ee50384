using System.Drawing;
using System.Numerics;

namespace Hoopfire.Engine.UI;

/// <summary>
/// An element's rectangle in its own layout units and the per-axis map from those units to view pixels
/// (pixel = Offset + Scale × point). Children are laid out in the same units as their parent's rectangle.
/// </summary>
internal readonly record struct UiPlacement(RectangleF Rect, Vector2 Scale, Vector2 Offset)
{
    /// <summary>The rectangle in view pixels.</summary>
    public RectangleF ScreenRect => new(
        Offset.X + Scale.X * Rect.X,
        Offset.Y + Scale.Y * Rect.Y,
        Scale.X * Rect.Width,
        Scale.Y * Rect.Height);

    /// <summary>The whole view for a canvas with a pixel scale, zoomed by the canvas object's own scale around the centre.</summary>
    public static UiPlacement View(float viewWidth, float viewHeight, float pixelsPerUnit, Vector2 zoom)
    {
        var units = new RectangleF(0, 0, viewWidth / pixelsPerUnit, viewHeight / pixelsPerUnit);
        var centre = new Vector2(units.Width / 2, units.Height / 2);
        return new UiPlacement(units, pixelsPerUnit * zoom, pixelsPerUnit * centre * (Vector2.One - zoom));
    }

    /// <summary>Where a child element lands inside this one; the child's own scale works around its pivot.</summary>
    public UiPlacement Child(RectTransform child, Vector2 zoom)
    {
        var min = new Vector2(Rect.X + Rect.Width * child.anchorMin.X, Rect.Y + Rect.Height * child.anchorMin.Y);
        var max = new Vector2(Rect.X + Rect.Width * child.anchorMax.X, Rect.Y + Rect.Height * child.anchorMax.Y);
        var size = max - min + child.sizeDelta;
        var pivot = min + (max - min) * child.pivot + child.anchoredPosition;
        var topLeft = pivot - size * child.pivot;
        var rect = new RectangleF(topLeft.X, topLeft.Y, size.X, size.Y);
        return new UiPlacement(rect, Scale * zoom, Offset + Scale * pivot * (Vector2.One - zoom));
    }
}
