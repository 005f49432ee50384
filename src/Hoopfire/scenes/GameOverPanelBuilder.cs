/*
 * Assembles the end-of-match panel in back-to-front order: a veil, two glows, then a card holding
 * the texts and buttons. Build returns the objects whose text or visibility changes with the
 * result, while RETRY and MENU stay fixed on the card and are not handed out. Button presses go
 * straight to the GameManager passed in, through lambdas that run only when pressed.
 */
using System.Numerics;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Rendering;
using Hoopfire.Engine.UI;
using Hoopfire.Match;
using Hoopfire.Shell;

namespace Hoopfire.Scenes;

/// <summary>Builds the game-over panel: the result, the best-score line and the ways out.</summary>
public static class GameOverPanelBuilder
{
    /// <summary>Builds the panel, hidden by the match controller when it starts.</summary>
    public static GameOverPanel Build(Transform canvas, GameManager match)
    {
        var panel = DialogCard.Veil(canvas, "GameOverCanvas");
        panel.gameObject.AddComponent<Engine.Animation.ZoomInAnimation>();
        var stars = Glow(panel.transform, "GameOverStarEffect", Palette.Fire, 0.3f);
        var best = Glow(panel.transform, "HighScoreStarEffect", Palette.Gold, 0.36f);
        // Created after both glows so that it covers their middles. From here on, anchors are
        // fractions of the card measured from its top: 0.09 of 1180 puts the title's centre about
        // 106 units down.
        var c = DialogCard.Build(panel.transform, "Card", new Vector2(0.5f, 0.47f), Vector2.Zero, new Vector2(920, 1180)).transform;
        var label = UiFactory.Label(c, "GameOverLabel", "GAME OVER", 100, Palette.Fire).Place(new Vector2(0.5f, 0.09f), Vector2.Zero, new Vector2(880, 140));
        label.outline = true;
        var high = UiFactory.Label(c, "HighScoreText", "FINAL SCORE", 52, Palette.Gold).Place(new Vector2(0.5f, 0.2f), Vector2.Zero, new Vector2(880, 80));
        var score = UiFactory.Label(c, "FinalScoreText", "0", 170, Palette.Ink).Place(new Vector2(0.5f, 0.32f), Vector2.Zero, new Vector2(880, 200));
        score.outline = true;
        var round = UiFactory.Label(c, "FinalRoundText", "", 52, Palette.Muted).Place(new Vector2(0.5f, 0.43f), Vector2.Zero, new Vector2(880, 80));
        var explain = UiFactory.Label(c, "AdWaitNotice", "", 34, Palette.Ink).Place(new Vector2(0.5f, 0.615f), Vector2.Zero, new Vector2(880, 50));
        // Both second-chance buttons take the same place on the card and share one notice line, so
        // only one of them should be visible at a time.
        var extraBall = WatchAdButton(c, "ExtraBallBtn", "+2 BALLS", explain, match);
        var extraTime = WatchAdButton(c, "ExtranTimeBtn", "+30 SECONDS", explain, match);
        // With offsets of 180 either way and widths of 330, the pair leaves a gap of 30 units in
        // the middle.
        ButtonLooks.Make(c, "RetryButton", "RETRY", ButtonRole.Primary, () => match.Retry(), fontSize: 56).Place(new Vector2(0.5f, 0.68f), new Vector2(-180, 0), new Vector2(330, 130));
        ButtonLooks.Make(c, "GiveUpButton", "MENU", ButtonRole.Secondary, () => match.GiveUp(), fontSize: 56).Place(new Vector2(0.5f, 0.68f), new Vector2(180, 0), new Vector2(330, 130));
        var startOver = ButtonLooks.Make(c, "StartOverBtn", "START OVER", ButtonRole.Primary, () => match.Retry(), fontSize: 56);
        startOver.Place(new Vector2(0.5f, 0.85f), Vector2.Zero, new Vector2(600, 130));
        return new GameOverPanel
        {
            Canvas = panel.gameObject,
            Label = label,
            HighScore = high,
            FinalScore = score,
            FinalRound = round,
            StarEffect = stars,
            HighScoreStarEffect = best,
            StartOver = startOver.gameObject,
            ExtraBall = extraBall.gameObject,
            ExtraTime = extraTime.gameObject,
        };
    }

    // A second chance paid by an ad, on a button that says when no ad can be shown.
    private static Button WatchAdButton(Transform card, string name, string reward, Text explain, GameManager match)
    {
        // The button's handler needs the wait and the wait needs the button, so the variable is
        // declared first and captured. It is filled in before this method returns, ahead of any
        // press.
        AdButtonWait? wait = null;
        var button = UiFactory.Button(card, name, reward + " (WATCH AD)", Palette.Gold, Palette.OnGold, () => wait!.Press(() => match.SaveMeByWatchAd()), fontSize: 48);
        button.Place(new Vector2(0.5f, 0.55f), Vector2.Zero, new Vector2(720, 130));
        wait = AdButtonWait.Attach(button, state => reward + " (" + state + ")", restsBetweenAds: true, explain);
        return button;
    }

    private static GameObject Glow(Transform panel, string name, Color color, float y)
    {
        // At 1100 units the glow is wider than the 920 card, so it shows 90 units past each side.
        var glow = UiFactory.ImageOf(panel, name, new Sprite(name, TextureFactory.RadialGradient(128, color.WithAlpha(0.7f))));
        glow.Place(new Vector2(0.5f, y), Vector2.Zero, new Vector2(1100, 1100));
        glow.raycastTarget = false;
        return glow.gameObject;
    }
}
