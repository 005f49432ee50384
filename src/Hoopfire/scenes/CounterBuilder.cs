using System.Numerics;
using Hoopfire.Court;
using Hoopfire.Engine.Animation;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Rendering;
using Hoopfire.Engine.UI;
using Hoopfire.Progress;

namespace Hoopfire.Scenes;

/// <summary>
/// The coin and dollar counters of every scene: one gold coin picture and one green dollar picture, on a dark
/// pill with the zero-filled total, the picture pulsing while adding and the amount added rising from under it.
/// </summary>
public static class CounterBuilder
{
    /// <summary>Digits of the coin total.</summary>
    public static readonly Color CoinDigits = new(1f, 0.86f, 0.35f);

    /// <summary>Digits of the dollar total.</summary>
    public static readonly Color DollarDigits = new(0.55f, 1f, 0.55f);

    /// <summary>A coin counter centred at a layout position from its parent's top right corner.</summary>
    public static CoinUpdater Coin(Transform parent, Vector2 position)
    {
        var parts = Build(parent, "CoinCounter", position, ShopPictures.Coin(), zero: "00000000", CoinDigits, width: 290);
        var counter = parts.Total.gameObject.AddComponent<CoinUpdater>();
        counter.plusCoinTxt = parts.Plus;
        counter.coinIconAnim = parts.Icon;
        counter.plusCoinAnim = parts.PlusAnim;
        return counter;
    }

    /// <summary>A dollar counter centred at a layout position from its parent's top right corner.</summary>
    public static DollarUpdater Dollar(Transform parent, Vector2 position)
    {
        var parts = Build(parent, "DollarCounter", position, ShopPictures.Dollar(), zero: "0000", DollarDigits, width: 210);
        var counter = parts.Total.gameObject.AddComponent<DollarUpdater>();
        counter.plusDollarTxt = parts.Plus;
        counter.coinIconAnim = parts.Icon;
        counter.plusCoinAnim = parts.PlusAnim;
        return counter;
    }

    private static Parts Build(Transform parent, string name, Vector2 position, Sprite picture, string zero, Color color, float width)
    {
        var box = UiFactory.Panel(parent, name, Palette.Night, new Vector2(1f, 0f), position, new Vector2(width, 96));
        box.cornerRadius = 48;
        box.raycastTarget = false;
        var icon = UiFactory.ImageOf(box.transform, "Icon", picture).Place(new Vector2(0f, 0.5f), new Vector2(46, 0), new Vector2(76, 76));
        icon.raycastTarget = false;
        var iconAnim = icon.gameObject.AddComponent<Animator>();
        icon.gameObject.AddComponent<PulseAnimation>();
        var total = UiFactory.Label(box.transform, "Total", zero, 42, color, TextAlignment.Right).Place(new Vector2(1f, 0.5f), new Vector2(-20 - (width - 100) / 2f, 0), new Vector2(width - 100, 80));
        var plus = Plus(box.transform, "Plus", color);
        var plusAnim = plus.gameObject.AddComponent<Animator>();
        plus.gameObject.AddComponent<RiseFadeAnimation>().graphic = plus;
        plus.gameObject.AddComponent<RiseFadeAnimation>().graphic = plus.GetComponent<Image>();
        return new Parts(total, plus, iconAnim, plusAnim);
    }

    // The rising "+3" on a dark pill of its own, drawn under the text and fading with it, so it reads over the crowd.
    private static Text Plus(Transform box, string name, Color color)
    {
        var rect = UiFactory.Element(box, name).Place(new Vector2(0.5f, 1f), new Vector2(20, 36), new Vector2(150, 60));
        var pill = rect.gameObject.AddComponent<Image>();
        pill.color = Palette.Night;
        pill.cornerRadius = 30;
        pill.raycastTarget = false;
        var plus = rect.gameObject.AddComponent<Text>();
        plus.text = "+0";
        plus.fontSize = 46;
        plus.color = color;
        return plus;
    }

    private sealed record Parts(Text Total, Text Plus, Animator Icon, Animator PlusAnim);
}
