using System.Numerics;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Rendering;
using Hoopfire.Engine.UI;
using Hoopfire.Shell;

namespace Hoopfire.Scenes;

/// <summary>The pieces the mini-hoop screens are made of, placed by their centre in the 1080×1920 layout.</summary>
public static class MiniHoopUi
{
    private static readonly Vector2 TopLeft = Vector2.Zero;

    /// <summary>A group over the whole canvas that draws nothing.</summary>
    public static GameObject Screen(Transform canvas, string name) => UiFactory.Group(canvas, name).gameObject;

    /// <summary>An opaque dialog card centred at a layout point; returns its face.</summary>
    public static Image Card(Transform parent, string name, Vector2 centre, Vector2 size) => DialogCard.Build(parent, name, TopLeft, centre, size);

    /// <summary>A rounded tray along the bottom of the screen, as tall as given, over the power bar.</summary>
    public static Image Tray(Transform parent, float height)
    {
        var tray = UiFactory.Panel(parent, "Tray", ShopTheme.Card, new Vector2(0.5f, 1f), new Vector2(0f, 40f - height / 2f), new Vector2(1080f, height + 80f));
        tray.cornerRadius = 56;
        return tray;
    }

    /// <summary>A full-screen veil that dims what is behind a popup and takes its presses.</summary>
    public static Image Veil(Transform parent) => DialogCard.Veil(parent, "Veil");

    /// <summary>A heading with an outline, centred at a layout point of its parent's top left.</summary>
    public static Text Heading(Transform parent, string name, string text, float y, float size, Color color)
    {
        var label = UiFactory.Label(parent, name, text, size, color).Place(new Vector2(0.5f, 0f), new Vector2(0f, y), new Vector2(1000f, size * 1.5f));
        label.outline = true;
        return label;
    }

    /// <summary>A wide rounded button centred horizontally at a height of its parent.</summary>
    public static Button WideButton(Transform parent, string name, string text, Color color, float y, Action onClick, float width = 640f)
    {
        var button = UiFactory.Button(parent, name, text, color, Color.white, onClick, fontSize: 58).Place(new Vector2(0.5f, 0f), new Vector2(0f, y), new Vector2(width, 150));
        ((Image)button.targetGraphic!).cornerRadius = 75;
        return button;
    }

    /// <summary>A wide button that plays a rewarded ad, saying so when there are no ads to play ("WATCH AD TO PLAY").</summary>
    public static Button AdButton(Transform parent, string name, string text, float y, Action watch)
    {
        AdButtonWait? wait = null;
        var button = WideButton(parent, name, text, ShopTheme.AdButton, y, () => wait!.Press(watch), width: 700);
        wait = AdButtonWait.Attach(button, state => state == "WATCH AD" ? text : state, restsBetweenAds: false);
        return button;
    }

    /// <summary>The round home button in the top left corner.</summary>
    public static Button Home(Transform parent, string name, Action onClick)
    {
        var button = ButtonLooks.Make(parent, name, "HOME", ButtonRole.Close, onClick, fontSize: 40).Place(TopLeft, new Vector2(120, 90), new Vector2(190, 100));
        ((Image)button.targetGraphic!).cornerRadius = 50;
        return button;
    }

    /// <summary>A countdown label, large and bright.</summary>
    public static Text Countdown(Transform parent, string name, float y) =>
        Heading(parent, name, "04:00:00", y, 110, new Color(1f, 0.85f, 0.35f));
}
