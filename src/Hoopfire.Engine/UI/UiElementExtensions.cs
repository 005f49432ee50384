using System.Numerics;
using Hoopfire.Engine.Core;

namespace Hoopfire.Engine.UI;

/// <summary>Layout shortcuts on any component of a UI element, so a scene can build and place an element in one line.</summary>
public static class UiElementExtensions
{
    /// <summary>The layout rectangle of the element the component sits on.</summary>
    public static RectTransform Rect(this Component element) =>
        element.GetComponent<RectTransform>() ?? throw new InvalidOperationException(element.gameObject.name + " is not a UI element.");

    /// <summary>Anchors the element at one point of its parent with a position and a size; returns the component for chaining.</summary>
    public static T Place<T>(this T element, Vector2 anchor, Vector2 position, Vector2 size) where T : Component
    {
        element.Rect().Place(anchor, position, size);
        return element;
    }

    /// <summary>Stretches the element over its whole parent; returns the component for chaining.</summary>
    public static T Stretch<T>(this T element) where T : Component
    {
        element.Rect().Stretch();
        return element;
    }
}
