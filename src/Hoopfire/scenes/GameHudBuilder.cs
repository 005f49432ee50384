using System.Numerics;
using Hoopfire.Engine.Animation;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Rendering;
using Hoopfire.Engine.UI;
using Hoopfire.Match;

namespace Hoopfire.Scenes;

/// <summary>
/// Builds the match's interface: the pause button and the two switches down the left, the coins and the streak
/// bonus dial down the right, the bottom bar with the hint and the power bar, and the match's panels.
/// </summary>
public static class GameHudBuilder
{
    /// <summary>Height of the bottom bar, in layout units: the strip below the rack the court never needs.</summary>
    public const float BottomBarHeight = 190f;

    /// <summary>Builds the interface; its buttons reach the match controller.</summary>
    public static GameHud Build(Runtime r, GameManager match)
    {
        var canvas = UiFactory.CreateCanvas(r, "GameCanvas", 10).transform;
        var quit = PauseButton(canvas, () => match.ConfirmQuit());
        var trail = HudSwitch.Build(canvas, "TrailToggle", "TRAIL", new Vector2(160, 225));
        trail.onValueChanged.AddListener(_ => match.TurnOnOffBallTrail(trail));
        var skin = HudSwitch.Build(canvas, "SkinToggle", "SKIN", new Vector2(160, 325));
        skin.onValueChanged.AddListener(_ => match.TurnOnOffSeasonSkin(skin));
        var coins = CounterBuilder.Coin(canvas, new Vector2(-165, 90));
        var dial = BonusDialBuilder.Build(canvas);

        var (power, hint) = BottomBar(canvas);
        var (countdown, digits) = Countdown(canvas);
        return new GameHud
        {
            Canvas = canvas,
            QuitButton = quit,
            TrailToggle = trail,
            SkinToggle = skin,
            Coins = coins,
            PowerBar = power,
            BallBonusIcon = dial.BallIcon,
            BallBonusProgress = dial.BallSteps,
            TimeBonusIcon = dial.TimeIcon,
            TimeBonusProgress = dial.TimeSteps,
            BonusIdleEffect = dial.Glow,
            NumOfBonusTime = dial.TimeAmount,
            EnergyBar = hint,
            CountdownCanvas = countdown,
            CountdownText = digits,
            ConfirmQuitCanvas = ConfirmQuit(canvas, match),
            PausedCanvas = Paused(canvas, match),
            GameOver = GameOverPanelBuilder.Build(canvas, match),
        };
    }

    // A round-cornered plate with the pause sign drawn as two bars, so it sits exactly in the middle.
    private static Button PauseButton(Transform canvas, Action onClick)
    {
        var quit = UiFactory.Button(canvas, "QuitButton", "", Palette.Night, Palette.Ink, onClick);
        // With its centre 95 units in from the top left corner and a side of 130, the plate covers
        // 30 to 160 both ways.
        quit.Place(Vector2.Zero, new Vector2(95, 95), new Vector2(130, 130));
        ((Image)quit.targetGraphic!).cornerRadius = 32;
        for (var side = -1; side <= 1; side += 2)
        {
            // The bars' centres lie 17 units left and right of the middle; at 20 wide each, they
            // leave a gap of 14 between them.
            var bar = UiFactory.Panel(quit.transform, side < 0 ? "BarLeft" : "BarRight", Palette.Ink, new Vector2(0.5f, 0.5f), new Vector2(side * 17, 0), new Vector2(20, 58));
            bar.cornerRadius = 6;
            bar.raycastTarget = false;
        }

        return quit;
    }

    // The strip below the rack: an opaque bar, so balls rolling back never pass under the hint or the power bar.
    private static (Slider Power, GameObject Hint) BottomBar(Transform canvas)
    {
        // Anchored to the bottom edge and raised by half its height, the bar fills the last 190
        // units exactly. Changing BottomBarHeight moves and resizes the bar, but the offsets of
        // its contents are fixed numbers and stay as they are.
        var bar = UiFactory.Panel(canvas, "BottomBar", Palette.Night, new Vector2(0.5f, 1f), new Vector2(0, -BottomBarHeight / 2f), new Vector2(1080, BottomBarHeight));
        bar.raycastTarget = false;
        var edge = UiFactory.Panel(bar.transform, "Edge", Palette.CardEdge, new Vector2(0.5f, 0f), new Vector2(0, 3), new Vector2(1080, 6));
        edge.raycastTarget = false;
        var power = PowerBarBuilder.Build(bar.transform, new Vector2(0, 128), new Vector2(760, 44));
        // Despite its name this group holds the written hint, not the power bar. The two are
        // siblings, so hiding the hint leaves the power bar showing.
        var hint = UiFactory.Group(bar.transform, "EnergyBar");
        UiFactory.Label(hint.transform, "Text", "FLICK A BALL UP TO SHOOT", 44, Palette.Ink).Place(new Vector2(0.5f, 0f), new Vector2(0, 56), new Vector2(1000, 66));
        hint.gameObject.AddComponent<PlayHint>();
        return (power, hint.gameObject);
    }

    private static (GameObject Panel, Text Digits) Countdown(Transform canvas)
    {
        var panel = UiFactory.Group(canvas, "CountdownCanvas");
        panel.gameObject.AddComponent<ZoomInAnimation>();
        var ring = UiFactory.Panel(panel.transform, "Ring", Palette.Fire, new Vector2(0.5f, 0.44f), Vector2.Zero, new Vector2(380, 380));
        // Half of the 380 side makes the square a circle. The disc does the same with 172 of 344,
        // which leaves 18 units of the ring visible around it.
        ring.cornerRadius = 190;
        ring.raycastTarget = false;
        var disc = UiFactory.Panel(ring.transform, "Disc", Palette.Night, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(344, 344));
        disc.cornerRadius = 172;
        disc.raycastTarget = false;
        var digits = UiFactory.Label(disc.transform, "CountdownToStartText", "3", 240, Palette.Gold).Stretch();
        digits.outline = true;
        return (panel.gameObject, digits);
    }

    private static GameObject ConfirmQuit(Transform canvas, GameManager match)
    {
        var panel = DialogCard.Veil(canvas, "ConfirmQuitCanvas");
        var card = DialogCard.Centred(panel.transform, new Vector2(900, 600)).transform;
        UiFactory.Label(card, "Title", "QUIT THE MATCH?", 70, Palette.Ink).Place(new Vector2(0.5f, 0.22f), Vector2.Zero, new Vector2(800, 110));
        // Lightened, the deep red would barely change under the pointer; it darkens instead, and its text stands out more.
        var quit = ButtonLooks.Make(card, "QuitYes", "QUIT", ButtonRole.Destructive, () => match.QuitGame(), fontSize: 56);
        quit.highlightAmount = -0.2f;
        quit.Place(new Vector2(0.5f, 0.52f), Vector2.Zero, new Vector2(520, 130));
        ButtonLooks.Make(card, "QuitNo", "KEEP PLAYING", ButtonRole.Primary, () => match.ResumeConfirmQuit(), fontSize: 52).Place(new Vector2(0.5f, 0.79f), Vector2.Zero, new Vector2(520, 130));
        return panel.gameObject;
    }

    private static GameObject Paused(Transform canvas, GameManager match)
    {
        var panel = DialogCard.Veil(canvas, "PausedCanvas");
        var card = DialogCard.Centred(panel.transform, new Vector2(900, 560)).transform;
        UiFactory.Label(card, "Title", "SECOND CHANCE!", 72, Palette.Gold).Place(new Vector2(0.5f, 0.24f), Vector2.Zero, new Vector2(800, 110));
        UiFactory.Label(card, "Body", "Play on when you are ready", 40, Palette.Muted).Place(new Vector2(0.5f, 0.44f), Vector2.Zero, new Vector2(800, 70));
        ButtonLooks.Make(card, "ResumeButton", "RESUME", ButtonRole.Primary, () => match.Resume(), fontSize: 60).Place(new Vector2(0.5f, 0.72f), Vector2.Zero, new Vector2(520, 140));
        return panel.gameObject;
    }
}
