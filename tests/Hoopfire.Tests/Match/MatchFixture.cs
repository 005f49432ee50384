using System.Numerics;
using Hoopfire.Court;
using Hoopfire.Engine.Animation;
using Hoopfire.Engine.Audio;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Hosting;
using Hoopfire.Engine.Physics;
using Hoopfire.Engine.Rendering;
using Hoopfire.Engine.UI;
using Hoopfire.Match;
using Hoopfire.Platform;
using Hoopfire.Progress;
using Hoopfire.Shell;

namespace Hoopfire.Tests.Match;

/// <summary>
/// A game scene with everything the match controller is wired to: the court's tagged gates and surfaces far from
/// the rack, five rack balls, the hoop, the fence, the pool, the skin manager, the boards and panels.
/// </summary>
internal sealed class MatchFixture
{
    public const int Classic = 0;
    public const int Arcade = 1;
    public static readonly Vector3 TemplatePosition = new(0f, 2f, -3.5f);

    private static readonly string[] CourtTags =
        ["FirstScoreCheck", "ScoreCheck", "CheckMinDieZoneBall", "CourtPlane", "FrontCubeSurfaceCollider", "HoopCirle", "HoopCircleRG", "Plane", "Wood"];

    private static readonly string[] PoolTags = ["DunkEffect", "HalloweenDunkEffect", "FlipUpCoin", "FlipUpCandy", "FlipUpCandyChristmas"];

    private readonly Dictionary<string, Collider> court = [];
    private readonly IReadOnlyDictionary<string, (Vector3 At, Vector3 Size)>? layout;

    public MatchFixture(int mode, DateTime? now = null, int bonusIcons = 4, Action<MemoryPreferencesStore>? stored = null, ScriptedAdOutcome? ads = null, IReadOnlyDictionary<string, (Vector3 At, Vector3 Size)>? layout = null)
    {
        this.layout = layout;
        Clock = new FixedWallClock(now ?? new DateTime(2026, 6, 15, 12, 0, 0, DateTimeKind.Local));
        GameRun.Begin(Store, Clock);
        Statics.GameMode = mode;
        stored?.Invoke(Store);
        SimpleSetting.SoundOn = true;
        Runtime = new Runtime(11, Log.Add);
        Host = new HeadlessHost(Runtime);
        if (ads is { } outcome)
        {
            Ads = new ScriptedAdvertisingService(outcome, Runtime.MainThread);
            Runtime.CreateObject("AdManager").AddComponent(new SimpleAdManager { advertisingService = Ads });
        }

        Runtime.Scenes.Register("Game", r => Build(r, bonusIcons));
        Runtime.Scenes.Register("Menu", r => r.CreateObject("MenuRoot"));
        Runtime.Scenes.Activate("Game");
    }

    public MemoryPreferencesStore Store { get; } = new();

    public FixedWallClock Clock { get; }

    public Runtime Runtime { get; }

    public HeadlessHost Host { get; }

    public List<string> Log { get; } = [];

    public ScriptedAdvertisingService? Ads { get; }

    public BallKit Kit { get; } = new();

    public GameManager Gm { get; private set; } = null!;

    public SeasonSkinManager Skin { get; private set; } = null!;

    public HoopHandler Hoop { get; private set; } = null!;

    public FlashLight Lamp { get; private set; } = null!;

    public Dictionary<string, Ball> Rack { get; } = [];

    public string Board => Gm.boardMessageText.text;

    public float Now => Runtime.Time.time;

    public Collider Court(string tag) => court[tag];

    /// <summary>The view pixel that shows a world point.</summary>
    public Vector2 Pixel(Vector3 world)
    {
        var p = Camera.Main(Runtime)!.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Runs frames until play starts: one second of waiting and the three-second countdown.</summary>
    public void StartPlay() => StepUntil(() => Gm.gameState == GameState.Playing, 600);

    public void StepUntil(Func<bool> done, int maxFrames)
    {
        for (var i = 0; i < maxFrames && !done(); i++)
        {
            Host.Step();
        }

        Assert.True(done(), "the awaited state never came");
    }

    /// <summary>A throw of a rack ball through both gates; a rim touch on the way makes it a plain basket.</summary>
    public void Basket(Ball ball, bool dunk)
    {
        ball.ThrowBall();
        if (!dunk)
        {
            Hit(ball, "HoopCirle");
        }

        ball.OnTriggerEnter(Court("FirstScoreCheck"));
        ball.OnTriggerEnter(Court("ScoreCheck"));
    }

    /// <summary>A throw that passes the miss zone and lands on the court without scoring.</summary>
    public void Miss(Ball ball)
    {
        ball.ThrowBall();
        ball.OnTriggerEnter(Court("CheckMinDieZoneBall"));
        Hit(ball, "CourtPlane");
    }

    public void Hit(Ball ball, string tag, float speed = 10f) =>
        ball.OnCollisionEnter(new Collision(Court(tag), new Vector3(0f, speed, 0f)));

    public int ActiveCopies(string name) => Runtime.Scenes.ActiveScene!.Objects.Count(o => o.name == name && o.activeInHierarchy);

    private void Build(Runtime r, int bonusIcons)
    {
        court.Clear();
        Rack.Clear();
        var camera = r.CreateObject("Main Camera");
        camera.tag = "MainCamera";
        camera.transform.position = new Vector3(0f, 4f, -12f);
        camera.AddComponent<Camera>();
        BuildCourt(r);
        Skin = BuildSkin(r);
        var pool = r.CreateObject("Pool").AddComponent<PoolManager>();
        foreach (var tag in PoolTags)
        {
            pool.pools.Add(new PoolManager.Pool(tag, new Prefab(tag, rr => rr.CreateObject(tag)), 3));
        }

        var fence = r.CreateObject("Fence");
        fence.transform.localPosition = new Vector3(0f, 3.2f, 6f);
        fence.AddComponent<CourtFence>();
        r.CreateObject("Coins").AddComponent<CoinUpdater>();
        var hoop = r.CreateObject("Hoop");
        hoop.transform.position = new Vector3(0f, 6f, 3f);
        hoop.AddComponent(new Rigidbody { isKinematic = true });
        Hoop = hoop.AddComponent<HoopHandler>();
        BuildDrag(r);
        var lamp = r.CreateObject("Lamp");
        lamp.AddComponent<Light>();
        Lamp = lamp.AddComponent<FlashLight>();
        for (var i = 1; i <= 5; i++)
        {
            var name = "Ball" + i;
            Rack[name] = Kit.Create(r, name, new Vector3(-1.5f + 0.75f * (i - 1), 2f, -3.5f), kinematic: true);
        }

        Gm = BuildGameManager(r, pool, hoop.GetComponent<HoopHandler>()!, bonusIcons);
    }

    // Unless a case lays them out, the tagged volumes and surfaces stand far apart and far from the rack, so real
    // physics never reaches them.
    private void BuildCourt(Runtime r)
    {
        for (var i = 0; i < CourtTags.Length; i++)
        {
            var tag = CourtTags[i];
            var obj = r.CreateObject(tag);
            obj.tag = tag;
            var (at, size) = layout is not null && layout.TryGetValue(tag, out var placed) ? placed : (new Vector3(100f + 10f * i, -100f, 0f), Vector3.One);
            obj.transform.position = at;
            court[tag] = obj.AddComponent(new BoxCollider { size = size, isTrigger = tag.Contains("Check", StringComparison.Ordinal) });
        }
    }

    private static SeasonSkinManager BuildSkin(Runtime r)
    {
        var obj = r.CreateObject("SeasonSkin");
        GameObject Part(string name) => r.CreateObject(name, obj.transform);
        return obj.AddComponent(new SeasonSkinManager
        {
            chrismasSkin = Part("ChristmasDecoration"),
            halloweenSkin = Part("HalloweenDecoration"),
            leftSkullFireEffect1 = Part("LeftSkull1"),
            leftSkullFireEffect2 = Part("LeftSkull2"),
            rightSkullFireEffect1 = Part("RightSkull1"),
            rightSkullFireEffect2 = Part("RightSkull2"),
            selectedSkinStr = "",
        });
    }

    private static void BuildDrag(Runtime r)
    {
        var tracking = r.CreateObject("TrackingPoint");
        tracking.transform.position = new Vector3(0f, 2f, -3.5f);
        var trackingBody = tracking.AddComponent(new Rigidbody { isKinematic = true });
        var point = r.CreateObject("MouseDragPoint");
        point.transform.position = new Vector3(0f, 2f, -3.5f);
        point.AddComponent<MouseDragPoint>();
        var bar = r.CreateObject("PowerBar").AddComponent<Slider>();
        r.CreateObject("Drag").AddComponent(new DragController { trackingDragPointRg = trackingBody, powerBar = bar });
    }

    private GameManager BuildGameManager(Runtime r, PoolManager pool, HoopHandler hoop, int bonusIcons)
    {
        var root = r.CreateObject("GameManager");
        GameObject Obj(string name) => r.CreateObject(name, root.transform);
        T With<T>(string name) where T : Component, new() => Obj(name).AddComponent<T>();
        GameObject[] Icons(string name) => [.. Enumerable.Range(1, bonusIcons).Select(i => Obj(name + i))];
        var fire = With<ParticleEmitter>("HoopFire");
        fire.rateOverTime = 30f;
        var gm = new GameManager
        {
            timeTM = With<TextMesh>("Time"),
            targetTM = With<TextMesh>("Target"),
            scoreTM = With<TextMesh>("Score"),
            poolManager = pool,
            gameOverCanvas = Obj("GameOverCanvas"),
            finalScoreText = With<Text>("FinalScore"),
            highScoreText = With<Text>("HighScore"),
            finalRoundText = With<Text>("FinalRound"),
            gameOverLabel = With<Text>("GameOverLabel"),
            gameOverStarEffect = Obj("GameOverStars"),
            highScoreStarEffect = Obj("HighScoreStars"),
            startOverBtn = Obj("StartOver"),
            pausedCanvas = Obj("PausedCanvas"),
            confirmQuitCanvas = Obj("ConfirmQuitCanvas"),
            quitBtn = With<Button>("Quit"),
            trailToggle = With<Toggle>("TrailToggle"),
            countdownCanvas = Obj("CountdownCanvas"),
            countdownToStartText = With<Text>("Countdown"),
            courtPlaneRender = With<MeshRenderer>("CourtPlaneLook"),
            timerModeCourtPlaneMaterial = new Material("ClassicFloor"),
            arcadeModeCourtPlaneMaterial = new Material("ArcadeFloor"),
            extraBallBtn = Obj("ExtraBall"),
            extranTimeBtn = Obj("ExtraTime"),
            ballTemplate = Kit.Template(TemplatePosition, kinematic: true),
            ballBonusIcon = Obj("BallBonus"),
            ballBonusIconProgresses = Icons("BallBonusProgress"),
            timeBonusIcon = Obj("TimeBonus"),
            timeBonusIconProgresses = Icons("TimeBonusProgress"),
            bonusIdleEffect = Obj("BonusIdle"),
            bonusTimeText = With<TextMesh>("BonusTime"),
            numOfBonusTimeText = With<Text>("NumOfBonusTime"),
            hoopHandler = hoop,
            boardMessageText = With<TextMesh>("BoardMessage"),
            boardMessageAnim = With<Animator>("BoardAnim"),
            energyBar = Obj("EnergyBar"),
            beepSound = With<AudioSource>("Beep"),
            bonusSound = With<AudioSource>("Bonus"),
            gameOverSound = With<AudioSource>("GameOverSound"),
            scoreFlipcoverAnim = With<Animator>("ScoreCover"),
            timeFlipcoverAnim = With<Animator>("TimeCover"),
            hoopFireEffect = fire,
            hoopCirleRd = With<MeshRenderer>("Rim"),
            hoopCircleMt = new Material("Rim"),
            hoopCircleOnFireMt1 = new Material("RimFire1"),
            hoopCircleOnFireMt2 = new Material("RimFire2"),
            hoopCircleOnFireMt3 = new Material("RimFire3"),
            seasonSkinManager = Skin,
            pointLight = With<Light>("PointLight"),
            spotLight = With<Light>("SpotLight"),
            skinToggle = With<Toggle>("SkinToggle"),
            hoopMesh = With<MeshRenderer>("HoopMesh"),
            normalHoopMesh = new Material("Hoop"),
            halloweenHoopMesh = new Material("HalloweenHoop"),
            halloweenPlaneMaterial = new Material("HalloweenFloor"),
        };
        gm.trailToggle.onValueChanged.AddListener(_ => gm.TurnOnOffBallTrail(gm.trailToggle));
        gm.skinToggle.onValueChanged.AddListener(_ => gm.TurnOnOffSeasonSkin(gm.skinToggle));
        return root.AddComponent(gm);
    }
}
