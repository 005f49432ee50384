using Hoopfire.Court;
using Hoopfire.Engine.Animation;
using Hoopfire.Engine.Audio;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Rendering;
using Hoopfire.Engine.UI;
using Hoopfire.Run;

namespace Hoopfire.Match;

/// <summary>
/// The match controller of the game scene: both modes (Classic, timed with levels and targets; Arcade, three
/// balls), the countdown, the clock, scoring, the scoreboard, game over and the second chance.
/// </summary>
public sealed partial class GameManager : Component
{
    /// <summary>The registered match controller; a destroyed one reads as absent.</summary>
    public static GameManager? instance => GameRun.Current.Controller<GameManager>();

    /// <summary>Cumulative score target of each Classic level.</summary>
    public int[] Targets = [10, 35, 80, 170, 300, 450];

    /// <summary>Length of every Classic round in seconds.</summary>
    public float DefaultRoundTime = 30f;

    /// <summary>The countdown shows this minus one down to 1.</summary>
    public int StartGameInSeconds = 4;

    /// <summary>Seconds granted by the Classic second chance.</summary>
    public int RewardTime = 30;

    /// <summary>Seconds added by one time bonus.</summary>
    public int BonusTime = 5;

    /// <summary>Arcade: baskets from which the hoop moves.</summary>
    public int startMovingScore = 10;

    /// <summary>Classic: level number (1-based) from which the hoop moves.</summary>
    public int startMovingLevel = 3;

    /// <summary>The scene's drag controller.</summary>
    public DragController dragController = null!;

    public TextMesh timeTM = null!;

    /// <summary>Clock colour at 10 seconds and more.</summary>
    public Color remainingColor = new(0f, 0.9887033f, 1f, 1f);

    /// <summary>Clock colour below 10 seconds.</summary>
    public Color warningColor = new(1f, 0f, 0f, 1f);

    public TextMesh targetTM = null!;

    public TextMesh scoreTM = null!;

    public PoolManager poolManager = null!;

    public GameObject gameOverCanvas = null!;

    /// <summary>Final score on the game-over panel.</summary>
    public Text finalScoreText = null!;

    /// <summary>"NEW HIGH SCORE" or "FINAL SCORE".</summary>
    public Text highScoreText = null!;

    /// <summary>The round that was not completed (Classic).</summary>
    public Text finalRoundText = null!;

    /// <summary>"TIME UP" or "GAME OVER".</summary>
    public Text gameOverLabel = null!;

    /// <summary>Celebration shown at every game over.</summary>
    public GameObject gameOverStarEffect = null!;

    /// <summary>Celebration shown for a new best score.</summary>
    public GameObject highScoreStarEffect = null!;

    /// <summary>Start-over button of the game-over panel, shown 4 seconds after the match ends.</summary>
    public GameObject startOverBtn = null!;

    /// <summary>Panel shown after a second chance, until the player resumes.</summary>
    public GameObject pausedCanvas = null!;

    public GameObject confirmQuitCanvas = null!;

    /// <summary>In-match quit button; off during countdowns.</summary>
    public Button quitBtn = null!;

    public Toggle trailToggle = null!;

    public GameObject countdownCanvas = null!;

    public Text countdownToStartText = null!;

    /// <summary>The court fence.</summary>
    public CourtFence courtFence = null!;

    /// <summary>The coin counter.</summary>
    public CoinUpdater coinUpdater = null!;

    public MeshRenderer courtPlaneRender = null!;

    /// <summary>Court floor in Classic.</summary>
    public Material timerModeCourtPlaneMaterial { get => views.ClassicFloor; set => views.ClassicFloor = value; }

    public Material arcadeModeCourtPlaneMaterial { get => views.ArcadeFloor; set => views.ArcadeFloor = value; }

    /// <summary>Arcade second-chance button.</summary>
    public GameObject extraBallBtn { get => views.ExtraBallButton; set => views.ExtraBallButton = value; }

    /// <summary>Classic second-chance button.</summary>
    public GameObject extranTimeBtn { get => views.ExtraTimeButton; set => views.ExtraTimeButton = value; }

    /// <summary>Arcade: where the three rack balls stood at creation, in rack order.</summary>
    public List<Transform> threeBallsPos = [];

    /// <summary>Template of the balls added during a match; a bonus ball appears at its own pose.</summary>
    public Prefab ballTemplate = null!;

    /// <summary>Arcade bonus icon.</summary>
    public GameObject ballBonusIcon { get => views.BallBonusIcon; set => views.BallBonusIcon = value; }

    /// <summary>Arcade bonus progress; entry i shows a progress of i + 1.</summary>
    public GameObject[] ballBonusIconProgresses { get => views.BallBonusSteps; set => views.BallBonusSteps = value; }

    /// <summary>Classic bonus icon.</summary>
    public GameObject timeBonusIcon { get => views.TimeBonusIcon; set => views.TimeBonusIcon = value; }

    /// <summary>Classic bonus progress; entry i shows a progress of i + 1.</summary>
    public GameObject[] timeBonusIconProgresses { get => views.TimeBonusSteps; set => views.TimeBonusSteps = value; }

    /// <summary>Glow shown from a dunk until the progress falls back to zero.</summary>
    public GameObject bonusIdleEffect = null!;

    /// <summary>Label flashed when seconds are added.</summary>
    public TextMesh bonusTimeText = null!;

    /// <summary>Label stating the size of the time bonus.</summary>
    public Text numOfBonusTimeText = null!;

    public HoopHandler hoopHandler = null!;

    public TextMesh boardMessageText = null!;

    /// <summary>Scoreboard flash.</summary>
    public Animator boardMessageAnim = null!;

    /// <summary>Shown at the start of every match; hidden once the player is well on the way.</summary>
    public GameObject energyBar = null!;

    /// <summary>Scoreboard flash level.</summary>
    public float boardMessageFlashTime { get => messageCover.level; set => messageCover.level = value; }

    /// <summary>Scoreboard messages waiting, oldest first.</summary>
    public List<string> messageQueue = [];

    /// <summary>Clock beep.</summary>
    public AudioSource beepSound = null!;

    public AudioSource bonusSound = null!;

    public AudioSource gameOverSound = null!;

    /// <summary>The crowd's cheers, from a plain basket's to a rim on fire's.</summary>
    public AudioSource[] cheerSounds = [];

    /// <summary>The crowd's groan at a miss.</summary>
    public AudioSource? missSound;

    /// <summary>The tinks of a basket's coins.</summary>
    public SoundRun? coinTicks;

    public Animator scoreFlipcoverAnim = null!;

    public Animator timeFlipcoverAnim = null!;

    /// <summary>Score-board flash level.</summary>
    public float flashAnimationScoreFlipcover { get => scoreCover.level; set => scoreCover.level = value; }

    /// <summary>Clock-board flash level.</summary>
    public float flashAnimationTimeFlipcover { get => timeCover.level; set => timeCover.level = value; }

    public ParticleEmitter hoopFireEffect = null!;

    /// <summary>The fire's emission, taken when created.</summary>
    public ParticleEmitter hoopFireEffectEmissionModule = null!;

    /// <summary>Rim renderer.</summary>
    public MeshRenderer hoopCirleRd = null!;

    /// <summary>Rim without fire.</summary>
    public Material hoopCircleMt = null!;

    /// <summary>Rim at fire stage 1.</summary>
    public Material hoopCircleOnFireMt1 = null!;

    /// <summary>Rim at fire stage 2.</summary>
    public Material hoopCircleOnFireMt2 = null!;

    /// <summary>Rim at fire stage 3 and above.</summary>
    public Material hoopCircleOnFireMt3 = null!;

    /// <summary>A seasonal skin is switched on.</summary>
    public bool isSkinOn;

    /// <summary>The seasonal skin manager; it must be created before this controller.</summary>
    public SeasonSkinManager seasonSkinManager = null!;

    public Light pointLight = null!;

    public Light spotLight = null!;

    public Toggle skinToggle = null!;

    public MeshRenderer hoopMesh = null!;

    /// <summary>Normal hoop look.</summary>
    public Material normalHoopMesh = null!;

    /// <summary>Halloween hoop look.</summary>
    public Material halloweenHoopMesh = null!;

    /// <summary>Halloween court floor.</summary>
    public Material halloweenPlaneMaterial = null!;

    public bool IsConfirmingQuit => isConfirmQuit;

    /// <summary>The rules of the mode being played, chosen when the match wakes.</summary>
    public MatchRules rules = null!;

    /// <summary>A controller whose delayed steps are made once, so their timers make no garbage during a match.</summary>
    public GameManager()
    {
        endQueueBoardMessage = EndQueueBoardMessage;
        hideBonusTimeText = HideBonusTimeText;
        playBonusSound = PlayBonusSound;
        startCoundownStartGame = StartCoundownStartGame;
        showGameOverPopup = ShowGameOverPopup;
        displayStartOverBtn = DisplayStartOverBtn;
    }

    /// <inheritdoc/>
    public override void Awake()
    {
        Singleton.Register(ref GameRun.Of(Runtime).Controller<GameManager>(), this);
        rules = MatchRules.For(Statics.GameMode);
        WakePresenters();
        Vibration.Init();
        boardMessageText.text = "";
        bestClassicCheckForBoardMessage = PrefsUtil.GetBestTimer();
        best3BallsCheckForBoardMessage = PrefsUtil.GetBestArcade();
        LayOutMode();
        hoopFireEffectEmissionModule = hoopFireEffect;
        hoopFireEffectEmissionModule.rateOverTime = 0f;
        HidePanels();
        trailToggle.isOn = PrefsUtil.IsTrailOn();
        energyBar.SetActive(true);
        var bonus = DecimalText.Of(BonusTime);
        bonusTimeText.text = "+" + bonus + "'";
        numOfBonusTimeText.text = "+" + bonus;
        ResetRemainingTime();
        ResetLevel();
        StartClassic();
        if (SimpleAdManager.instance is { } ads)
        {
            ads.userEarnedRewardCallback = (_, _) => DidGetExtraTimeReward();
        }

        TurnOnOffSeasonSkin(seasonSkinManager.isSeasonSkin);
    }

    /// <inheritdoc/>
    public override void LateUpdate()
    {
        if (gameState == GameState.CountdownToStart)
        {
            CountdownToStart();
        }

        if (gameState == GameState.Playing)
        {
            rules.WhilePlaying(this);
        }

        FadeFlashes();
    }

    /// <inheritdoc/>
    public override void OnDestroy()
    {
        Runtime.Log("UnloadUnusedAssets");
        Runtime.UnloadUnusedAssets();
    }

    private void LayOutMode()
    {
        var button = rules.SecondChanceButton(views);
        extraBallBtn.SetActive(button == extraBallBtn);
        extranTimeBtn.SetActive(button == extranTimeBtn);
        var icon = rules.BonusIcon(views);
        ballBonusIcon.SetActive(icon == ballBonusIcon);
        timeBonusIcon.SetActive(icon == timeBonusIcon);
        courtPlaneRender.material = rules.CourtMaterial(views);
        rules.LayOut(this);
    }

    private void HidePanels()
    {
        gameOverCanvas.SetActive(false);
        quitBtn.interactable = false;
        countdownCanvas.SetActive(false);
        pausedCanvas.SetActive(false);
        confirmQuitCanvas.SetActive(false);
        gameOverStarEffect.SetActive(false);
        highScoreStarEffect.SetActive(false);
        bonusIdleEffect.SetActive(false);
        bonusTimeText.gameObject.SetActive(false);
    }
}
