/*
 * Runs SimpleAdManager against a scripted advertising service and checks loading, showing, rewards
 * and the pause between interstitials. Rig builds a boot scene holding the manager, steps it
 * through startup, then hooks the reward callback and clears the log. Tests ask for a show and
 * step at least one frame before they look at its outcome. The pause lives in the static
 * SimpleAdStatics.nextTimeShowVideo, which is compared with the runtime's clock.
 */
using Hoopfire.Engine.Core;
using Hoopfire.Platform;
using Hoopfire.Run;
using Hoopfire.Shell;
using Hoopfire.Tests.Engine.Core;

namespace Hoopfire.Tests.Shell;

public sealed class AdManagerTests
{
    /// <summary>
    /// xUnit builds the class anew for every case, so each one begins its own run with an empty
    /// store before its Rig exists.
    /// </summary>
    public AdManagerTests() => GameRun.Begin(new MemoryPreferencesStore(), new SystemWallClock());

    private sealed class Rig
    {
        public RuntimeFixture Fixture { get; } = new();

        public ScriptedAdvertisingService Ads { get; }

        public SimpleAdManager Manager { get; private set; } = null!;

        public List<(double Amount, string Placement)> Rewards { get; } = [];

        /// <summary>
        /// Both ids default to the same placement, so a plain interstitial also counts as the
        /// rewarded one. Tests that need to tell them apart pass a different reward id.
        /// </summary>
        public Rig(ScriptedAdOutcome outcome, string interstitial = "Interstitial_Android", string reward = "Interstitial_Android")
        {
            Ads = new ScriptedAdvertisingService(outcome, Fixture.Runtime.MainThread);
            Fixture.Runtime.Scenes.Register("Menu", r => r.CreateObject("MenuPanel"));
            Fixture.Start("Boot", r =>
            {
                var obj = r.CreateObject("Ads");
                // The service and ids are set before AddComponent, so they are in place when the
                // component starts up.
                Manager = new SimpleAdManager { advertisingService = Ads, _androidAdUnitId = interstitial, _androidRewardAdUnitId = reward };
                obj.AddComponent(Manager);
            });
            Fixture.Host.Step(2);
            Manager.SetOnUserEarnedRewardCallback((amount, placement) => Rewards.Add((amount, placement)));
            // Startup lines are dropped here, so log positions and whole-log comparisons in the
            // tests count from the first show.
            Fixture.Log.Clear();
        }

        public void Frame(int n = 1) => Fixture.Host.Step(n);

        /// <summary>
        /// Counts the interstitials that got past the gate: a refused ShowAd writes no such line,
        /// and neither does ShowRewardAd.
        /// </summary>
        public int ShowLines => Fixture.Log.Count(l => l.StartsWith("Showing Ad: ", StringComparison.Ordinal));
    }

    [Fact]
    public void TheServiceStartsOnceLoadsBothPlacementsAndOutlivesSceneChanges()
    {
        var rig = new Rig(ScriptedAdOutcome.Complete);

        Assert.Equal(["Interstitial_Android", "Interstitial_Android"], rig.Ads.Loads);
        rig.Fixture.Runtime.Scenes.LoadScene("Menu");
        rig.Frame(2);

        Assert.Same(rig.Manager, Singleton.Live(SimpleAdManager.instance));
        Assert.Equal("DontDestroyOnLoad", rig.Manager.gameObject.Scene!.name);
    }

    [Fact]
    public void ASecondServiceObjectRemovesItselfAndTheFirstStaysRegistered()
    {
        var rig = new Rig(ScriptedAdOutcome.Complete);
        SimpleAdManager? second = null;
        // The second manager shares the first one's service, so any load it made would raise the
        // count above the two from startup.
        rig.Fixture.Runtime.Scenes.Register("Boot2", r => r.CreateObject("Ads").AddComponent(second = new SimpleAdManager { advertisingService = rig.Ads }));

        rig.Fixture.Runtime.Scenes.LoadScene("Boot2");
        rig.Frame(3);

        Assert.Same(rig.Manager, SimpleAdManager.instance);
        Assert.False(second!.IsAlive);
        Assert.Equal(2, rig.Ads.Loads.Count);
    }

    [Fact]
    public void TheInterstitialShowsAtOnceThenRestsForAWholeNumberOfSecondsFrom600To899()
    {
        var rig = new Rig(ScriptedAdOutcome.Complete);

        rig.Manager.ShowAd();
        Assert.Equal(1, rig.ShowLines);
        rig.Frame();
        // The frame above lets the show finish, and the rest is measured from that moment rather
        // than from the request.
        var finishedAt = rig.Fixture.Runtime.Time.time;
        var gap = SimpleAdStatics.nextTimeShowVideo - finishedAt;

        rig.Manager.ShowAd();
        Assert.Equal(1, rig.ShowLines);
        Assert.InRange(gap, 600f, 899f);
        Assert.Equal(MathF.Round(gap), gap, 2);

        // Stops 0.1 s short of the gate, then goes 0.1 s past it. With a gap of 600 s, the request
        // at 599.9 s is refused and the one at 600.1 s is shown.
        rig.Fixture.Host.StepSeconds(gap - 0.1f);
        rig.Manager.ShowAd();
        Assert.Equal(1, rig.ShowLines);
        Assert.Single(rig.Ads.Shows);

        rig.Fixture.Host.StepSeconds(0.2f);
        rig.Manager.ShowAd();
        Assert.Equal(2, rig.ShowLines);
        Assert.Equal(2, rig.Ads.Shows.Count);
    }

    [Theory]
    [InlineData(ScriptedAdOutcome.Complete)]
    [InlineData(ScriptedAdOutcome.Skip)]
    public void AFinishedRewardedShowClosesTheInterstitialGateToo(ScriptedAdOutcome outcome)
    {
        var rig = new Rig(outcome);

        rig.Manager.ShowRewardAd();
        rig.Frame();
        rig.Manager.ShowAd();

        Assert.Equal(0, rig.ShowLines);
        Assert.InRange(SimpleAdStatics.nextTimeShowVideo - rig.Fixture.Runtime.Time.time, 600f, 899f);
        // The gate holds back interstitials only: a second rewarded show goes through during the
        // rest, so the service has seen two shows, both rewarded.
        rig.Manager.ShowRewardAd();
        Assert.Equal(2, rig.Ads.Shows.Count);
    }

    [Theory]
    [InlineData(ScriptedAdOutcome.Fail, "Error showing Ad Unit Interstitial_Android: VideoPlayerError - the scripted service fails every show")]
    [InlineData(ScriptedAdOutcome.Off, "Error showing Ad Unit Interstitial_Android: NotInitialized - ads are not supported on this device")]
    public void AFailedShowIsLoggedGrantsNothingAndLeavesTheGateOpen(ScriptedAdOutcome outcome, string logged)
    {
        var rig = new Rig(outcome);

        rig.Manager.ShowAd();
        rig.Frame();
        rig.Manager.ShowAd();

        // Entry 0 is the "Showing Ad" line, so the error comes second. The second request is
        // logged too, because a failure starts no rest.
        Assert.Equal(logged, rig.Fixture.Log[1]);
        Assert.Equal(2, rig.ShowLines);
        Assert.Empty(rig.Rewards);
        Assert.Equal(0f, SimpleAdStatics.nextTimeShowVideo);
    }

    [Fact]
    public void ADeviceWithoutAdsNeverStartsTheServiceNorLoads()
    {
        var rig = new Rig(ScriptedAdOutcome.Off);

        Assert.False(rig.Ads.isInitialized);
        Assert.Empty(rig.Ads.Loads);
    }

    [Theory]
    [InlineData("Interstitial_Android", "Interstitial_Android", false, ScriptedAdOutcome.Complete, true, new[] { "Interstitial_Android", "Interstitial_Android" })]
    [InlineData("Interstitial_Android", "Interstitial_Android", false, ScriptedAdOutcome.Skip, false, new[] { "Interstitial_Android" })]
    [InlineData("Interstitial_Android", "Rewarded_Android", false, ScriptedAdOutcome.Complete, false, new[] { "Interstitial_Android" })]
    [InlineData("Interstitial_Android", "Rewarded_Android", true, ScriptedAdOutcome.Complete, true, new[] { "Rewarded_Android" })]
    [InlineData("Interstitial_Android", "Rewarded_Android", true, ScriptedAdOutcome.Skip, false, new string[0])]
    public void TheRewardFiresOncePerCompletedShowOfTheRewardedPlacement(string interstitial, string reward, bool rewarded, ScriptedAdOutcome outcome, bool paid, string[] reloads)
    {
        var rig = new Rig(outcome, interstitial, reward);
        // Remembers how many loads startup made, so that only the reloads caused by this show are
        // compared.
        var loadsBefore = rig.Ads.Loads.Count;

        if (rewarded)
        {
            rig.Manager.ShowRewardAd();
        }
        else
        {
            rig.Manager.ShowAd();
        }

        // Three frames leave time for a second, unwanted reward to turn up.
        rig.Frame(3);

        Assert.Equal(paid ? [(1.0, reward)] : [], rig.Rewards);
        // With shared ids a completed show reloads twice, once as the interstitial and once after
        // the reward. A skipped interstitial still reloads itself, while a skipped rewarded show
        // reloads nothing.
        Assert.Equal(reloads, rig.Ads.Loads.Skip(loadsBefore));
    }

    [Fact]
    public void AWatchedInterstitialWithTheDefaultIdsLogsItsReloadsAndTheRewardInOrder()
    {
        var rig = new Rig(ScriptedAdOutcome.Complete);

        rig.Manager.ShowAd();
        rig.Frame();

        // Compares the whole log, so an extra line fails as surely as a wrong order: the
        // interstitial reloads before the reward is paid, and the reward placement after it.
        Assert.Equal(
            [
                "Showing Ad: Interstitial_Android",
                "Loading Ad: Interstitial_Android",
                "Advertising service rewarded ad completed",
                "User earned reward: 1 for Interstitial_Android",
                "Loading Reward Ad: Interstitial_Android",
            ],
            rig.Fixture.Log);
    }
}
