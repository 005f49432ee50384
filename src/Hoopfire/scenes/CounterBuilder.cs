using System.Numerics;
using Hoopfire.Engine.Animation;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Rendering;
using Hoopfire.Engine.UI;
using Hoopfire.Progress;

namespace Hoopfire.Scenes;

/// <summary>
/// The match's coin counter: the same coin picture as the shop and the prize game, pulsing while adding, the
/// zero-filled total and a rising plus label.
/// </summary>
public static class CounterBuilder
{
    /// <summary>A coin counter anchored at a point of its parent.</summary>
    public static CoinUpdater Coin(Transform parent, Vector2 anchor, Vector2 position)
    {
        var (total, plus, icon, plusAnim) = Build(parent, "Coin", anchor, position, Palette.Gold, "00000000", ShopPictures.Coin());
        var counter = total.gameObject.AddComponent<CoinUpdater>();
        counter.plusCoinTxt = plus;
        counter.coinIconAnim = icon;
        counter.plusCoinAnim = plusAnim;
        return counter;
    }

    private static (Text Total, Text Plus, Animator Icon, Animator PlusAnim) Build(Transform parent, string name, Vector2 anchor, Vector2 position, Color color, string zero, Sprite picture)
    {
        var box = UiFactory.Panel(parent, name + "Counter", Palette.Night, anchor, position, new Vector2(290, 96));
        box.cornerRadius = 48;
        var iconImage = UiFactory.ImageOf(box.transform, name + "Icon", picture).Place(new Vector2(0, 0.5f), new Vector2(46, 0), new Vector2(76, 76));
        iconImage.raycastTarget = false;
        var iconAnim = iconImage.gameObject.AddComponent<Animator>();
        iconImage.gameObject.AddComponent<PulseAnimation>();
        var total = UiFactory.Label(box.transform, name + "Total", zero, 42, Palette.Ink, TextAlignment.Right).Place(new Vector2(1f, 0.5f), new Vector2(-105, 0), new Vector2(190, 80));
        var plus = UiFactory.Label(box.transform, name + "Plus", "+0", 48, color).Place(new Vector2(0.5f, 1f), new Vector2(30, 34), new Vector2(240, 70));
        plus.outline = true;
        var plusAnim = plus.gameObject.AddComponent<Animator>();
        plus.gameObject.AddComponent<RiseFadeAnimation>().graphic = plus;
        return (total, plus, iconAnim, plusAnim);
    }
}
