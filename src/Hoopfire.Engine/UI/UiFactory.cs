using System.Numerics;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Rendering;

namespace Hoopfire.Engine.UI;

/// <summary>
/// Builds the usual UI pieces with consistent defaults: each helper makes a named element under a parent and returns
/// its main component. Elements start centred in their parent; place them with <see cref="UiElementExtensions"/>.
/// Sizes are in units of the 1080×1920 portrait layout.
/// </summary>
public static class UiFactory
{
    /// <summary>The portrait layout every canvas is made for.</summary>
    public static readonly Vector2 ReferenceResolution = new(1080, 1920);

    /// <summary>Makes the event system; call it before building anything else in a scene so the UI sees the pointer first.</summary>
    public static EventSystem CreateEventSystem(Runtime runtime) =>
        runtime.CreateObject("EventSystem").AddComponent<EventSystem>();

    /// <summary>A root canvas over the whole view, scaled from the portrait layout; 0.5 blends the width and height fits evenly.</summary>
    public static Canvas CreateCanvas(Runtime runtime, string name, int sortingOrder, float matchWidthOrHeight = 0.5f)
    {
        var obj = runtime.CreateObject(name);
        obj.AddComponent<RectTransform>().Stretch();
        var canvas = obj.AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        var scaler = obj.AddComponent<CanvasScaler>();
        scaler.referenceResolution = ReferenceResolution;
        scaler.matchWidthOrHeight = matchWidthOrHeight;
        return canvas;
    }

    /// <summary>An empty element: a layout rectangle, 100×100 and centred.</summary>
    public static RectTransform Element(Transform parent, string name) =>
        parent.gameObject.Runtime.CreateObject(name, parent).AddComponent<RectTransform>();

    /// <summary>A container stretched over its parent that draws nothing and lets the pointer through.</summary>
    public static RectTransform Group(Transform parent, string name) => Element(parent, name).Stretch();

    /// <summary>A coloured panel stretched over its parent; it catches the pointer, so what it covers gets no presses.</summary>
    public static Image Panel(Transform parent, string name, Color color) => Panel(parent, name, color, Vector2.Zero, Vector2.Zero, Vector2.Zero).Stretch();

    /// <summary>A coloured panel anchored at one point of its parent.</summary>
    public static Image Panel(Transform parent, string name, Color color, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var image = Element(parent, name).gameObject.AddComponent<Image>();
        image.color = color;
        return image.Place(anchor, position, size);
    }

    /// <summary>A text label one and a half lines high and 800 wide; labels let the pointer through.</summary>
    public static Text Label(Transform parent, string name, string text, float fontSize, Color color, TextAlignment alignment = TextAlignment.Center)
    {
        var rect = Element(parent, name);
        rect.sizeDelta = new Vector2(800, fontSize * 1.5f);
        var label = rect.gameObject.AddComponent<Text>();
        label.text = text;
        label.fontSize = fontSize;
        label.color = color;
        label.alignment = alignment;
        return label;
    }

    /// <summary>A picture at its texture's size, keeping its proportions when resized.</summary>
    public static Image ImageOf(Transform parent, string name, Sprite sprite)
    {
        var rect = Element(parent, name);
        rect.sizeDelta = new Vector2(sprite.texture.width, sprite.texture.height);
        var image = rect.gameObject.AddComponent<Image>();
        image.sprite = sprite;
        image.preserveAspect = true;
        return image;
    }

    /// <summary>A 480×140 button: a rounded background image that takes the pointer and a centred label on it.</summary>
    public static Button Button(Transform parent, string name, string label, Color background, Color textColor, Action onClick, float fontSize = 56f)
    {
        var rect = Element(parent, name);
        rect.sizeDelta = new Vector2(480, 140);
        var image = rect.gameObject.AddComponent<Image>();
        image.color = background;
        image.cornerRadius = 24;
        var button = rect.gameObject.AddComponent<Button>();
        button.targetGraphic = image;
        button.onClick.AddListener(onClick);
        Label(rect.transform, "Text", label, fontSize, textColor).Stretch();
        return button;
    }

    /// <summary>A 520×100 switch: a box with a check mark on the left and a label to its right; the label takes clicks too.</summary>
    public static Toggle Toggle(Transform parent, string name, string label, bool initial, float fontSize = 48f)
    {
        var rect = Element(parent, name);
        rect.sizeDelta = new Vector2(520, 100);
        var toggle = rect.gameObject.AddComponent<Toggle>();
        var box = Panel(rect.transform, "Background", Color.white, new Vector2(0, 0.5f), new Vector2(45, 0), new Vector2(90, 90));
        box.cornerRadius = 12;
        var check = Panel(box.transform, "Checkmark", new Color(0.15f, 0.65f, 0.25f));
        check.Rect().sizeDelta = new Vector2(-24, -24);
        check.raycastTarget = false;
        var text = Label(rect.transform, "Label", label, fontSize, Color.white, TextAlignment.Left).Stretch();
        text.Rect().anchoredPosition = new Vector2(55, 0);
        text.Rect().sizeDelta = new Vector2(-110, 0);
        text.raycastTarget = true;
        toggle.targetGraphic = box;
        toggle.graphic = check;
        toggle.SetIsOnWithoutNotify(initial);
        return toggle;
    }

    /// <summary>
    /// A 600×60 bar with a background and a fill that follows the value, starting at the minimum. A slider that is
    /// not interactive only shows a value (a power bar): it ignores the pointer and lets it through.
    /// </summary>
    public static Slider Slider(Transform parent, string name, float min, float max, bool interactive = true)
    {
        var rect = Element(parent, name);
        rect.sizeDelta = new Vector2(600, 60);
        var slider = rect.gameObject.AddComponent<Slider>();
        slider.minValue = min;
        slider.maxValue = max;
        slider.interactable = interactive;
        var background = Panel(rect.transform, "Background", new Color(0.2f, 0.2f, 0.2f, 0.8f));
        background.cornerRadius = 12;
        background.raycastTarget = interactive;
        var fill = Panel(rect.transform, "Fill", new Color(1f, 0.6f, 0.1f));
        fill.cornerRadius = 12;
        fill.raycastTarget = false;
        slider.targetGraphic = background;
        slider.fillRect = fill.Rect();
        slider.SetValueWithoutNotify(min);
        return slider;
    }
}
