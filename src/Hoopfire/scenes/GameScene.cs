using System.Numerics;
using Hoopfire.Court;
using Hoopfire.Engine.Animation;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Rendering;
using Hoopfire.Engine.UI;
using Hoopfire.Match;
using Hoopfire.Shell;

namespace Hoopfire.Scenes;

/// <summary>The match scene: the court, the hoop, the scoreboard and the match's controllers.</summary>
public static class GameScene
{
    /// <summary>Builds the scene's objects in order: the season decides before the match controller is created.</summary>
    public static void Build(Runtime r, SceneContext context)
    {
        _ = context;
        UiFactory.CreateEventSystem(r);
        var skins = BallSkins.Materials();
        var court = CourtBuilder.Build(r, [skins[0], skins[0], skins[0], skins[0], skins[0]]);
        var sounds = new GameSounds(r);

        // The match controller hears the balls and the buttons from the moment they are built; it joins the scene
        // last, once everything it works with exists.
        var match = new GameManager();

        // Bursts of balls lost close together overlap, so a few copies are built now; every burst of the match reuses them.
        var balls = new GameBalls(skins, r.Prebuild(EffectPrefabs.DieEffect(), 3), r.Prebuild(EffectPrefabs.PieceOfBalls(), 3), match);
        foreach (var ball in court.Balls)
        {
            balls.Equip(ball);
        }

        court.Camera.gameObject.AddComponent<CameraShake>();
        var seasons = SeasonSetup.Build(r, court);
        var pool = r.CreateObject("PoolManager").AddComponent<PoolManager>();
        pool.pools.AddRange(EffectPrefabs.GamePools());
        var hoop = BuildHoop(court);
        HoopCueBuilder.Build(r, hoop);
        court.RimFire.gameObject.AddComponent<RimFlames>();
        var fence = court.Fence.AddComponent<CourtFence>();
        BuildChute(r);
        BuildLights(r, court);
        var drag = BuildDrag(r, court);
        var hud = GameHudBuilder.Build(r, match);
        drag.powerBar = hud.PowerBar;
        BuildSweetZone(hud.PowerBar, drag, hoop);
        GravityPanelBuilder.Build(r, hud.Canvas);
        r.CreateObject("QuitConfirmKey").AddComponent<QuitConfirmKey>();
        PadThrow.Build(r, hud.Canvas);
        r.CreateObject("PauseOnFocusLoss").AddComponent<PauseOnFocusLoss>();
        BoardTexts.Make(r);
        var controller = r.CreateObject("GameManager");

        // Balls made in play (the second chance's two, a streak's bonus ball) are built now, so making them then costs
        // only their waking; beyond these the template builds new ones.
        var bonusBalls = r.Prebuild(balls.Template(), 4);
        GameWiring.Wire(match, new MatchParts(court, hud, sounds, pool, hoop, seasons, drag, fence, bonusBalls));
        controller.AddComponent(match);
        match.AddOnlooker(court.Crowd);
        match.AddOnlooker(MissCallout.Build(hud.Canvas));

        // During play Esc belongs to the quit confirmation; after it, to the paused and game-over panels.
        BackKey.Build(r, hud.Canvas, "ResumeButton", "GiveUpButton");
    }

    // The return chute sets a ball down in the tray's free place nearest the middle, in the row along the bumper or,
    // once that is full, in the row behind it against the lip; only a tray with no free place left has a ball dropped
    // at its far corner.
    private static void BuildChute(Runtime r)
    {
        var chute = r.CreateObject("BallReturn").AddComponent<BallReturn>();
        var radius = CourtLayout.BallRadius;
        chute.dropPoint = new Vector3(CourtLayout.TrayHalfWidth - radius - 0.05f, CourtLayout.TrayY + 1.2f, CourtLayout.DeckEdgeZ - radius - 0.35f);
        chute.reachHalfWidth = CourtLayout.TrayHalfWidth;
        chute.reachFromZ = CourtLayout.BumperFaceZ - 0.5f;
        chute.reachToZ = CourtLayout.DeckEdgeZ;
        chute.reachFromY = CourtLayout.TrayY;
        chute.reachToY = CourtLayout.RackBallY + 0.25f;
        chute.courtTopY = CourtLayout.TrayY - 1f;
        chute.places = new TrayPlaces(CourtLayout.TrayHalfWidth, radius, [
            (CourtLayout.RackZ, CourtLayout.RackBallY + 0.02f),
            (CourtLayout.BackRowZ, CourtLayout.BackRowY + 0.02f),
        ]);
    }

    private static HoopHandler BuildHoop(Court court)
    {
        var hoop = court.Hoop.gameObject.AddComponent<HoopHandler>();
        foreach (var follower in court.HoopFollowers)
        {
            follower.AddComponent<MoveALongWithHoopHandler>().hoopHandler = hoop;
        }

        return hoop;
    }

    private static void BuildLights(Runtime r, Court court)
    {
        _ = r;
        foreach (var light in court.FlashingLights)
        {
            light.gameObject.AddComponent<FlashLight>().flashTime = 0.35f;
        }

        var m = court.Materials;
        for (var i = 0; i < court.Bulbs.Count; i++)
        {
            var bulb = court.Bulbs[i].gameObject.AddComponent<LightBulb>();
            bulb.container = court.Scoreboard.Root;
            bulb.coverRend = court.Bulbs[i];
            bulb.lightOn = m.BulbOn;
            bulb.lightOff = m.BulbOff;
            bulb.deplayStartTime = 0.08f * i;
            bulb.frequency = 0.5f;
        }

        var frame = court.Scoreboard.Root.transform.Find("Frame")!.gameObject.AddComponent<FlashMaterial>();
        frame.flashMaterial = m.RimFire1;
        frame.flashTime = 0.3f;
    }

    // A band over the power bar, shown while a ball is held, where that ball's throw would go in.
    private static void BuildSweetZone(Slider bar, DragController drag, HoopHandler hoop)
    {
        var band = UiFactory.Panel(bar.transform, "SweetZone", new Color(0.25f, 1f, 0.45f, 0.5f));
        band.raycastTarget = false;
        var zone = bar.gameObject.AddComponent<PowerBarSweetZone>();
        zone.drag = drag;
        zone.band = band.Rect();
        zone.hoop = hoop.transform;
        zone.opening = CourtLayout.RimRadius - CourtLayout.RimTube - CourtLayout.BallRadius;
        zone.planner = new ThrowPlanner(BallFactory.Mass, BallFactory.Drag);
    }

    private static DragController BuildDrag(Runtime r, Court court)
    {
        court.DragPlane.AddComponent<MouseDragPoint>();
        var drag = r.CreateObject("DragController").AddComponent<DragController>();
        drag.trackingDragPointRg = court.TrackingPoint;
        return drag;
    }

    /// <summary>Flip covers flash their glow with the "flash" level; the clock's cover also blinks with "flash2".</summary>
    internal static Animator FlipCover(GameObject cover, string blink)
    {
        var animator = cover.AddComponent<Animator>();
        var flash = cover.AddComponent<FlashAnimation>();
        flash.material = cover.GetComponent<MeshRenderer>()!.material;
        flash.flashEmission = new Color(0.9f, 0.75f, 0.3f);
        flash.blinkParameter = blink;
        return animator;
    }
}
