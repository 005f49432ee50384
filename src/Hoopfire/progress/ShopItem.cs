using Hoopfire.Engine.Core;

namespace Hoopfire.Progress;

/// <summary>
/// One entry of the shop's list, named by the ball skin it offers, or "Tmp" for a spacer that only takes room.
/// Every skin is free to use, so an entry hides its price display and its "Use" mark.
/// </summary>
public sealed class ShopItem : Component
{
    /// <summary>The name of a spacer entry.</summary>
    public const string TempMarginName = "Tmp";

    /// <summary>The entry's object name, taken before its first frame.</summary>
    public string itemName = "";

    /// <summary>True for a spacer entry, which never changes.</summary>
    public bool isTempMarginItem;

    /// <summary>The entry's price background, the child "PriceBg".</summary>
    public GameObject? priceBg;

    /// <inheritdoc/>
    public override void Start()
    {
        itemName = gameObject.name;
        if (itemName == TempMarginName)
        {
            isTempMarginItem = true;
            return;
        }

        priceBg = Child("PriceBg");
        Child("Use")?.SetActive(false);
        UpdateItem();
    }

    private void UpdateItem()
    {
        priceBg?.SetActive(false);
        Child("Price")?.SetActive(false);
        Child("Coin")?.SetActive(false);
    }

    private GameObject? Child(string name) => transform.Find(name)?.gameObject;
}
