using System.Numerics;
using Hoopfire.Engine.Animation;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Rendering;
using Hoopfire.Engine.UI;
using Hoopfire.Progress;

namespace Hoopfire.Scenes;

/// <summary>Builds the currency counters of the shop and the prize game: a pill with an icon, the total and a rising plus label.</summary>
public static class ShopCounterBuilder
{
    private static readonly Color Pill = new(0f, 0f, 0f, 0.45f);

    /// <summary>A coin counter at a layout position of its parent (anchored at the top right).</summary>
    public static CoinUpdater Coin(Transform parent, Vector2 position)
    {
        var parts = Build(parent, "CoinCounter", position, ShopPictures.Coin(), "00000000", new Color(1f, 0.86f, 0.35f), 400);
        var counter = parts.Total.gameObject.AddComponent<CoinUpdater>();
        counter.plusCoinTxt = parts.Plus;
        counter.coinIconAnim = parts.Icon;
        counter.plusCoinAnim = parts.PlusAnim;
        return counter;
    }

    /// <summary>A dollar counter at a layout position of its parent (anchored at the top right).</summary>
    public static DollarUpdater Dollar(Transform parent, Vector2 position)
    {
        var parts = Build(parent, "DollarCounter", position, ShopPictures.Dollar(), "0000", new Color(0.55f, 1f, 0.55f), 320);
        var counter = parts.Total.gameObject.AddComponent<DollarUpdater>();
        counter.plusDollarTxt = parts.Plus;
        counter.coinIconAnim = parts.Icon;
        counter.plusCoinAnim = parts.PlusAnim;
        return counter;
    }

    private static Parts Build(Transform parent, string name, Vector2 position, Sprite icon, string initial, Color color, float width)
    {
        var pill = UiFactory.Panel(parent, name, Pill, new Vector2(1f, 0f), position, new Vector2(width, 100));
        pill.cornerRadius = 50;
        pill.raycastTarget = false;
        var picture = UiFactory.ImageOf(pill.transform, "Icon", icon).Place(new Vector2(0f, 0.5f), new Vector2(50, 0), new Vector2(84, 84));
        picture.raycastTarget = false;
        var iconAnim = picture.gameObject.AddComponent<Animator>();
        picture.gameObject.AddComponent<PulseAnimation>();
        var total = UiFactory.Label(pill.transform, "Total", initial, 60, color, TextAlignment.Right).Place(new Vector2(1f, 0.5f), new Vector2(-20 - (width - 100) / 2f, 0), new Vector2(width - 100, 90));
        total.outline = true;
        var plus = UiFactory.Label(pill.transform, "Plus", "", 54, color).Place(new Vector2(0.5f, 1f), new Vector2(40, 40), new Vector2(300, 80));
        plus.outline = true;
        var plusAnim = plus.gameObject.AddComponent<Animator>();
        plus.gameObject.AddComponent<RiseFadeAnimation>();
        return new Parts(total, plus, iconAnim, plusAnim);
    }

    private sealed record Parts(Text Total, Text Plus, Animator Icon, Animator PlusAnim);
}
