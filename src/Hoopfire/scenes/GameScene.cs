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

        // Bursts of balls lost close together overlap, so a few copies are built now; every burst of the match reuses them.
        var balls = new GameBalls(skins, sounds, r.Prebuild(EffectPrefabs.DieEffect(), 3), r.Prebuild(EffectPrefabs.PieceOfBalls(), 3));
        foreach (var ball in court.Balls)
        {
            balls.Equip(ball);
        }

        court.Camera.gameObject.AddComponent<CameraShake>();
        var seasons = SeasonSetup.Build(r, court);
        var pool = r.CreateObject("PoolManager").AddComponent<PoolManager>();
        pool.pools.AddRange(EffectPrefabs.GamePools());
        var hoop = BuildHoop(court);
        court.RimFire.gameObject.AddComponent<RimFlames>();
        var fence = court.Fence.AddComponent<CourtFence>();
        r.CreateObject("BallReturn").AddComponent<BallReturn>().dropPoint = CourtLayout.FloorPoint(-32f) + new Vector3(0, 2.5f, 0);
        BuildLights(r, court);
        var drag = BuildDrag(r, court);
        GameManager? match = null;
        var hud = GameHudBuilder.Build(r, () => match!);
        drag.powerBar = hud.PowerBar;
        GravityPanelBuilder.Build(r, hud.Canvas);
        r.CreateObject("QuitConfirmKey").AddComponent<QuitConfirmKey>();
        r.CreateObject("PauseOnFocusLoss").AddComponent<PauseOnFocusLoss>();
        var controller = r.CreateObject("GameManager");
        match = new GameManager();

        // Balls made in play (the second chance's two, a streak's bonus ball) are built now, so making them then costs
        // only their waking; beyond these the template builds new ones.
        var bonusBalls = r.Prebuild(balls.Template(), 4);
        GameWiring.Wire(match, court, hud, sounds, pool, hoop, seasons, bonusBalls, drag, fence);
        controller.AddComponent(match);

        // During play Esc belongs to the quit confirmation; after it, to the paused and game-over panels.
        BackKey.Build(r, hud.Canvas, "ResumeButton", "GiveUpButton");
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
