using System.Numerics;
using Hoopfire.Engine.Animation;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Rendering;
using Hoopfire.Engine.UI;
using Hoopfire.Platform;
using Hoopfire.Shell;

namespace Hoopfire.Scenes;

/// <summary>The rate prompt on the menu: it asks now and then whether the player enjoys the game.</summary>
public static class RatePanelBuilder
{
    /// <summary>The game's store id, used for the rating link.</summary>
    public const string AppId = "com.hoopfire.game";

    /// <summary>Builds the prompt, hidden, and the component that decides when it shows.</summary>
    public static RateApp Build(Runtime r, Transform canvas, IUrlOpener opener)
    {
        var parent = UiFactory.Group(canvas, "RateParent").gameObject;
        var panel = DialogCard.Veil(parent.transform, "RatePanel").gameObject;
        var card = DialogCard.Centred(panel.transform, new Vector2(880, 640));
        var title = UiFactory.Label(card.transform, "Title", "ENJOYING HOOPFIRE?", 66, Palette.Gold).Place(new Vector2(0.5f, 0.2f), Vector2.Zero, new Vector2(820, 110));
        UiFactory.Label(card.transform, "Body", "A quick rating helps a lot", 46, Palette.Muted).Place(new Vector2(0.5f, 0.4f), Vector2.Zero, new Vector2(820, 80));
        var rate = r.CreateObject("RateApp").AddComponent<RateApp>();
        rate.ratePanel = panel;
        rate.parentPanel = parent;
        rate.titleText = title;
        rate.androidAppId = AppId;
        rate.urlOpener = opener;
        ButtonLooks.Make(card.transform, "RateButton", "RATE", ButtonRole.Primary, rate.Rate, fontSize: 56).Place(new Vector2(0.5f, 0.63f), Vector2.Zero, new Vector2(480, 120));
        ButtonLooks.Make(card.transform, "NotNowButton", "NOT NOW", ButtonRole.Close, rate.Notnow, fontSize: 46).Place(new Vector2(0.5f, 0.84f), Vector2.Zero, new Vector2(420, 100));
        return rate;
    }
}
