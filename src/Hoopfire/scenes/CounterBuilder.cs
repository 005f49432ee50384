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
        var plus = Plus(box.transform, name + "Plus", color);
        var plusAnim = plus.gameObject.AddComponent<Animator>();
        plus.gameObject.AddComponent<RiseFadeAnimation>().graphic = plus;
        plus.gameObject.AddComponent<RiseFadeAnimation>().graphic = plus.GetComponent<Image>();
        return (total, plus, iconAnim, plusAnim);
    }

    // The rising "+3" on a dark pill of its own, drawn under the text and fading with it, so it reads over the crowd.
    private static Text Plus(Transform box, string name, Color color)
    {
        var rect = UiFactory.Element(box, name).Place(new Vector2(0.5f, 1f), new Vector2(40, 36), new Vector2(150, 60));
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
}
