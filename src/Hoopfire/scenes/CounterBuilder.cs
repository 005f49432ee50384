using System.Numerics;
using Hoopfire.Engine.Animation;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Rendering;
using Hoopfire.Engine.UI;
using Hoopfire.Progress;

namespace Hoopfire.Scenes;

/// <summary>The coin and dollar counters: an icon that pulses while adding, the zero-filled total and a rising plus label.</summary>
public static class CounterBuilder
{
    /// <summary>A coin counter anchored at a point of its parent.</summary>
    public static CoinUpdater Coin(Transform parent, Vector2 anchor, Vector2 position)
    {
        var (total, plus, icon, plusAnim) = Build(parent, "Coin", anchor, position, Palette.Gold, "00000000", "$");
        var counter = total.gameObject.AddComponent<CoinUpdater>();
        counter.plusCoinTxt = plus;
        counter.coinIconAnim = icon;
        counter.plusCoinAnim = plusAnim;
        return counter;
    }

    /// <summary>A dollar counter anchored at a point of its parent.</summary>
    public static DollarUpdater Dollar(Transform parent, Vector2 anchor, Vector2 position)
    {
        var (total, plus, icon, plusAnim) = Build(parent, "Dollar", anchor, position, new Color(0.35f, 0.9f, 0.45f), "0000", "D");
        var counter = total.gameObject.AddComponent<DollarUpdater>();
        counter.plusDollarTxt = plus;
        counter.coinIconAnim = icon;
        counter.plusCoinAnim = plusAnim;
        return counter;
    }

    private static (Text Total, Text Plus, Animator Icon, Animator PlusAnim) Build(Transform parent, string name, Vector2 anchor, Vector2 position, Color color, string zero, string glyph)
    {
        var box = UiFactory.Panel(parent, name + "Counter", Palette.Night, anchor, position, new Vector2(400, 100));
        box.cornerRadius = 50;
        var iconImage = UiFactory.Panel(box.transform, name + "Icon", color, new Vector2(0, 0.5f), new Vector2(50, 0), new Vector2(80, 80));
        iconImage.cornerRadius = 40;
        iconImage.raycastTarget = false;
        UiFactory.Label(iconImage.transform, "Glyph", glyph, 54, new Color(0.25f, 0.15f, 0.02f)).Stretch();
        var iconAnim = iconImage.gameObject.AddComponent<Animator>();
        iconImage.gameObject.AddComponent<PulseAnimation>();
        var total = UiFactory.Label(box.transform, name + "Total", zero, 56, Palette.Ink).Place(new Vector2(0.5f, 0.5f), new Vector2(40, 0), new Vector2(300, 90));
        var plus = UiFactory.Label(box.transform, name + "Plus", "+0", 52, color).Place(new Vector2(0.5f, 1f), new Vector2(40, 40), new Vector2(300, 80));
        plus.outline = true;
        var plusAnim = plus.gameObject.AddComponent<Animator>();
        plus.gameObject.AddComponent<RiseFadeAnimation>().graphic = plus;
        return (total, plus, iconAnim, plusAnim);
    }
}
