/*
 * Assembles the prize game in one call to Build, which creates the objects in the order they
 * depend on each other. A single MiniHoopGameManager is made early and handed to the ball builder,
 * then filled with what the other steps return: sprites, counters, drag controller, pool, screens
 * and wheel parts. Controller adds it to the scene only after that. The wheel's root is shared by
 * the camera and the controller, and the ball materials by the balls and the wheel. Positions of
 * the drag points, lights and confetti derive from MiniHoopLayout.
 */
using System.Numerics;
using Hoopfire.Court;
using Hoopfire.Engine.Audio;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Physics;
using Hoopfire.Engine.Rendering;
using Hoopfire.Engine.UI;
using Hoopfire.Match;
using Hoopfire.Progress;
using Hoopfire.Shell;

namespace Hoopfire.Scenes;

/// <summary>
/// The mini-hoop prize game: a ball on a tee before a small hoop, the prize wheel in front of the camera, the
/// screens of the game, the coin and dollar counters, and the controllers that run them.
/// </summary>
public static class MiniHoopScene
{
    /// <summary>Builds the scene's objects in order.</summary>
    public static void Build(Runtime r)
    {
        UiFactory.CreateEventSystem(r);
        var camera = BuildCamera(r);
        Lights(r);
        MiniHoopCourtBuilder.Build(r, new MiniHoopMaterials());

        var looks = BallSkins.Materials();

        // The controller hears the balls from the moment they are built; it joins the scene after the screens it runs.
        var mini = new MiniHoopGameManager();
        var balls = new MiniHoopBallBuilder(looks, mini);
        balls.Create(r, "MiniHoopBall", MiniHoopLayout.BallSpot);
        var tracking = DragPoints(r);
        var wheel = WheelBuilder.Build(r, looks[0]);
        // The camera is built before the wheel exists, so its reference is filled in here;
        // Controller gives the game manager this same root.
        camera.wheel = wheel.Root;

        var canvas = UiFactory.CreateCanvas(r, "MiniHoopCanvas", 0);
        var screens = MiniHoopScreensBuilder.Build(canvas.transform);
        // The chained assignment makes one coin picture and gives it to both the controller and
        // the reward card's caption; the dollar below works alike.
        mini.coinSprite = screens.Prize.coin = ShopPictures.Coin();
        mini.dollarSprite = screens.Prize.dollar = ShopPictures.Dollar();
        mini.coinUpdater = CounterBuilder.Coin(canvas.transform, new Vector2(-165, 90));
        mini.dollarUpdater = CounterBuilder.Dollar(canvas.transform, new Vector2(-445, 90));

        var drag = r.CreateObject("DragController");
        // Ties the flick's two ends together: the kinematic body from DragPoints and the slider
        // from the bottom bar.
        mini.dragController = drag.AddComponent(new DragController { trackingDragPointRg = tracking, powerBar = screens.PowerBar });
        mini.poolManager = Pool(r);
        Controller(r, mini, balls.Template, screens, wheel);
        // These names must match the ones MiniHoopScreensBuilder gives its home buttons. They are
        // plain strings, so the compiler won't notice when a button is renamed on one side only.
        BackKey.Build(r, canvas.transform, "HomeBtnInPlay", "HomeBtnInReady", "HomeBtnInWaiting", "HomeBtnInMissed", "HomeBtnInWinPn");
    }

    /// <summary>
    /// Copies the built parts into the controller's fields and adds it to its object as the last
    /// step, so whatever it runs on joining the scene finds them set. A new field belongs above
    /// that last call.
    /// </summary>
    private static void Controller(Runtime r, MiniHoopGameManager mini, Prefab ballTemplate, MiniHoopScreens s, WheelBuilder.Parts wheel)
    {
        var obj = r.CreateObject("MiniHoopGameManager");
        var collect = obj.AddComponent<AudioSource>();
        collect.clip = SoundBank.Coin;
        mini.ballTemplate = ballTemplate;
        mini.gameOverPn = s.GameOverPn;
        mini.watchAdBtn = s.WatchAdBtn;
        mini.nectGameAvaiableInLblInRewardPn = s.NectGameAvaiableInLblInRewardPn;
        mini.watchAdBtnOnGameOver = s.WatchAdBtnOnGameOver;
        mini.collectBtn = s.CollectBtn;
        mini.winCanvas = s.WinCanvas;
        mini.winWheel = wheel.Root;
        mini.readyCanvas = s.ReadyCanvas;
        mini.powerBarPn = s.PowerBarPn;
        mini.rewardPn = s.RewardPn;
        mini.homeBtnInWinPn = s.HomeBtnInWinPn;
        mini.availableInPn = s.AvailableInPn;
        mini.watchAdBtnOnAvailablePn = s.WatchAdBtnOnAvailablePn;
        mini.nextGameAvailableInLbl = s.NextGameAvailableInLbl;
        mini.countDownNextGameTimeLbls = s.Countdowns;
        mini.rewardAmountTxt = s.RewardAmountTxt;
        mini.rewardIcon = s.RewardIcon;
        mini.winWheelController = wheel.Pointer;
        mini.spinnerRg = wheel.Spinner;
        mini.ballPrizeSprites = BallPrizes();
        mini.collectSound = collect;
        // With the layout's numbers the bounds run from (-14, 10.5, -26) to (14, infinity, 24), so
        // a high throw alone can't leave the booth.
        mini.boothMin = MiniHoopLayout.Booth.Min;
        mini.boothMax = MiniHoopLayout.Booth.Max;
        obj.AddComponent(mini);
    }

    // Every skin but the default ball, which every player already owns, can be won.
    private static Sprite[] BallPrizes()
    {
        // Entry i holds skin i + 1: with five skins there are four prizes, and prizes[0] is skin
        // 1. Code that turns a prize index back into a skin has to add the one again. At least one
        // skin must exist, since an array can't have a negative length.
        var prizes = new Sprite[BallSkins.Count - 1];
        for (var i = 0; i < prizes.Length; i++)
        {
            var picture = BallSkins.Picture(i + 1);
            prizes[i] = new Sprite(picture.Name, picture);
        }

        return prizes;
    }

    /// <summary>
    /// Puts the drag plane's marker and the tracking body on the same starting point, and returns
    /// the body for the drag controller.
    /// </summary>
    private static Rigidbody DragPoints(Runtime r)
    {
        var plane = r.CreateObject("MouseDragPoint");
        plane.transform.position = MiniHoopLayout.DragPlanePoint;
        plane.AddComponent<MouseDragPoint>();
        var tracking = r.CreateObject("TrackingDragPoint");
        tracking.transform.position = MiniHoopLayout.DragPlanePoint;
        var body = tracking.AddComponent<Rigidbody>();
        // Kinematic, so forces and collisions don't push it; it moves only where code puts it.
        body.isKinematic = true;
        body.useGravity = false;
        return body;
    }

    /// <summary>
    /// Pools the confetti under PoolKeys.DunkEffect. The factory describes one effect object, and
    /// its burst is tied to being enabled, so a reused object can fire again.
    /// </summary>
    private static PoolManager Pool(Runtime r)
    {
        var confetti = new Prefab("DunkEffect", pr =>
        {
            var obj = pr.CreateObject("DunkEffect");
            var emitter = obj.AddComponent<ParticleEmitter>();
            emitter.burstOnEnable = 90;
            emitter.lifetime = 1.1f;
            emitter.startSpeed = 7f;
            emitter.startSize = 0.22f;
            emitter.endSize = 0.1f;
            emitter.spread = 0.8f;
            emitter.startColor = new Color(1f, 0.8f, 0.25f);
            emitter.endColor = new Color(1f, 0.3f, 0.55f, 0f);
            emitter.acceleration = new Vector3(0f, -9f, 0f);
            emitter.maxParticles = 120;
            // Stays longer than the particles' 1.1 lifetime, leaving 0.3 to spare; raise this too
            // if the lifetime grows, or the burst is cut short.
            obj.AddComponent(new DisablePoolObject { disableAfter = 1.4f });
            return obj;
        })
        {
            Position = MiniHoopLayout.RimCenter - new Vector3(0f, 1f, 0f),
        };
        return r.CreateObject("PoolManager").AddComponent(new PoolManager { pools = [new PoolManager.Pool(PoolKeys.DunkEffect, confetti, 2)] });
    }

    /// <summary>
    /// Returns the BoothCamera rather than the Camera, because Build still has to give it the
    /// wheel. No position or tilt is set here.
    /// </summary>
    private static BoothCamera BuildCamera(Runtime r)
    {
        var obj = r.CreateObject("Main Camera");
        obj.tag = Camera.MainCameraTag;
        var pose = obj.AddComponent<BoothCamera>();
        var camera = obj.AddComponent<Camera>();
        camera.fieldOfView = 60f;
        camera.nearClipPlane = 0.5f;
        camera.farClipPlane = 300f;
        camera.backgroundColor = new Color(0.06f, 0.03f, 0.12f);
        obj.AddComponent<CameraShake>();
        return pose;
    }

    private static void Lights(Runtime r)
    {
        var point = r.CreateObject("PointLight");
        point.transform.position = MiniHoopLayout.BallSpot + new Vector3(0f, 9f, -6f);
        var pointLight = point.AddComponent<Light>();
        pointLight.intensity = 1f;
        pointLight.range = 60f;
        pointLight.color = new Color(1f, 0.95f, 0.88f);

        var spot = r.CreateObject("SpotLight");
        spot.transform.position = MiniHoopLayout.RimCenter + new Vector3(0f, 14f, -12f);
        // Reads the position set just above, so the two lines can't be swapped. The light hangs 14
        // above the rim and 12 towards the thrower, and so looks down at about 49 degrees.
        spot.transform.rotation = Rotations.LookRotation(MiniHoopLayout.RimCenter - spot.transform.position, Vector3.UnitY);
        var spotLight = spot.AddComponent<Light>();
        spotLight.type = LightType.Spot;
        spotLight.intensity = 1.8f;
        spotLight.range = 80f;
        spotLight.spotAngle = 45f;
    }
}
