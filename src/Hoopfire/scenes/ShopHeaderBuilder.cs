/*
 * Lays out the block at the top of the shop, over the scrolling grid, and returns the pieces other
 * code needs. ShopScene calls Build after the grid, hangs the coin counter on the returned header,
 * and shares the slot pictures with the shop controller and the cards' worn marks. Build makes the
 * panel, button and texts, then SlotRow fills the tray. Positions count from the given anchor,
 * with y growing downwards.
 */
using System.Globalization;
using System.Numerics;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Rendering;
using Hoopfire.Engine.UI;

namespace Hoopfire.Scenes;

/// <summary>Builds the shop's header over the grid: the back button, the title, the coin counter and the five slot pictures.</summary>
public static class ShopHeaderBuilder
{
    /// <summary>Layout height of the header; the grid starts below it.</summary>
    public const float Height = 620f;

    /// <summary>Number of ball slots the match uses.</summary>
    public const int Slots = 5;

    /// <summary>The header's parts the controller is wired to.</summary>
    public sealed record Parts(Transform Header, Button Close, GameObject[] SlotPictures);

    /// <summary>Builds the header at the top of a canvas.</summary>
    public static Parts Build(Transform canvas, Action close)
    {
        // Placed by its centre, so a y of half the height puts the top edge at 0 and the bottom at
        // 620, where ShopScene starts the grid.
        var header = UiFactory.Panel(canvas, "Header", ShopTheme.PageTop, new Vector2(0.5f, 0f), new Vector2(0, Height / 2f), new Vector2(1080, Height));
        UiFactory.Panel(header.transform, "Rule", ShopTheme.Accent, new Vector2(0.5f, 1f), new Vector2(0, -4), new Vector2(1080, 8)).raycastTarget = false;
        // ShopScene passes the name CloseBtn to BackKey, so the two must stay the same.
        var back = ButtonLooks.Make(header.transform, "CloseBtn", "BACK", ButtonRole.Close, close, fontSize: 48).Place(new Vector2(0f, 0f), new Vector2(140, 80), new Vector2(220, 100));
        UiFactory.Label(header.transform, "Title", "BALL SHOP", 84, ShopTheme.Title).Place(new Vector2(0.5f, 0f), new Vector2(0, 200), new Vector2(900, 120)).outline = true;
        UiFactory.Label(header.transform, "Hint", "Every ball is free: tap one, then its slot", 40, ShopTheme.Body).Place(new Vector2(0.5f, 0f), new Vector2(0, 285), new Vector2(1000, 60));
        return new Parts(header.transform, back, SlotRow(header.transform));
    }

    private static GameObject[] SlotRow(Transform header)
    {
        var tray = UiFactory.Panel(header, "Slots", ShopTheme.Well, new Vector2(0.5f, 0f), new Vector2(0, 455), new Vector2(1020, 230));
        tray.cornerRadius = 36;
        var pictures = new GameObject[Slots];
        for (var i = 0; i < Slots; i++)
        {
            // Index 2 is the middle of five, giving x of -392, -196, 0, 196 and 392; another slot
            // count needs another middle index.
            var x = (i - 2) * 196f;
            var ring = UiFactory.Panel(tray.transform, "SlotRing" + (i + 1), ShopTheme.Card, new Vector2(0.5f, 0.5f), new Vector2(x, -18), new Vector2(170, 170));
            ring.cornerRadius = 85;
            ring.raycastTarget = false;
            var picture = UiFactory.Element(ring.transform, "SelectedBall" + (i + 1)).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(144, 144));
            // It starts without a sprite. ShopScene fetches this Image from the returned object,
            // so it must sit on that object, not on a child.
            var image = picture.gameObject.AddComponent<Image>();
            image.preserveAspect = true;
            image.raycastTarget = false;
            pictures[i] = picture.gameObject;
            var badge = UiFactory.Panel(tray.transform, "SlotBadge" + (i + 1), ShopTheme.Accent, new Vector2(0.5f, 0.5f), new Vector2(x, 86), new Vector2(64, 48));
            badge.cornerRadius = 24;
            badge.raycastTarget = false;
            UiFactory.Label(badge.transform, "Number", (i + 1).ToString(CultureInfo.InvariantCulture), 38, Color.white).Stretch();
        }

        return pictures;
    }
}
