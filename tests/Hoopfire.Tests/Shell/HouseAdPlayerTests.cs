/*
 * Drives the house-ad player through a headless runtime and checks the order of its callbacks, the
 * overlay's countdown and the reward paid through SimpleAdManager. The constructor opens a Menu
 * scene and makes one player and one Listener, which turns each callback into a line of text, so a
 * test compares the whole history at once. Time moves only when a test steps f.Host, which lets
 * the tests stop just before and just after a delay. Tests about showing go through StartAndLoad
 * first, because a show needs an initialized player and a loaded placement.
 */
using Hoopfire.Engine.UI;
using Hoopfire.Platform;
using Hoopfire.Run;
using Hoopfire.Shell;
using Hoopfire.Tests.Engine.Core;

namespace Hoopfire.Tests.Shell;

public sealed class HouseAdPlayerTests
{
    private readonly RuntimeFixture f = new();
    private readonly HouseAdPlayer player;
    private readonly Listener heard;

    public HouseAdPlayerTests()
    {
        // xUnit builds a new instance for each test, so the run begins over a fresh memory store
        // and saved values do not carry over from test to test.
        GameRun.Begin(new MemoryPreferencesStore(), new SystemWallClock());
        f.Runtime.Scenes.Register("Game", r => r.CreateObject("Court"));
        f.Start("Menu", r => r.CreateObject("MenuPanel"));
        f.Host.Step();
        player = new HouseAdPlayer(f.Runtime);
        heard = new Listener();
    }

    /// <summary>Writes down every call it hears.</summary>
    private sealed class Listener : IAdsInitializationListener, IAdsLoadListener, IAdsShowListener
    {
        public List<string> Heard { get; } = [];

        public void OnInitializationComplete() => Note("initialized");

        public void OnInitializationFailed(AdsInitializationError error, string message) => Note("init failed " + error);

        public void OnAdsAdLoaded(string placementId) => Note("loaded " + placementId);

        public void OnAdsFailedToLoad(string placementId, AdsLoadError error, string message) => Note("load failed " + placementId + " " + error);

        public void OnAdsShowFailure(string placementId, AdsShowError error, string message) => Note("show failed " + placementId + " " + error);

        public void OnAdsShowStart(string placementId) => Note("start " + placementId);

        public void OnAdsShowClick(string placementId) => Note("click " + placementId);

        public void OnAdsShowComplete(string placementId, AdsShowCompletionState completionState) => Note("complete " + placementId + " " + completionState);

        private void Note(string what) => Heard.Add(what);
    }

    /// <summary>
    /// Takes the player to the point where the placement can be shown. Initialization and loading
    /// each take ReadySeconds, so each wait goes 0.05 s beyond it. The list is cleared last, so the
    /// caller sees only what its shows report.
    /// </summary>
    private void StartAndLoad(string placement)
    {
        player.Initialize("game", true, heard);
        f.Host.StepSeconds(HouseAdPlayer.ReadySeconds + 0.05f);
        player.Load(placement, heard);
        f.Host.StepSeconds(HouseAdPlayer.ReadySeconds + 0.05f);
        heard.Heard.Clear();
    }

    /// <summary>
    /// Searches the runtime again on each read, so read it only once a show has created the
    /// overlay; before that there is nothing to find.
    /// </summary>
    private HouseAdOverlay Overlay => f.Runtime.FindObjectOfType<HouseAdOverlay>()!;

    [Fact]
    public void StartingAndLoadingEachCompleteAMomentLaterAndNothingIsHeardInsideTheRequest()
    {
        player.Initialize("game", true, heard);
        // Loading before initialization has finished must fail, and even that failure is held back
        // until the next step, so the list is still empty here.
        player.Load("Interstitial_Android", heard);
        Assert.Empty(heard.Heard);
        f.Host.Step();
        Assert.Equal(["load failed Interstitial_Android NotInitialized"], heard.Heard);

        // Stops short of ReadySeconds, then the next 0.15 s carries the player about 0.05 s past
        // it.
        f.Host.StepSeconds(HouseAdPlayer.ReadySeconds - 0.1f);
        Assert.False(player.isInitialized);
        f.Host.StepSeconds(0.15f);
        player.Load("Interstitial_Android", heard);
        // The load has its own full delay, counted from the request: just before it ends, only the
        // earlier failure and "initialized" have been heard.
        f.Host.StepSeconds(HouseAdPlayer.ReadySeconds - 0.05f);
        Assert.Equal(2, heard.Heard.Count);
        f.Host.StepSeconds(0.1f);

        Assert.True(player.isInitialized);
        Assert.Equal(["load failed Interstitial_Android NotInitialized", "initialized", "loaded Interstitial_Android"], heard.Heard);
    }

    [Fact]
    public void AShowNeedsALoadedPlacementAndUsesItUp()
    {
        StartAndLoad("Interstitial_Android");

        player.Show("Rewarded_Android", heard);
        f.Host.Step();
        player.Show("Interstitial_Android", heard);
        // The ad has only just started when it is closed, hence Skipped. Even a skipped show uses
        // up the load, so the next request gets NotReady.
        f.Host.Step(2);
        Overlay.Close();
        player.Show("Interstitial_Android", heard);
        f.Host.Step();

        Assert.Equal(
            ["show failed Rewarded_Android NotReady", "start Interstitial_Android", "complete Interstitial_Android Skipped", "show failed Interstitial_Android NotReady"],
            heard.Heard);
    }

    [Fact]
    public void TheOverlayCoversEverythingCountsDownAndClosingAfterTheEndCountsAsWatched()
    {
        StartAndLoad("Interstitial_Android");

        player.Show("Interstitial_Android", heard);
        f.Host.Step();
        var overlay = Overlay;
        Assert.True(overlay.gameObject.activeSelf);
        Assert.Equal(HouseAdOverlay.SortingOrder, overlay.GetComponent<Canvas>()!.sortingOrder);
        Assert.Equal("Ad ends in 5", overlay.countdownText!.text);

        // Changing the scene under a running ad must neither remove the overlay nor restart its
        // countdown: two seconds later the same object has gone from 5 to 3.
        f.Runtime.Scenes.LoadScene("Game");
        f.Host.StepSeconds(2f);
        Assert.Equal("Ad ends in 3", overlay.countdownText.text);
        // A second request during an ad is refused with AlreadyShowing and leaves the running ad
        // alone. The next step brings the total to just over 5.1 s, past the end of the countdown.
        player.Show("Interstitial_Android", heard);
        f.Host.StepSeconds(3.1f);
        Assert.Equal("Thanks for watching! Close to continue", overlay.countdownText.text);
        Assert.Equal(1f, overlay.progressFill!.fillAmount);

        overlay.closeButton!.onClick.Invoke();

        Assert.False(overlay.gameObject.activeSelf);
        Assert.Equal(
            ["start Interstitial_Android", "show failed Interstitial_Android AlreadyShowing", "complete Interstitial_Android Completed"],
            heard.Heard);
    }

    [Fact]
    public void ClosingEarlySaysTheRewardWasMissedForAMomentAndTheSkipIsHeardAtOnce()
    {
        StartAndLoad("Interstitial_Android");
        player.Show("Interstitial_Android", heard);
        f.Host.StepSeconds(1f);
        var overlay = Overlay;

        overlay.closeButton!.onClick.Invoke();

        // No frame has run since the click, so the skip is reported inside the close call itself,
        // while the overlay stays up with its message and without its close button.
        Assert.Equal(["start Interstitial_Android", "complete Interstitial_Android Skipped"], heard.Heard);
        Assert.Equal((true, false, HouseAdOverlay.MissedText), (overlay.gameObject.activeSelf, overlay.closeButton.gameObject.activeSelf, overlay.countdownText!.text));
        f.Host.StepSeconds(HouseAdOverlay.MissedSeconds - 0.1f);
        Assert.True(overlay.gameObject.activeSelf);
        f.Host.StepSeconds(0.2f);
        Assert.False(overlay.gameObject.activeSelf);
    }

    [Fact]
    public void TheAdManagerOverTheHouseAdsPaysTheRewardOnlyForAWatchedAd()
    {
        var rewards = 0;
        SimpleAdManager? manager = null;
        // The player is set as the advertising service before the manager is attached, so the
        // manager already has it when its scene starts.
        f.Runtime.Scenes.Register("Boot", r => r.CreateObject("Ads").AddComponent(manager = new SimpleAdManager { advertisingService = player }));
        f.Runtime.Scenes.LoadScene("Boot");
        f.Host.Step();
        manager!.SetOnUserEarnedRewardCallback((_, _) => rewards++);
        // Leaves time for two delays in a row, initialization and then the manager's first load.
        f.Host.StepSeconds(2 * HouseAdPlayer.ReadySeconds + 0.1f);

        manager.ShowRewardAd();
        f.Host.StepSeconds(1f);
        Overlay.Close();
        // The skipped ad used up its load. This wait lets the manager load another without being
        // asked by the test, and the second ShowRewardAd depends on that.
        f.Host.StepSeconds(2 * HouseAdPlayer.ReadySeconds);
        Assert.Equal(0, rewards);

        manager.ShowRewardAd();
        // Runs just past the full length of the ad, so closing it counts as watched and pays
        // within the call.
        f.Host.StepSeconds(HouseAdOverlay.AdSeconds + 0.1f);
        Overlay.Close();
        Assert.Equal(1, rewards);
    }
}
