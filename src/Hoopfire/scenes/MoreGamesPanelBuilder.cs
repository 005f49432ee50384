/*
 * Assembles the screen's object tree once and hands back the SimpleMoreGame that runs it. Build
 * puts that component on a full-size root, hangs a veil with the window under it, and gives the
 * component references to the scroll area, the two message labels, the screen to show and a recipe
 * for list cells. Viewport and CellTemplate supply the scrolling part and the cells. Only the
 * screen below the root is switched off at the end, so the component itself stays on an active
 * object.
 */
using System.Numerics;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Rendering;
using Hoopfire.Engine.UI;
using Hoopfire.Platform;
using Hoopfire.Shell;

namespace Hoopfire.Scenes;

/// <summary>
/// The "MORE GAMES" screen of the menu: a window with the scrolling list of the maker's other games, a loading
/// line and a close button, and the <see cref="SimpleMoreGame"/> that fills it. The screen stays hidden until shown.
/// </summary>
public static class MoreGamesPanelBuilder
{
    /// <summary>This game's own Android package, left out of the list.</summary>
    public const string OwnBundleId = "com.hoopfire.game";

    private static readonly Color ListColor = new(0.07f, 0.08f, 0.13f);
    private static readonly Color CellColor = new(0.18f, 0.21f, 0.31f);

    /// <summary>Builds the screen under a canvas; the list is fetched from <paramref name="baseUrl"/> when the scene starts.</summary>
    public static SimpleMoreGame Build(Runtime runtime, Transform canvasTransform, AppServices services, string baseUrl)
    {
        var root = runtime.CreateObject("SimpleMoreGame", canvasTransform).AddComponent<RectTransform>().Stretch();
        var list = root.gameObject.AddComponent<SimpleMoreGame>();
        list.thisBundleId = OwnBundleId;
        list.baseUrl = baseUrl;
        list.services = services;

        var screen = DialogCard.Veil(root.transform, "MoreGamesPanel");
        var window = DialogCard.Build(screen.transform, "Window", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1000, 1600));
        UiFactory.Label(window.transform, "Title", "MORE GAMES", 72, Palette.Ink).Place(new Vector2(0.5f, 0f), new Vector2(0, 100), new Vector2(900, 110));
        // Viewport yields two things the component needs: the scroll as its result and, through
        // the out parameter, the element that the cells go into.
        list.scroll = Viewport(window.transform, out list.itemListContent);
        list.loadingPn = UiFactory.Label(window.transform, "Loading", "LOADING...", 48, Palette.Muted).gameObject;
        list.nothingPn = UiFactory.Label(window.transform, "Nothing", "NO OTHER GAMES TO SHOW RIGHT NOW", 48, Palette.Muted).gameObject;
        // Closing switches off the screen and not the root, so the SimpleMoreGame and its cells
        // outlive it. Offsets grow downward: in the 1600 high window the list spans 200 to 1440,
        // and this button, centred at 1512 and 126 high, spans 1449 to 1575.
        var close = ButtonLooks.Make(window.transform, "CloseButton", "CLOSE", ButtonRole.Close, () => screen.gameObject.SetActive(false));
        // Below the list's foot, clear of it, inside the window's rim.
        close.Place(new Vector2(0.5f, 1f), new Vector2(0, -88), new Vector2(420, 126));

        list.mainCanvas = screen.gameObject;
        list.cellTemplate = CellTemplate(Placeholder());
        screen.gameObject.SetActive(false);
        // Both messages are switched off on their own as well, because they share one default
        // place and would otherwise appear together as soon as the screen is shown.
        list.loadingPn.SetActive(false);
        list.nothingPn.SetActive(false);
        return list;
    }

    private static MoreGamesScroll Viewport(Transform window, out RectTransform content)
    {
        var viewport = UiFactory.Panel(window, "Viewport", ListColor, new Vector2(0.5f, 0f), new Vector2(0, 820), new Vector2(960, 1240));
        viewport.cornerRadius = 16;
        // The content spans the viewport's width and hangs from its top edge, so added height
        // extends it downward. It starts only as tall as the margin, since it holds no cells yet.
        content = UiFactory.Element(viewport.transform, "Content");
        content.anchorMin = Vector2.Zero;
        content.anchorMax = new Vector2(1f, 0f);
        content.pivot = new Vector2(0.5f, 0f);
        content.sizeDelta = new Vector2(0, SimpleMoreGame.ContentMargin);
        var scroll = viewport.gameObject.AddComponent<MoreGamesScroll>();
        scroll.viewport = viewport.Rect();
        scroll.content = content;
        return scroll;
    }

    private static Sprite Placeholder()
    {
        var texture = TextureFactory.RadialGradient(64, Palette.Fire, 0.15f);
        return new Sprite("MoreGamesIcon", texture);
    }

    /// <summary>
    /// The recipe builds a new cell on the runtime it is given, while the captured placeholder
    /// sprite is shared by all cells.
    /// </summary>
    private static Prefab CellTemplate(Sprite placeholder) => new("Cell", r =>
    {
        var background = r.CreateObject("Cell").AddComponent<RectTransform>().gameObject.AddComponent<Image>();
        background.color = CellColor;
        background.cornerRadius = 12;
        background.Place(new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(940, 84));
        var cell = background.gameObject.AddComponent<SimpleCell>();
        cell.gameIcon = UiFactory.ImageOf(background.transform, "Icon", placeholder).Place(new Vector2(0f, 0.5f), new Vector2(46, 0), new Vector2(72, 72));
        cell.titleTxt = UiFactory.Label(background.transform, "Title", "", 36, Palette.Ink, TextAlignment.Left)
            .Place(new Vector2(0f, 0.5f), new Vector2(395, -16), new Vector2(590, 46));
        cell.detailTxt = UiFactory.Label(background.transform, "Detail", "", 24, Palette.Muted, TextAlignment.Left)
            .Place(new Vector2(0f, 0.5f), new Vector2(395, 22), new Vector2(590, 32));
        // Open is bound to the cell made in this same run, so each button acts on its own row. In
        // the 940 wide cell the texts end at 690 and the button starts at 755.
        ButtonLooks.Make(background.transform, "OpenButton", "OPEN", ButtonRole.Primary, cell.Open, fontSize: 34)
            .Place(new Vector2(1f, 0.5f), new Vector2(-100, 0), new Vector2(170, 64));
        return background.gameObject;
    });
}
