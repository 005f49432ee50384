/*
 * Assembles the shop from its builders and wires their results together. The page comes first,
 * then the grid, header and slot panel, so the later ones lie over the scrolling cards. One
 * picture array feeds the cards, their worn marks and the controller, which is attached once the
 * parts it refers to exist.
 */
using System.Numerics;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Rendering;
using Hoopfire.Engine.UI;
using Hoopfire.Progress;
using Hoopfire.Shell;

namespace Hoopfire.Scenes;

/// <summary>The ball shop: a scrolling grid of every ball skin, the five slot pictures, the coin counter and the way back.</summary>
public static class ShopScene
{
    /// <summary>Builds the scene's objects in order.</summary>
    public static void Build(Runtime r)
    {
        UiFactory.CreateEventSystem(r);
        var camera = r.CreateObject("Main Camera");
        camera.tag = Camera.MainCameraTag;
        camera.AddComponent<Camera>().backgroundColor = ShopTheme.PageBottom;

        var canvas = UiFactory.CreateCanvas(r, "ShopCanvas", 0);
        var page = UiFactory.Panel(canvas.transform, "Page", Color.white);
        page.sprite = new Sprite("Page", TextureFactory.VerticalGradient(4, 256, ShopTheme.PageTop, ShopTheme.PageBottom));

        var pictures = Pictures();
        var controllerObject = r.CreateObject("ShopController");
        var scroller = page.gameObject.AddComponent<ShopScrollView>();
        // The controller is looked up at click time because it is attached further down; a click
        // with no controller does nothing. The scroller drops the click that ends a drag.
        var grid = ShopGridBuilder.Build(canvas.transform, pictures, ShopPictures.Coin(), card => card.onClick.AddListener(() => scroller.ClickUnlessDragged(() => ShopController.instance?.SelectBall())));
        var header = ShopHeaderBuilder.Build(canvas.transform, () => ShopController.instance?.Close());
        CounterBuilder.Coin(header.Header, new Vector2(-165, 80));
        var panel = ShopSlotPanelBuilder.Build(canvas.transform, () => ShopController.instance?.SelectedSlot());

        grid.Content.anchoredPosition = new Vector2(0, ShopHeaderBuilder.Height);
        scroller.content = grid.Content;
        scroller.viewport = page.Rect();
        scroller.top = ShopHeaderBuilder.Height;
        // Rows includes the spacer rows: 10 skins make 5 rows, or 2050 units, less the height
        // visible below the header. The floor of 0 matters because the scroller's Math.Clamp
        // throws when its maximum is below 0.
        scroller.maxScroll = Math.Max(0f, grid.Rows * ShopGridBuilder.RowHeight - (UiFactory.ReferenceResolution.Y - ShopHeaderBuilder.Height));

        var slotPictures = header.SlotPictures.Select(slot => slot.GetComponent<Image>()!).ToArray();
        // Cards holds no spacers and keeps index order, so card i matches picture i, which its
        // mark compares with the slots' sprites.
        for (var i = 0; i < grid.Cards.Count; i++)
        {
            ShopWornMark.Add(grid.Cards[i], pictures[i], slotPictures);
        }

        // The fields are filled before AddComponent, so the controller is never attached without
        // them.
        var shop = new ShopController
        {
            selectedBallInSlots = header.SlotPictures,
            ballSprites = pictures,
            asignBallToSlotBg = panel.Panel,
            selectedItemPicture = panel.Picked,
        };
        controllerObject.AddComponent(shop);
        BackKey.Build(r, canvas.transform, "Cancel", "CloseBtn");
    }

    private static Sprite[] Pictures()
    {
        var pictures = new Sprite[BallSkins.Count];
        for (var i = 0; i < pictures.Length; i++)
        {
            var picture = BallSkins.Picture(i);
            pictures[i] = new Sprite(picture.Name, picture);
        }

        return pictures;
    }
}
