using System.Numerics;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Rendering;
using Hoopfire.Engine.UI;
using Hoopfire.Match;

namespace Hoopfire.Scenes;

/// <summary>Builds the game-over panel: the result, the best-score line and the ways out.</summary>
public static class GameOverPanelBuilder
{
    /// <summary>Builds the panel, hidden by the match controller when it starts.</summary>
    public static GameOverPanel Build(Transform canvas, Func<GameManager> match)
    {
        var panel = DialogCard.Veil(canvas, "GameOverCanvas");
        panel.gameObject.AddComponent<Engine.Animation.ZoomInAnimation>();
        var stars = Glow(panel.transform, "GameOverStarEffect", Palette.Fire, 0.3f);
        var best = Glow(panel.transform, "HighScoreStarEffect", Palette.Gold, 0.36f);
        var c = DialogCard.Build(panel.transform, "Card", new Vector2(0.5f, 0.47f), Vector2.Zero, new Vector2(920, 1180)).transform;
        var label = UiFactory.Label(c, "GameOverLabel", "GAME OVER", 100, Palette.Fire).Place(new Vector2(0.5f, 0.09f), Vector2.Zero, new Vector2(880, 140));
        label.outline = true;
        var high = UiFactory.Label(c, "HighScoreText", "FINAL SCORE", 52, Palette.Gold).Place(new Vector2(0.5f, 0.2f), Vector2.Zero, new Vector2(880, 80));
        var score = UiFactory.Label(c, "FinalScoreText", "0", 170, Palette.Ink).Place(new Vector2(0.5f, 0.32f), Vector2.Zero, new Vector2(880, 200));
        score.outline = true;
        var round = UiFactory.Label(c, "FinalRoundText", "", 52, Palette.Muted).Place(new Vector2(0.5f, 0.43f), Vector2.Zero, new Vector2(880, 80));
        var extraBall = UiFactory.Button(c, "ExtraBallBtn", "+2 BALLS (WATCH AD)", Palette.Gold, Palette.OnGold, () => match().SaveMeByWatchAd(), fontSize: 48);
        extraBall.Place(new Vector2(0.5f, 0.55f), Vector2.Zero, new Vector2(720, 130));
        var extraTime = UiFactory.Button(c, "ExtranTimeBtn", "+30 SECONDS (WATCH AD)", Palette.Gold, Palette.OnGold, () => match().SaveMeByWatchAd(), fontSize: 48);
        extraTime.Place(new Vector2(0.5f, 0.55f), Vector2.Zero, new Vector2(720, 130));
        ButtonLooks.Make(c, "RetryButton", "RETRY", ButtonRole.Primary, () => match().Retry(), fontSize: 56).Place(new Vector2(0.5f, 0.68f), new Vector2(-180, 0), new Vector2(330, 130));
        ButtonLooks.Make(c, "GiveUpButton", "MENU", ButtonRole.Secondary, () => match().GiveUp(), fontSize: 56).Place(new Vector2(0.5f, 0.68f), new Vector2(180, 0), new Vector2(330, 130));
        var startOver = ButtonLooks.Make(c, "StartOverBtn", "START OVER", ButtonRole.Primary, () => match().Retry(), fontSize: 56);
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

    private static GameObject Glow(Transform panel, string name, Color color, float y)
    {
        var glow = UiFactory.ImageOf(panel, name, new Sprite(name, TextureFactory.RadialGradient(128, color.WithAlpha(0.7f))));
        glow.Place(new Vector2(0.5f, y), Vector2.Zero, new Vector2(1100, 1100));
        glow.raycastTarget = false;
        return glow.gameObject;
    }
}
