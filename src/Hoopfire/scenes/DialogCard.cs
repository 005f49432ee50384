using System.Numerics;
using Hoopfire.Engine.Animation;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.UI;

namespace Hoopfire.Scenes;

/// <summary>The game's dialog card: an opaque face inside a lighter rim, over a veil that dims the screen behind it.</summary>
public static class DialogCard
{
    private const float Rim = 8f;

    /// <summary>A full-screen veil that dims everything behind a dialog and takes its presses.</summary>
    public static Image Veil(Transform parent, string name) => UiFactory.Panel(parent, name, Palette.Veil);

    /// <summary>A card anchored at a point of its parent that pops in when shown; returns the face its contents go on.</summary>
    public static Image Build(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var edge = UiFactory.Panel(parent, name, Palette.CardEdge, anchor, position, size);
        edge.cornerRadius = 44;
        edge.gameObject.AddComponent<ZoomInAnimation>();
        var face = UiFactory.Panel(edge.transform, "Face", Palette.Card);
        face.Rect().sizeDelta = new Vector2(-2f * Rim, -2f * Rim);
        face.cornerRadius = 44f - Rim;
        return face;
    }

    /// <summary>A card in the middle of the screen, a little above centre.</summary>
    public static Image Centred(Transform parent, Vector2 size) => Build(parent, "Card", new Vector2(0.5f, 0.45f), Vector2.Zero, size);
}
