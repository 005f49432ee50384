using System.Globalization;
using System.Numerics;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.UI;

namespace Hoopfire.Scenes;

/// <summary>
/// Shows on a shop card which of the five ball slots wear its skin: the card warms and a tag on its top edge names
/// the slots. It watches the slot pictures of the header, which the shop sets whenever a slot changes.
/// </summary>
public sealed class ShopWornMark : Component
{
    private int shown = -1;

    /// <summary>The card's own picture of its skin.</summary>
    public Sprite? picture;

    /// <summary>The header's slot pictures, slot 1 first.</summary>
    public Image[] slots = [];

    /// <summary>The card's face, warmed while the skin is worn.</summary>
    public Image? face;

    /// <summary>The tag naming the slots.</summary>
    public Text? slotsLabel;

    /// <summary>Adds the mark and its tag to a card.</summary>
    public static void Add(Button card, Sprite picture, Image[] slots)
    {
        var pill = UiFactory.Panel(card.transform, "WornTag", ShopTheme.Accent, new Vector2(0.5f, 0f), new Vector2(0, 2), new Vector2(250, 48));
        pill.cornerRadius = 24;
        pill.raycastTarget = false;
        var tag = UiFactory.Label(pill.transform, "Slots", "", 32, Palette.OnGold).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(250, 48));
        var mark = card.gameObject.AddComponent<ShopWornMark>();
        mark.picture = picture;
        mark.slots = slots;
        mark.face = card.targetGraphic as Image;
        mark.slotsLabel = tag;
    }

    /// <inheritdoc/>
    public override void LateUpdate()
    {
        var worn = 0;
        for (var i = 0; i < slots.Length; i++)
        {
            worn |= slots[i].sprite == picture ? 1 << i : 0;
        }

        if (worn != shown)
        {
            Show(worn);
        }
    }

    private void Show(int worn)
    {
        shown = worn;
        if (slotsLabel is null || face is null)
        {
            return;
        }

        var numbers = Enumerable.Range(0, slots.Length).Where(i => (worn & (1 << i)) != 0).Select(i => (i + 1).ToString(CultureInfo.InvariantCulture));
        slotsLabel.text = "SLOT " + string.Join(" ", numbers);
        slotsLabel.transform.parent!.gameObject.SetActive(worn != 0);
        face.color = worn != 0 ? ShopTheme.WornCard : ShopTheme.Card;
    }
}
