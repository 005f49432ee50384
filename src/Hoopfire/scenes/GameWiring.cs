/*
 * Copies the built scene's references from MatchParts into the public fields of GameManager.
 * GameScene.Build calls Wire once the court, HUD, sounds and controllers exist and before it adds
 * the manager to its object, so the fields are filled by the time it joins the scene. Wire sets
 * the scoreboard, controllers and sounds itself, and leaves the HUD's panels to WirePanels and the
 * court's renderers and materials to WireLooks. All of it is plain assignment except the three
 * flip covers, which gain components on the way.
 */
using Hoopfire.Court;
using Hoopfire.Engine.Core;
using Hoopfire.Match;

namespace Hoopfire.Scenes;

/// <summary>Hands the match controller every object of the scene it works with, as an editor would.</summary>
public static class GameWiring
{
    /// <summary>Sets every scene reference of the controller before it wakes.</summary>
    public static void Wire(GameManager g, MatchParts parts)
    {
        var (court, hud, sounds) = (parts.Court, parts.Hud, parts.Sounds);
        var board = court.Scoreboard;
        var m = court.Materials;
        g.timeTM = board.Clock;

        // A bright red that keeps its contrast on the clock's black screen while the rim blinks.
        g.warningColor = new Engine.Rendering.Color(1f, 0.38f, 0.3f);
        g.targetTM = board.Target;
        g.scoreTM = board.Score;
        g.boardMessageText = board.Message;
        g.bonusTimeText = board.BonusTime;
        // FlipCover is not a lookup: each call adds an Animator and a FlashAnimation to the cover
        // and returns the Animator. Wiring the same scoreboard twice would therefore stack a
        // second pair on every cover.
        g.boardMessageAnim = GameScene.FlipCover(board.MessageCover, "");
        g.scoreFlipcoverAnim = GameScene.FlipCover(board.ScoreCover, "");
        g.timeFlipcoverAnim = GameScene.FlipCover(board.ClockCover, "flash2");
        g.poolManager = parts.Pool;
        g.hoopHandler = parts.Hoop;
        g.seasonSkinManager = parts.Seasons;
        // These are the prebuilt bonus balls, four copies made by GameScene.Build, not one of the
        // balls on the rack.
        g.ballTemplate = parts.BallTemplate;
        g.dragController = parts.Drag;
        g.courtFence = parts.Fence;
        g.coinUpdater = hud.Coins;
        WirePanels(g, hud);
        WireLooks(g, court, m);
        g.beepSound = sounds.Beep;
        g.bonusSound = sounds.Bonus;
        g.gameOverSound = sounds.GameOver;
        // The array is handed over as it stands, so a cheer's index is its step of loudness, from
        // a plain basket upward.
        g.cheerSounds = sounds.Cheers;
        g.missSound = sounds.Miss;
        g.coinTicks = sounds.CoinTicks;
    }

    private static void WirePanels(GameManager g, GameHud hud)
    {
        var over = hud.GameOver;
        g.gameOverCanvas = over.Canvas;
        g.finalScoreText = over.FinalScore;
        g.highScoreText = over.HighScore;
        g.finalRoundText = over.FinalRound;
        g.gameOverLabel = over.Label;
        g.gameOverStarEffect = over.StarEffect;
        g.highScoreStarEffect = over.HighScoreStarEffect;
        g.startOverBtn = over.StartOver;
        g.extraBallBtn = over.ExtraBall;
        g.extranTimeBtn = over.ExtraTime;
        g.pausedCanvas = hud.PausedCanvas;
        g.confirmQuitCanvas = hud.ConfirmQuitCanvas;
        g.quitBtn = hud.QuitButton;
        g.trailToggle = hud.TrailToggle;
        g.skinToggle = hud.SkinToggle;
        g.countdownCanvas = hud.CountdownCanvas;
        g.countdownToStartText = hud.CountdownText;
        g.ballBonusIcon = hud.BallBonusIcon;
        g.ballBonusIconProgresses = hud.BallBonusProgress;
        g.timeBonusIcon = hud.TimeBonusIcon;
        g.timeBonusIconProgresses = hud.TimeBonusProgress;
        g.bonusIdleEffect = hud.BonusIdleEffect;
        g.numOfBonusTimeText = hud.NumOfBonusTime;
        g.energyBar = hud.EnergyBar;
    }

    private static void WireLooks(GameManager g, Scenes.Court court, CourtMaterials m)
    {
        // One floor renderer with three materials to choose from; nothing is swapped here.
        g.courtPlaneRender = court.Floor;
        g.timerModeCourtPlaneMaterial = m.ClassicFloor;
        g.arcadeModeCourtPlaneMaterial = m.ArcadeFloor;
        g.halloweenPlaneMaterial = m.HalloweenFloor;
        g.hoopFireEffect = court.RimFire;
        g.hoopCirleRd = court.Rim;
        // The same material HoopBuilder gives the ring when it is built, so putting it back after
        // a fire restores the first look.
        g.hoopCircleMt = m.Rim;
        g.hoopCircleOnFireMt1 = m.RimFire1;
        g.hoopCircleOnFireMt2 = m.RimFire2;
        g.hoopCircleOnFireMt3 = m.RimFire3;
        g.pointLight = court.PointLight;
        g.spotLight = court.SpotLight;
        g.hoopMesh = court.HoopFrame;
        // Despite the names, this field and the next hold materials: HoopBody is what HoopBuilder
        // puts on the frame behind the backboard.
        g.normalHoopMesh = m.HoopBody;
        g.halloweenHoopMesh = m.HalloweenHoopBody;
    }
}
