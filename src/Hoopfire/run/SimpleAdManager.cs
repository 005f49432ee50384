using System.Globalization;
using Hoopfire.Engine.Core;
using Hoopfire.Platform;
using Hoopfire.Run;

namespace Hoopfire.Run;

/// <summary>
/// The game's one gateway to the advertising service, alive for the whole run: a gated interstitial, a rewarded
/// placement, and the one reward callback slot that the current scene's controller fills.
/// </summary>
public sealed class SimpleAdManager : Component, IAdsInitializationListener, IAdsLoadListener, IAdsShowListener
{
    private const int MinGapSeconds = 600;
    private const int GapSecondsEnd = 900;
    private const double RewardAmount = 1.0;

    public static SimpleAdManager? instance => GameRun.Current.Controller<SimpleAdManager>();

    /// <summary>The advertising service's game id for the Android build.</summary>
    public string _androidGameId = "";

    /// <summary>The advertising service's game id for the iOS build.</summary>
    public string _iOSGameId = "";

    /// <summary>Ask the advertising service for test ads.</summary>
    public bool _testMode = true;

    /// <summary>The game id in use.</summary>
    public string gameId = "";

    /// <summary>Interstitial placement id, Android.</summary>
    public string _androidAdUnitId = "Interstitial_Android";

    /// <summary>Interstitial placement id, iOS.</summary>
    public string _iOsAdUnitId = "Interstitial_iOS";

    /// <summary>Interstitial placement id in use.</summary>
    public string interstitalAdUnitId = "";

    /// <summary>Rewarded placement id, Android.</summary>
    public string _androidRewardAdUnitId = "Interstitial_Android";

    /// <summary>Rewarded placement id, iOS.</summary>
    public string _iOsRewardAdUnitId = "Interstitial_iOS";

    /// <summary>Rewarded placement id in use.</summary>
    public string rewardAdUnitId = "";

    /// <summary>The single reward callback: amount and placement id.</summary>
    public Action<double, string>? userEarnedRewardCallback;

    /// <summary>Use the iOS ids; the desktop build counts as Android, whose store the game links to.</summary>
    public bool iosBuild;

    /// <summary>The advertising service; the scene sets it before the object is created.</summary>
    public IAdvertisingService? advertisingService;

    private readonly PrefixedLine showingLine = new("Showing Ad: ");
    private readonly PrefixedLine loadingLine = new("Loading Ad: ");
    private readonly PrefixedLine loadingRewardLine = new("Loading Reward Ad: ");
    private readonly PrefixedLine rewardLine = new("User earned reward: " + 1.0.ToString(CultureInfo.InvariantCulture) + " for ");

    private IAdvertisingService Ads => advertisingService ?? throw new InvalidOperationException("The ad manager was created without an advertising service.");

    /// <inheritdoc/>
    public override void Awake()
    {
        Singleton.Register(ref GameRun.Of(Runtime).Controller<SimpleAdManager>(), this);
        Runtime.DontDestroyOnLoad(gameObject);
        InitializeAds();
    }

    /// <summary>Picks the build's ids and starts the advertising service if it is supported and not yet started.</summary>
    public void InitializeAds()
    {
        gameId = iosBuild ? _iOSGameId : _androidGameId;
        interstitalAdUnitId = iosBuild ? _iOsAdUnitId : _androidAdUnitId;
        rewardAdUnitId = iosBuild ? _iOsRewardAdUnitId : _androidRewardAdUnitId;
        if (!Ads.isInitialized && Ads.isSupported)
        {
            Ads.Initialize(gameId, _testMode, this);
        }
    }

    /// <summary>Shows the interstitial once the gap since the last finished ad has passed; otherwise does nothing.</summary>
    public void ShowAd()
    {
        if (Time.time < SimpleAdStatics.nextTimeShowVideo)
        {
            return;
        }

        Runtime.Log(showingLine.For(interstitalAdUnitId));
        Ads.Show(interstitalAdUnitId, this);
    }

    /// <summary>Seconds of game time until the interstitial may show again; 0 when it may show now.</summary>
    public float SecondsUntilAd => Math.Max(0f, SimpleAdStatics.nextTimeShowVideo - Time.time);

    /// <summary>False when the advertising service has no ads to show at all.</summary>
    public bool AdsSupported => Ads.isSupported;

    /// <summary>Shows the rewarded placement, whatever the gap.</summary>
    public void ShowRewardAd() => Ads.Show(rewardAdUnitId, this);

    /// <summary>Puts a callback in the reward slot, replacing the one there.</summary>
    public void SetOnUserEarnedRewardCallback(Action<double, string>? callback) => userEarnedRewardCallback = callback;

    /// <summary>Takes the player's tracking consent; the game passes nothing on to the advertising service.</summary>
    public void UpdateGDPRConsent(bool allowTracking) => _ = allowTracking;

    /// <summary>Asks for the interstitial placement.</summary>
    public void LoadInterstitalAd()
    {
        Runtime.Log(loadingLine.For(interstitalAdUnitId));
        Ads.Load(interstitalAdUnitId, this);
    }

    public void LoadRewardAd()
    {
        Runtime.Log(loadingRewardLine.For(rewardAdUnitId));
        Ads.Load(rewardAdUnitId, this);
    }

    /// <inheritdoc/>
    public void OnInitializationComplete()
    {
        Runtime.Log("Advertising service initialization complete.");
        LoadInterstitalAd();
        LoadRewardAd();
    }

    /// <inheritdoc/>
    public void OnInitializationFailed(AdsInitializationError error, string message) =>
        Runtime.Log("Advertising service initialization failed: " + error + " - " + message);

    /// <inheritdoc/>
    public void OnAdsAdLoaded(string placementId)
    {
    }

    /// <inheritdoc/>
    public void OnAdsFailedToLoad(string placementId, AdsLoadError error, string message) =>
        Runtime.Log("Error loading Ad Unit: " + placementId + " - " + error + " - " + message);

    /// <inheritdoc/>
    public void OnAdsShowFailure(string placementId, AdsShowError error, string message) =>
        Runtime.Log("Error showing Ad Unit " + placementId + ": " + error + " - " + message);

    /// <inheritdoc/>
    public void OnAdsShowStart(string placementId)
    {
    }

    /// <inheritdoc/>
    public void OnAdsShowClick(string placementId)
    {
    }

    /// <inheritdoc/>
    public void OnAdsShowComplete(string placementId, AdsShowCompletionState completionState)
    {
        if (placementId == interstitalAdUnitId)
        {
            LoadInterstitalAd();
        }

        // With the interstitial and rewarded ids equal, a watched interstitial pays the reward too.
        if (rewardAdUnitId == placementId && completionState == AdsShowCompletionState.Completed)
        {
            Runtime.Log("Advertising service rewarded ad completed");
            userEarnedRewardCallback?.Invoke(RewardAmount, placementId);
            Runtime.Log(rewardLine.For(placementId));
            LoadRewardAd();
        }

        SimpleAdStatics.nextTimeShowVideo = Time.time + Runtime.Random.Range(MinGapSeconds, GapSecondsEnd);
    }
}
