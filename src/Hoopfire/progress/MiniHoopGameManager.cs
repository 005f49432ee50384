using System.Collections;
using System.Numerics;
using Hoopfire.Court;
using Hoopfire.Engine.Audio;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.UI;
using Hoopfire.Match;
using Hoopfire.Run;

namespace Hoopfire.Progress;

/// <summary>
/// The mini-hoop prize game: one throw at the small hoop, open every 4 hours or again after a watched ad.
/// A basket wins a spin of the prize wheel; either outcome closes the free try for 4 hours.
/// </summary>
public sealed partial class MiniHoopGameManager : Component
{
    private const float PopupDelay = 1f;
    private const float RetryOfferDelay = 1.5f;
    private const float RetryBallScale = 20f;
    private static readonly Vector3 RetryBallPosition = new(0f, 25.79f, -3.22f);

    public static MiniHoopGameManager? instance => GameRun.Current.Controller<MiniHoopGameManager>();

    /// <summary>The ball created for a retry.</summary>
    public Prefab ballTemplate = null!;

    /// <summary>The panel shown after a miss.</summary>
    public GameObject gameOverPn = null!;

    /// <summary>The reward panel's watch-ad button, offered once a prize was collected.</summary>
    public GameObject watchAdBtn = null!;

    /// <summary>The reward panel's label shown with <see cref="watchAdBtn"/>.</summary>
    public GameObject nectGameAvaiableInLblInRewardPn = null!;

    /// <summary>The miss panel's watch-ad button.</summary>
    public GameObject watchAdBtnOnGameOver = null!;

    /// <summary>The collect button of the reward panel.</summary>
    public GameObject collectBtn = null!;

    /// <summary>The win screen that holds the wheel.</summary>
    public GameObject winCanvas = null!;

    public GameObject winWheel = null!;

    /// <summary>The ready screen with its start button.</summary>
    public GameObject readyCanvas = null!;

    public GameObject powerBarPn = null!;

    public GameObject rewardPn = null!;

    public GameObject homeBtnInWinPn = null!;

    /// <summary>The waiting panel, shown when the scene opens while the free try is still closed.</summary>
    public GameObject availableInPn = null!;

    /// <summary>The waiting panel's watch-ad button.</summary>
    public GameObject watchAdBtnOnAvailablePn = null!;

    /// <summary>The win screen's label shown with the countdown once a prize is collected.</summary>
    public GameObject nextGameAvailableInLbl = null!;

    /// <summary>Every countdown label of the scene.</summary>
    public Text[] countDownNextGameTimeLbls = [];

    /// <summary>Played on collecting a prize and on a miss.</summary>
    public AudioSource collectSound = null!;

    public CoinUpdater coinUpdater = null!;

    public DollarUpdater dollarUpdater = null!;

    public PoolManager poolManager = null!;

    /// <summary>The scene's drag-to-throw input, which also spins the wheel.</summary>
    public DragController dragController = null!;

    /// <summary>The near bottom left corner of the room a thrown ball may be in; outside it the throw counts as a miss.</summary>
    public Vector3 boothMin = new(float.NegativeInfinity);

    /// <summary>The far top right corner of the room a thrown ball may be in.</summary>
    public Vector3 boothMax = new(float.PositiveInfinity);

    private readonly List<Ball> balls = [];
    private long shownCountdownSecond = long.MinValue;

    /// <inheritdoc/>
    public override void Awake()
    {
        Singleton.Register(ref GameRun.Of(Runtime).Controller<MiniHoopGameManager>(), this);
        Vibration.Init();
        Singleton.Live(SimpleAdManager.instance)?.SetOnUserEarnedRewardCallback((_, _) => OnUserEarnedRewarded());
        readyCanvas.SetActive(true);
        winCanvas.SetActive(false);
        gameOverPn.SetActive(false);
        winWheel.SetActive(true);
        rewardPn.SetActive(false);
        homeBtnInWinPn.SetActive(false);
        powerBarPn.SetActive(true);
        dragController.SetOnDragUpCallback(OnRotateWheel);
    }

    /// <inheritdoc/>
    public override void Start()
    {
        dragController.active = false;

        var open = PrefsUtil.IsAvailableToPlayMiniHoop();
        availableInPn.SetActive(!open);
        readyCanvas.SetActive(open);
        if (!open)
        {
            watchAdBtnOnAvailablePn.SetActive(PrefsUtil.IsAvailableToWatchAdsForMiniHoop());
        }
    }

    /// <inheritdoc/>
    public override void FixedUpdate()
    {
        SpinStep();
        UpdateCountdownLabels();
        if (PrefsUtil.IsAvailableToPlayMiniHoop() && availableInPn.activeSelf)
        {
            OpenFromWaiting();
        }

        MissLostBalls();
    }

    /// <inheritdoc/>
    public override void OnDestroy() => Runtime.UnloadUnusedAssets();

    /// <summary>The start button: the wheel steps aside and the ball can be thrown.</summary>
    public void Ready()
    {
        readyCanvas.SetActive(false);
        winWheel.SetActive(false);
        SetDragActive(true);
    }

    /// <summary>The throw went through the mini hoop: the wheel is won and the free try closes.</summary>
    public void Scored()
    {
        PrefsUtil.SetNextTimePlayMiniHoop();
        poolManager.SpawnFromPool(PoolKeys.DunkEffect);
        StartCoroutine(DelayShowingWinPopup());
        PrefsUtil.IncreaseNumOfScoredMiniHoopTimes();
    }

    /// <summary>The throw reached the floor without scoring: the free try closes.</summary>
    public void GameOver()
    {
        if (SimpleSetting.SoundOn)
        {
            collectSound.Play();
        }

        PrefsUtil.SetNextTimePlayMiniHoop();
        watchAdBtnOnGameOver.SetActive(PrefsUtil.IsAvailableToWatchAdsForMiniHoop());
        StartCoroutine(DelayShowingGameOverPopup());
    }

    /// <summary>A watch-ad button: asks for a rewarded ad and rests the ad offer for 5 minutes.</summary>
    public void TryAgain()
    {
        Singleton.Live(SimpleAdManager.instance)?.ShowRewardAd();
        PrefsUtil.SetNextAvailableForWatchAdToMiniHoopPlay();
    }

    /// <summary>The rewarded ad was watched to its end: one more try.</summary>
    public void OnUserEarnedRewarded()
    {
        SetDragActive(true);
        if (availableInPn.activeInHierarchy)
        {
            availableInPn.SetActive(false);
            readyCanvas.SetActive(true);
        }
        else
        {
            gameOverPn.SetActive(false);
            CreateRetryBall();
        }

        watchAdBtn.SetActive(false);
        nectGameAvaiableInLblInRewardPn.SetActive(false);
        winWheel.SetActive(false);
        rewardPn.SetActive(false);
        winCanvas.SetActive(false);
        dragController.SetDragForSpinner(false);
        powerBarPn.SetActive(true);
    }

    /// <summary>A home button: back to the menu at once.</summary>
    public void QuitGame() => Runtime.Scenes.LoadScene("Menu");

    // The free try came round while the player waited: the same way into the throw as a watched ad gives.
    private void OpenFromWaiting()
    {
        SetDragActive(true);
        availableInPn.SetActive(false);
        readyCanvas.SetActive(true);
    }

    // A throw strong enough to leave the booth never reaches the court plane, so it is told as a miss here, once,
    // and the ball that would fall for ever goes.
    private void MissLostBalls()
    {
        Runtime.FindObjectsOfType(balls);
        foreach (var ball in balls)
        {
            if (ball.throwed && !ball.scored && !InBooth(ball.transform.position))
            {
                ball.throwed = false;
                Destroy(ball.gameObject);
                GameOver();
            }
        }
    }

    private bool InBooth(Vector3 at) =>
        at.X >= boothMin.X && at.Y >= boothMin.Y && at.Z >= boothMin.Z && at.X <= boothMax.X && at.Y <= boothMax.Y && at.Z <= boothMax.Z;

    private void CreateRetryBall()
    {
        var ball = Runtime.Instantiate(ballTemplate, RetryBallPosition, ballTemplate.Rotation);
        ball.transform.localScale = new Vector3(RetryBallScale, RetryBallScale, RetryBallScale);
    }

    private void SetDragActive(bool on)
    {
        dragController.active = on;
    }

    private void SetCountdownLabelsShown(bool shown)
    {
        foreach (var label in countDownNextGameTimeLbls)
        {
            label.gameObject.SetActive(shown);
        }
    }

    // The text only changes once a second, so it is rebuilt only then.
    private void UpdateCountdownLabels()
    {
        var left = PrefsUtil.GetNextTimePlayMiniHoop() - PrefsUtil.Clock.Now.Ticks;
        var second = Math.Max(0L, left) / TimeSpan.TicksPerSecond;
        if (second == shownCountdownSecond)
        {
            return;
        }

        shownCountdownSecond = second;
        var text = DateTimeUtils.GetAvailableMiniHoopGameTime();
        foreach (var label in countDownNextGameTimeLbls)
        {
            label.text = text;
        }
    }

    private IEnumerator DelayShowingWinPopup()
    {
        yield return new WaitForSeconds(PopupDelay);
        winCanvas.SetActive(true);
        winWheel.SetActive(true);
        powerBarPn.SetActive(false);
        rotated = false;
        SetCountdownLabelsShown(false);
        nextGameAvailableInLbl.SetActive(false);
        dragController.SetDragForSpinner(true);
    }

    private IEnumerator DelayShowingGameOverPopup()
    {
        yield return new WaitForSeconds(PopupDelay);
        gameOverPn.SetActive(true);
        SetCountdownLabelsShown(true);
        nextGameAvailableInLbl.SetActive(false);
    }

    private IEnumerator DelayShowingWatchAdToTryAgain()
    {
        yield return new WaitForSeconds(RetryOfferDelay);
        var adOpen = PrefsUtil.IsAvailableToWatchAdsForMiniHoop();
        watchAdBtn.SetActive(adOpen);
        nectGameAvaiableInLblInRewardPn.SetActive(adOpen);
        SetCountdownLabelsShown(true);
        nextGameAvailableInLbl.SetActive(true);
        homeBtnInWinPn.SetActive(true);
    }
}
