using System.Globalization;
using System.Numerics;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Rendering;
using Hoopfire.Engine.UI;
using Hoopfire.Progress;

namespace Hoopfire.Scenes;

/// <summary>
/// Builds the shop's scrolling grid: one card per ball skin, named by its index, then spacer cards named "Tmp"
/// that finish the last row and leave a row of room so the slot panel never hides the last skins.
/// </summary>
public static class ShopGridBuilder
{
    /// <summary>Cards per row.</summary>
    public const int Columns = 3;

    /// <summary>Height of a row with its gap, in layout units.</summary>
    public const float RowHeight = 410f;

    private const float CellWidth = 320f;
    private const float CellHeight = 380f;
    private const float ColumnStep = 350f;

    /// <summary>The grid's content and every skin card in index order.</summary>
    public sealed record Grid(RectTransform Content, List<Button> Cards, int Rows);

    /// <summary>Builds the cards under a content element anchored at the top centre of its parent.</summary>
    public static Grid Build(Transform parent, Sprite[] pictures, Sprite coin, Action<Button> wire)
    {
        var spacers = (Columns - pictures.Length % Columns) % Columns + Columns;
        var count = pictures.Length + spacers;
        var rows = count / Columns;
        var content = UiFactory.Element(parent, "Content");
        content.anchorMin = new Vector2(0.5f, 0f);
        content.anchorMax = new Vector2(0.5f, 0f);
        content.pivot = new Vector2(0.5f, 0f);
        content.sizeDelta = new Vector2(Columns * ColumnStep, rows * RowHeight);

        var cards = new List<Button>();
        for (var i = 0; i < count; i++)
        {
            var at = new Vector2((i % Columns - 1) * ColumnStep, (i / Columns) * RowHeight + CellHeight / 2f + 15f);
            if (i < pictures.Length)
            {
                var card = Card(content.transform, i, pictures[i], coin, at);
                wire(card);
                cards.Add(card);
            }
            else
            {
                Spacer(content.transform, at);
            }
        }

        return new Grid(content, cards, rows);
    }

    private static Button Card(Transform parent, int index, Sprite picture, Sprite coin, Vector2 at)
    {
        var name = index.ToString(CultureInfo.InvariantCulture);
        var background = UiFactory.Panel(parent, name, ShopTheme.Card, new Vector2(0.5f, 0f), at, new Vector2(CellWidth, CellHeight));
        background.cornerRadius = 32;
        var button = background.gameObject.AddComponent<Button>();
        button.targetGraphic = background;
        background.gameObject.AddComponent<ShopItem>();
        var well = UiFactory.Panel(background.transform, "Well", ShopTheme.Well, new Vector2(0.5f, 0f), new Vector2(0, 140), new Vector2(270, 240));
        well.cornerRadius = 24;
        well.raycastTarget = false;
        UiFactory.ImageOf(background.transform, "Picture", picture).Place(new Vector2(0.5f, 0f), new Vector2(0, 140), new Vector2(210, 210)).raycastTarget = false;
        UiFactory.Label(background.transform, "Name", BallSkins.Name(index).ToUpperInvariant(), 42, ShopTheme.Title).Place(new Vector2(0.5f, 1f), new Vector2(0, -58), new Vector2(300, 60));
        PriceDisplay(background.transform, coin);
        return button;
    }

    // The card's price tag and "in use" mark: every skin is free, so the shop hides them when the card starts.
    private static void PriceDisplay(Transform card, Sprite coin)
    {
        var priceBg = UiFactory.Panel(card, "PriceBg", ShopTheme.Accent, new Vector2(0.5f, 0f), new Vector2(0, 30), new Vector2(200, 56));
        priceBg.cornerRadius = 28;
        UiFactory.Label(card, "Price", "500", 40, Color.white).Place(new Vector2(0.5f, 0f), new Vector2(20, 30), new Vector2(140, 56));
        UiFactory.ImageOf(card, "Coin", coin).Place(new Vector2(0.5f, 0f), new Vector2(-60, 30), new Vector2(44, 44));
        UiFactory.Label(card, "Use", "IN USE", 36, ShopTheme.Accent).Place(new Vector2(0.5f, 0f), new Vector2(0, 30), new Vector2(200, 56));
    }

    private static void Spacer(Transform parent, Vector2 at)
    {
        var spacer = UiFactory.Element(parent, ShopItem.TempMarginName).Place(new Vector2(0.5f, 0f), at, new Vector2(CellWidth, CellHeight));
        spacer.gameObject.AddComponent<ShopItem>();
    }
}
