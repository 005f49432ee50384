using System.Numerics;
using Hoopfire.Engine.Animation;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Rendering;
using Hoopfire.Engine.UI;

namespace Hoopfire.Scenes;

/// <summary>The menu's question before the game closes: EXIT opens it, QUIT leaves the game, NO goes back to the menu.</summary>
public static class QuitConfirmPanelBuilder
{
    /// <summary>Builds the hidden question over the menu and makes the exit button open it.</summary>
    public static GameObject Build(Runtime r, Transform canvas, Button exit)
    {
        var panel = UiFactory.Panel(canvas, "QuitConfirmPanel", new Color(0, 0, 0, 0.55f)).gameObject;
        var card = UiFactory.Panel(panel.transform, "Card", Palette.Night, new Vector2(0.5f, 0.45f), Vector2.Zero, new Vector2(860, 560));
        card.cornerRadius = 40;
        card.gameObject.AddComponent<ZoomInAnimation>();
        UiFactory.Label(card.transform, "Title", "QUIT HOOPFIRE?", 76, Palette.Ink).Place(new Vector2(0.5f, 0.2f), Vector2.Zero, new Vector2(800, 120));
        UiFactory.Label(card.transform, "Body", "your scores and coins are saved", 42, Palette.Muted).Place(new Vector2(0.5f, 0.38f), Vector2.Zero, new Vector2(800, 70));
        ButtonLooks.Make(card.transform, "QuitYes", "QUIT", ButtonRole.Destructive, r.Quit, fontSize: 56).Place(new Vector2(0.5f, 0.6f), Vector2.Zero, new Vector2(480, 120));
        ButtonLooks.Make(card.transform, "QuitNo", "NO", ButtonRole.Primary, () => panel.SetActive(false), fontSize: 52).Place(new Vector2(0.5f, 0.84f), Vector2.Zero, new Vector2(480, 110));
        exit.onClick.AddListener(() =>
        {
            card.transform.localScale = Vector3.Zero;
            panel.SetActive(true);
        });
        panel.SetActive(false);
        return panel;
    }
}
