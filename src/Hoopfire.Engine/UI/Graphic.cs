using Hoopfire.Engine.Core;
using Hoopfire.Engine.Rendering;

namespace Hoopfire.Engine.UI;

/// <summary>A UI element that draws something in its rectangle.</summary>
public abstract class Graphic : Component
{
    /// <summary>Tint and opacity.</summary>
    public Color color { get; set; } = Color.white;

    /// <summary>Whether the element catches the pointer (even when fully transparent); what it covers gets nothing.</summary>
    public bool raycastTarget { get; set; } = true;

    /// <summary>The element's layout rectangle, or null when its object has none.</summary>
    public RectTransform? rectTransform => GetComponent<RectTransform>();
}
