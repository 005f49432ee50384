using System.Numerics;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Rendering;
using Hoopfire.Engine.UI;

namespace Hoopfire.Scenes;

/// <summary>The throw's power bar: a dark track with a lighter rim and a hot fill that follows the value.</summary>
public static class PowerBarBuilder
{
    private static readonly Color Track = new(0.1f, 0.12f, 0.22f);
    private static readonly Color Hot = new(1f, 0.62f, 0.14f);

    /// <summary>A bar that only shows a value, centred at a point of its parent's top edge.</summary>
    public static Slider Build(Transform parent, Vector2 centre, Vector2 size)
    {
        var rim = UiFactory.Panel(parent, "PowerBarRim", Palette.CardEdge, new Vector2(0.5f, 0f), centre, size + new Vector2(12, 12));
        rim.cornerRadius = (size.Y + 12) / 2f;
        rim.raycastTarget = false;
        var slider = UiFactory.Slider(rim.transform, "PowerBar", 0f, 1f, interactive: false).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        var background = slider.transform.Find("Background")!.gameObject.GetComponent<Image>()!;
        background.color = Track;
        background.cornerRadius = size.Y / 2f;
        var fill = slider.transform.Find("Fill")!.gameObject.GetComponent<Image>()!;
        fill.color = Hot;
        fill.cornerRadius = size.Y / 2f;
        return slider;
    }
}
