using System.Globalization;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.UI;
using Hoopfire.Run;

namespace Hoopfire.Progress;

/// <summary>
/// The ball shop: the player picks a skin from the list, then the slot it goes into. The slot pictures show
/// what each ball slot of the match wears.
/// </summary>
public sealed class ShopController : Component
{
    public static ShopController? instance => GameRun.Current.Controller<ShopController>();

    /// <summary>One picture holder per slot in slot order: element 0 shows slot 1.</summary>
    public GameObject[] selectedBallInSlots = [];

    /// <summary>The picture of each skin, by skin index.</summary>
    public Sprite[] ballSprites = [];

    /// <summary>The slot-assignment panel with one button per slot.</summary>
    public GameObject? asignBallToSlotBg;

    /// <summary>The entry the player picked last.</summary>
    public ShopItem? selectedItem;

    /// <summary>Shows the picked skin on the slot-assignment panel; optional.</summary>
    public Image? selectedItemPicture;

    /// <inheritdoc/>
    public override void Awake()
    {
        Singleton.Register(ref GameRun.Of(Runtime).Controller<ShopController>(), this);
        asignBallToSlotBg?.SetActive(false);
        UpdateSelectedBallInSlot();
    }

    /// <inheritdoc/>
    public override void OnDestroy()
    {
        Runtime.Log("UnloadUnusedAssets");
        Runtime.UnloadUnusedAssets();
    }

    /// <summary>
    /// Remembers the entry whose button was just pressed and opens the slot-assignment panel; pressing the entry
    /// already picked puts it back, closing the panel, so the press is never lost on a sheet that stays as it was.
    /// </summary>
    public void SelectBall()
    {
        var pressed = PressedObject()?.GetComponent<ShopItem>();
        if (pressed is not null && pressed == selectedItem && asignBallToSlotBg is { activeSelf: true } sheet)
        {
            sheet.SetActive(false);
            return;
        }

        selectedItem = pressed;
        if (selectedItemPicture is not null && selectedItem is not null)
        {
            selectedItemPicture.sprite = SpriteOf(ParseIndex(selectedItem.itemName));
        }

        asignBallToSlotBg?.SetActive(true);
    }

    /// <summary>Stores the remembered entry's skin in the slot whose button was just pressed.</summary>
    public void SelectedSlot()
    {
        var slot = ParseIndex(PressedObject()?.name ?? "");
        asignBallToSlotBg?.SetActive(false);
        if (selectedItem is null)
        {
            return;
        }

        PrefsUtil.SelectBall(ParseIndex(selectedItem.itemName), slot);
        UpdateSelectedBallInSlot();
    }

    /// <summary>Back to the menu at once.</summary>
    public void Close() => Runtime.Scenes.LoadScene("Menu");

    /// <summary>Shows the skin of each slot on its picture.</summary>
    public void UpdateSelectedBallInSlot()
    {
        for (var i = 0; i < selectedBallInSlots.Length; i++)
        {
            if (selectedBallInSlots[i].GetComponent<Image>() is { } image)
            {
                image.sprite = SpriteOf(PrefsUtil.GetSelectedBall(i + 1));
            }
        }
    }

    // A stored skin the list does not know shows the default ball.
    private Sprite? SpriteOf(int skin) =>
        skin >= 0 && skin < ballSprites.Length ? ballSprites[skin] : ballSprites.Length > 0 ? ballSprites[0] : null;

    private GameObject? PressedObject() => EventSystem.Current(Runtime)?.currentSelectedGameObject;

    private static int ParseIndex(string name) => int.Parse(name, NumberStyles.Integer, CultureInfo.InvariantCulture);
}
