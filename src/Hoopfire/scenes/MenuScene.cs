/*
 * Builds the menu scene in one pass: Build raises and dresses the court, aims its camera, then
 * lays the panels on one canvas and wires their buttons. The order carries dependencies: the
 * season looks, scoreboard and camera all take the finished court, and the scene controller must
 * exist before the main menu panel, whose mode buttons call its methods. SetUpCamera and Station
 * give the camera its opening pose and three marked positions.
 */
using System.Numerics;
using Hoopfire.Court;
using Hoopfire.Engine.Animation;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.UI;
using Hoopfire.Run;
using Hoopfire.Shell;

namespace Hoopfire.Scenes;

/// <summary>The menu: the court seen from the stands, the mode buttons, best scores, the mini-hoop entry and settings.</summary>
public static class MenuScene
{
    /// <summary>Camera pose of the menu's wide shot.</summary>
    public static readonly Vector3 WideShot = new(0f, 38f, -30f);

    /// <summary>Builds the scene's objects in order.</summary>
    public static void Build(Runtime r, SceneContext context)
    {
        UiFactory.CreateEventSystem(r);
        var settings = r.CreateObject("Settings").AddComponent<SimpleSettingController>();
        var looks = BallSkins.Materials();
        // Slots count from 1 while the result indexes looks from 0, so the court gets five
        // materials in slot order.
        var court = CourtBuilder.Build(r, [.. Enumerable.Range(1, 5).Select(slot => looks[PrefsUtil.GetSelectedBall(slot, looks.Length)])]);
        MenuArena.OpenOut(court);
        var seasons = SeasonSetup.Build(r, court);
        GameSounds.Ambience(r, "ArenaMurmur", 0.2f);
        // Adds its sideways shift to the current positions, so it must run once: a second call
        // would leave the side pieces 10.4 out instead of 5.2.
        MenuArena.FrameDecor(seasons.chrismasSkin);
        var dress = r.CreateObject("MenuSeasonLooks").AddComponent<MenuSeasonLooks>();
        dress.seasons = seasons;
        dress.court = court;
        r.CreateObject("MenuBoard").AddComponent<MenuBoard>().board = court.Scoreboard;
        var actionCamera = SetUpCamera(r, court);
        var fading = FadeOverlayBuilder.Build(r);
        var controller = r.CreateObject("SceneController").AddComponent<SceneController>();
        controller.actionCamera = actionCamera;
        controller.sceneFading = fading;

        var canvas = UiFactory.CreateCanvas(r, "MenuCanvas", 10);
        canvas.gameObject.AddComponent<FixCanvasScalerHighScreen>().matchWidthOrHeight = 0f;
        var menu = MenuPanelBuilder.Build(r, canvas.transform, controller);
        var leaderboard = MenuPanelBuilder.BuildLeaderboard(r, canvas.transform, context.LeaderboardUrl, context.Online);
        MenuPanelBuilder.BuildSettings(r, canvas.transform, settings, menu.SettingsButton);
        var manager = r.CreateObject("MainMenuManager").AddComponent<MainMenuManager>();
        manager.classicHighScoreText = menu.ClassicBest;
        manager.arcadeHighScoreText = menu.ArcadeBest;
        manager.menuCanvas = menu.Panel;
        manager.leaderboardOptionCanvas = leaderboard.Panel;
        manager.miniHoopTimeLbl = menu.MiniHoopLabel;
        menu.LeaderboardButton.onClick.AddListener(manager.ShowLeaderBoardOptions);
        leaderboard.CloseButton.onClick.AddListener(manager.CloseLeaderboardOption);
        // The offline panel's scores would stay at the "0" they are built with otherwise; the
        // component added here rewrites them whenever the panel is enabled.
        leaderboard.Bind();
        RatePanelBuilder.Build(r, canvas.transform, context.Services.UrlOpener);
        var moreGames = MoreGamesPanelBuilder.Build(r, canvas.transform, context.Services, context.MoreGamesUrl);
        menu.MoreGamesButton.onClick.AddListener(moreGames.Show);
        // MainMenu does not carry the quit button, so it is found by object name; renaming it in
        // the panel builder still compiles but fails here.
        QuitConfirmPanelBuilder.Build(r, canvas.transform, menu.Panel.transform.Find("QuitButton")!.gameObject.GetComponent<Button>()!);
        BackKey.Build(r, canvas.transform, "QuitNo", "NotNowButton", "CloseButton", "QuitButton");
    }

    private static ActionCamera SetUpCamera(Runtime r, Court court)
    {
        var cam = court.Camera.gameObject;
        cam.transform.position = WideShot;
        // The aim runs from (0, 38, -30) to (0, 25, 0), a direction of (0, -13, 30), or about 23
        // degrees downward.
        cam.transform.rotation = Rotations.LookRotation(new Vector3(0, 25f, 0) - WideShot, Vector3.UnitY);
        var action = cam.AddComponent<ActionCamera>();
        action.classicModePos = Station(r, "ClassicModePos", CourtLayout.CameraPosition);
        action.arcadeModePos = Station(r, "ArcadeModePos", CourtLayout.CameraPosition + new Vector3(0, 1.5f, -2f));
        action.shopModePos = Station(r, "ShopModePos", CourtLayout.CameraPosition + new Vector3(0f, -6f, -4f));
        return action;
    }

    /// <summary>
    /// The marker has no parent, so its position is in world space; its rotation is left unset.
    /// </summary>
    private static Transform Station(Runtime r, string name, Vector3 at)
    {
        var obj = r.CreateObject(name);
        obj.transform.position = at;
        return obj.transform;
    }
}
