using System.Numerics;
using Hoopfire.Engine.Animation;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Rendering;
using Hoopfire.Engine.UI;
using Hoopfire.Match;

namespace Hoopfire.Scenes;

/// <summary>Builds the match's interface: the in-match bar, the bonus meters, the power bar and the match's panels.</summary>
public static class GameHudBuilder
{
    private const int MeterSteps = 4;

    /// <summary>Builds the interface; its buttons reach the match controller once it exists.</summary>
    public static GameHud Build(Runtime r, Func<GameManager> match)
    {
        var canvas = UiFactory.CreateCanvas(r, "GameCanvas", 10).transform;
        var quit = UiFactory.Button(canvas, "QuitButton", "II", Palette.Night, Palette.Ink, () => match().ConfirmQuit(), 60);
        quit.Place(new Vector2(0, 0), new Vector2(100, 90), new Vector2(130, 130));
        var trail = SmallToggle(canvas, "TrailToggle", "TRAIL", new Vector2(250, 70));
        trail.onValueChanged.AddListener(_ => match().TurnOnOffBallTrail(trail));
        var skin = SmallToggle(canvas, "SkinToggle", "SKIN", new Vector2(250, 160));
        skin.onValueChanged.AddListener(_ => match().TurnOnOffSeasonSkin(skin));
        var coins = CounterBuilder.Coin(canvas, new Vector2(1, 0), new Vector2(-230, 90));

        var glow = UiFactory.ImageOf(canvas, "BonusIdleEffect", new Sprite("Glow", TextureFactory.RadialGradient(64, Palette.Gold.WithAlpha(0.8f))));
        glow.Place(new Vector2(1, 0), new Vector2(-110, 260), new Vector2(230, 230));
        glow.raycastTarget = false;
        var (ballIcon, ballSteps) = Meter(canvas, "BallBonusIcon", "BALL", Palette.Fire);
        var (timeIcon, timeSteps) = Meter(canvas, "TimeBonusIcon", "TIME", new Color(0f, 0.9f, 1f));
        var bonusSize = UiFactory.Label(timeIcon.transform, "NumOfBonusTimeText", "+5", 44, Palette.Ink).Place(new Vector2(0.5f, 1f), new Vector2(0, 36), new Vector2(200, 60));
        bonusSize.outline = true;

        var power = UiFactory.Slider(canvas, "PowerBar", 0f, 1f, interactive: false);
        power.Place(new Vector2(0.5f, 1f), new Vector2(0, -60), new Vector2(700, 44));
        var hint = UiFactory.Label(canvas, "EnergyBar", "FLICK A BALL UP TO SHOOT", 48, Palette.Ink).Place(new Vector2(0.5f, 1f), new Vector2(0, -130), new Vector2(1000, 70));
        hint.outline = true;

        var (countdown, digits) = Countdown(canvas);
        return new GameHud
        {
            Canvas = canvas,
            QuitButton = quit,
            TrailToggle = trail,
            SkinToggle = skin,
            Coins = coins,
            PowerBar = power,
            BallBonusIcon = ballIcon,
            BallBonusProgress = ballSteps,
            TimeBonusIcon = timeIcon,
            TimeBonusProgress = timeSteps,
            BonusIdleEffect = glow.gameObject,
            NumOfBonusTime = bonusSize,
            EnergyBar = hint.gameObject,
            CountdownCanvas = countdown,
            CountdownText = digits,
            ConfirmQuitCanvas = ConfirmQuit(canvas, match),
            PausedCanvas = Paused(canvas, match),
            GameOver = GameOverPanelBuilder.Build(canvas, match),
        };
    }

    private static Toggle SmallToggle(Transform canvas, string name, string label, Vector2 at)
    {
        var toggle = UiFactory.Toggle(canvas, name, label, false, 40);
        toggle.Place(Vector2.Zero, at, new Vector2(240, 80));
        return toggle;
    }

    private static (GameObject Icon, GameObject[] Steps) Meter(Transform canvas, string name, string caption, Color color)
    {
        var icon = UiFactory.Panel(canvas, name, Palette.Night, new Vector2(1, 0), new Vector2(-110, 260), new Vector2(170, 170));
        icon.cornerRadius = 85;
        icon.raycastTarget = false;
        UiFactory.Label(icon.transform, "Caption", caption, 36, Palette.Muted).Place(new Vector2(0.5f, 0.5f), new Vector2(0, -28), new Vector2(160, 50));
        var steps = new GameObject[MeterSteps];
        for (var i = 0; i < MeterSteps; i++)
        {
            var step = UiFactory.Group(icon.transform, name + "Progress" + (i + 1));
            for (var s = 0; s < MeterSteps; s++)
            {
                var lit = s <= i ? color : new Color(1, 1, 1, 0.15f);
                var pip = UiFactory.Panel(step.transform, "Pip" + s, lit, new Vector2(0.5f, 0.5f), new Vector2(-48 + s * 32, 26), new Vector2(24, 24));
                pip.cornerRadius = 12;
                pip.raycastTarget = false;
            }

            steps[i] = step.gameObject;
            step.gameObject.SetActive(false);
        }

        return (icon.gameObject, steps);
    }

    private static (GameObject Panel, Text Digits) Countdown(Transform canvas)
    {
        var panel = UiFactory.Group(canvas, "CountdownCanvas");
        panel.gameObject.AddComponent<ZoomInAnimation>();
        var disc = UiFactory.Panel(panel.transform, "Disc", Palette.Night, new Vector2(0.5f, 0.42f), Vector2.Zero, new Vector2(360, 360));
        disc.cornerRadius = 180;
        disc.raycastTarget = false;
        var digits = UiFactory.Label(disc.transform, "CountdownToStartText", "3", 240, Palette.Fire).Stretch();
        digits.outline = true;
        return (panel.gameObject, digits);
    }

    private static GameObject ConfirmQuit(Transform canvas, Func<GameManager> match)
    {
        var panel = UiFactory.Panel(canvas, "ConfirmQuitCanvas", new Color(0, 0, 0, 0.6f));
        var card = Card(panel.transform, 560);
        UiFactory.Label(card, "Title", "QUIT THE MATCH?", 70, Palette.Ink).Place(new Vector2(0.5f, 0.25f), Vector2.Zero, new Vector2(800, 110));
        UiFactory.Button(card, "QuitYes", "QUIT", Palette.Stop, Palette.Ink, () => match().QuitGame(), 56).Place(new Vector2(0.5f, 0.55f), Vector2.Zero, new Vector2(480, 120));
        UiFactory.Button(card, "QuitNo", "KEEP PLAYING", Palette.Go, Palette.Ink, () => match().ResumeConfirmQuit(), 52).Place(new Vector2(0.5f, 0.8f), Vector2.Zero, new Vector2(480, 120));
        return panel.gameObject;
    }

    private static GameObject Paused(Transform canvas, Func<GameManager> match)
    {
        var panel = UiFactory.Panel(canvas, "PausedCanvas", new Color(0, 0, 0, 0.5f));
        var card = Card(panel.transform, 520);
        UiFactory.Label(card, "Title", "SECOND CHANCE!", 72, Palette.Gold).Place(new Vector2(0.5f, 0.28f), Vector2.Zero, new Vector2(800, 110));
        UiFactory.Button(card, "ResumeButton", "RESUME", Palette.Go, Palette.Ink, () => match().Resume(), 60).Place(new Vector2(0.5f, 0.68f), Vector2.Zero, new Vector2(520, 140));
        return panel.gameObject;
    }

    /// <summary>A rounded card in the middle of a panel.</summary>
    internal static Transform Card(Transform panel, float height)
    {
        var card = UiFactory.Panel(panel, "Card", Palette.Night, new Vector2(0.5f, 0.45f), Vector2.Zero, new Vector2(900, height));
        card.cornerRadius = 40;
        card.gameObject.AddComponent<ZoomInAnimation>();
        return card.transform;
    }
}
