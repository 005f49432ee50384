using System.Numerics;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Rendering;
using Hoopfire.Engine.UI;

namespace Hoopfire.Scenes;

/// <summary>
/// An on/off switch of the match screen: a plate with its name and a sliding switch. Off shows a grey track with
/// the knob on the left; on covers it with a green track and the knob on the right. The whole plate takes clicks.
/// </summary>
public static class HudSwitch
{
    private static readonly Color OffTrack = new(0.24f, 0.27f, 0.38f);
    private static readonly Color OnTrack = new(0.2f, 0.78f, 0.36f);

    /// <summary>A switch, off, centred at a point of the layout's top left.</summary>
    public static Toggle Build(Transform canvas, string name, string caption, Vector2 centre)
    {
        var plate = UiFactory.Panel(canvas, name, Palette.Night, Vector2.Zero, centre, new Vector2(260, 86));
        plate.cornerRadius = 43;
        var toggle = plate.gameObject.AddComponent<Toggle>();
        toggle.targetGraphic = plate;
        UiFactory.Label(plate.transform, "Label", caption, 36, Palette.Ink, TextAlignment.Left).Place(new Vector2(0f, 0.5f), new Vector2(92, 0), new Vector2(140, 60));
        var track = Pill(plate.transform, "Track", OffTrack, new Vector2(1f, 0.5f), new Vector2(-64, 0), new Vector2(100, 54));
        Pill(track.transform, "Knob", Palette.Muted, new Vector2(0f, 0.5f), new Vector2(27, 0), new Vector2(42, 42));
        var on = Pill(track.transform, "On", OnTrack, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100, 54));
        Pill(on.transform, "Knob", Color.white, new Vector2(1f, 0.5f), new Vector2(-27, 0), new Vector2(42, 42));
        toggle.graphic = on;
        toggle.SetIsOnWithoutNotify(false);
        return toggle;
    }

    private static Image Pill(Transform parent, string name, Color color, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var pill = UiFactory.Panel(parent, name, color, anchor, position, size);
        pill.cornerRadius = size.Y / 2f;
        pill.raycastTarget = false;
        return pill;
    }
}
