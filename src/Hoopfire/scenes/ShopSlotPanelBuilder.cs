using System.Globalization;
using System.Numerics;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Rendering;
using Hoopfire.Engine.UI;

namespace Hoopfire.Scenes;

/// <summary>
/// Builds the slot-assignment panel: a sheet along the bottom of the screen with the picked ball and one round
/// button per slot, named by its slot number. The grid above stays usable, so picking another ball swaps the pick.
/// </summary>
public static class ShopSlotPanelBuilder
{
    /// <summary>The panel's parts the controller is wired to.</summary>
    public sealed record Parts(GameObject Panel, Image Picked, List<Button> SlotButtons);

    /// <summary>Builds the panel at the bottom of a canvas; each slot button calls <paramref name="chooseSlot"/>.</summary>
    public static Parts Build(Transform canvas, Action chooseSlot)
    {
        var sheet = UiFactory.Panel(canvas, "AsignBallToSlotBg", ShopTheme.Card, new Vector2(0.5f, 1f), new Vector2(0, -250), new Vector2(1080, 500));
        sheet.cornerRadius = 48;
        UiFactory.Panel(sheet.transform, "Rule", ShopTheme.Accent, new Vector2(0.5f, 0f), new Vector2(0, 4), new Vector2(1080, 8)).raycastTarget = false;
        var well = UiFactory.Panel(sheet.transform, "PickedWell", ShopTheme.Well, new Vector2(0f, 0f), new Vector2(130, 120), new Vector2(190, 190));
        well.cornerRadius = 95;
        well.raycastTarget = false;
        var picked = UiFactory.Element(well.transform, "Picked").Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(160, 160)).gameObject.AddComponent<Image>();
        picked.preserveAspect = true;
        picked.raycastTarget = false;
        UiFactory.Label(sheet.transform, "Title", "CHOOSE A SLOT", 60, ShopTheme.Title, TextAlignment.Left).Place(new Vector2(0f, 0f), new Vector2(560, 90), new Vector2(580, 80));
        UiFactory.Label(sheet.transform, "Hint", "Your match balls use slots 1 to 5", 38, ShopTheme.Body, TextAlignment.Left).Place(new Vector2(0f, 0f), new Vector2(660, 165), new Vector2(780, 60));

        var buttons = new List<Button>();
        for (var slot = 1; slot <= ShopHeaderBuilder.Slots; slot++)
        {
            var name = slot.ToString(CultureInfo.InvariantCulture);
            var button = UiFactory.Button(sheet.transform, name, name, ShopTheme.Accent, Color.white, chooseSlot, fontSize: 72).Place(new Vector2(0.5f, 0f), new Vector2((slot - 3) * 196f, 330), new Vector2(164, 164));
            ((Image)button.targetGraphic!).cornerRadius = 82;
            buttons.Add(button);
        }

        var cancel = ButtonLooks.Make(sheet.transform, "Cancel", "CANCEL", ButtonRole.Close, () => sheet.gameObject.SetActive(false), fontSize: 36).Place(new Vector2(1f, 0f), new Vector2(-110, 60), new Vector2(180, 76));
        ((Image)cancel.targetGraphic!).cornerRadius = 38;
        return new Parts(sheet.gameObject, picked, buttons);
    }
}
