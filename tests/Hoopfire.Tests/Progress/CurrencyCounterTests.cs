using Hoopfire.Court;
using Hoopfire.Engine.Animation;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.UI;
using Hoopfire.Platform;
using Hoopfire.Progress;
using Hoopfire.Run;
using Hoopfire.Tests.Engine.Core;

namespace Hoopfire.Tests.Progress;

public sealed class CurrencyCounterTests
{
    private readonly MemoryPreferencesStore store = new();

    /// <summary>
    /// The counters reach the store through static progress state, so the run has to begin on this
    /// test's store before a counter is built.
    /// </summary>
    public CurrencyCounterTests() => GameRun.Begin(store, new FixedWallClock(new DateTime(2025, 6, 1, 9, 0, 0)));

    /// <summary>One counter of either currency in a scene, with its plus label and both animation controllers.</summary>
    private sealed class Counter
    {
        public required RuntimeFixture Fixture { get; init; }

        public required string Key { get; init; }

        public required Action<int> Add { get; init; }

        public required Text Total { get; init; }

        public required Text Plus { get; init; }

        public required Animator Icon { get; init; }

        public required Animator PlusAnim { get; init; }

        /// <summary>
        /// A delegate rather than a number, because the value changes from frame to frame and has
        /// to be read afresh at each assertion.
        /// </summary>
        public required Func<float> PlusValue { get; init; }

        public static Counter Build(string kind)
        {
            var f = new RuntimeFixture();
            // Filled in by the scene callback below, since the components can only be made once
            // the runtime hands over a scene to build.
            Counter? made = null;
            f.Start("Shop", r =>
            {
                var label = r.CreateObject("Total");
                var total = label.AddComponent<Text>();
                // Placeholder text, which the tests still expect after the first step when the
                // stored total is zero, negative or missing.
                total.text = "--------";
                var plus = r.CreateObject("Plus").AddComponent<Text>();
                var icon = r.CreateObject("Icon").AddComponent<Animator>();
                var plusAnim = plus.gameObject.AddComponent<Animator>();
                if (kind == "coin")
                {
                    var coins = label.AddComponent<CoinUpdater>();
                    coins.plusCoinTxt = plus;
                    coins.coinIconAnim = icon;
                    coins.plusCoinAnim = plusAnim;
                    made = new Counter { Fixture = f, Key = "Coin", Add = coins.UpdateCoin, Total = total, Plus = plus, Icon = icon, PlusAnim = plusAnim, PlusValue = () => coins.plusCoinAnimValue };
                }
                else
                {
                    var dollars = label.AddComponent<DollarUpdater>();
                    dollars.plusDollarTxt = plus;
                    dollars.coinIconAnim = icon;
                    dollars.plusCoinAnim = plusAnim;
                    made = new Counter { Fixture = f, Key = "Dollar", Add = dollars.UpdateDollar, Total = total, Plus = plus, Icon = icon, PlusAnim = plusAnim, PlusValue = () => dollars.plusCoinAnimValue };
                }
            });
            // One step lets the new components start, so the stored total is on the label and the
            // plus label is hidden before a test looks.
            f.Host.Step();
            return made!;
        }
    }

    /// <summary>
    /// Coins are padded to eight digits and dollars to four. The width is a minimum: 123456789
    /// coins and 12345 dollars are shown in full.
    /// </summary>
    [Theory]
    [InlineData("coin", 9, "00000009")]
    [InlineData("coin", 35, "00000035")]
    [InlineData("coin", 9999, "00009999")]
    [InlineData("coin", 10000, "00010000")]
    [InlineData("coin", 1234567, "01234567")]
    [InlineData("coin", 12345678, "12345678")]
    [InlineData("coin", 123456789, "123456789")]
    [InlineData("coin", -5, "--------")]
    [InlineData("dollar", int.MinValue, "--------")]
    [InlineData("dollar", 7, "0007")]
    [InlineData("dollar", 42, "0042")]
    [InlineData("dollar", 999, "0999")]
    [InlineData("dollar", 12345, "12345")]
    public void TheStoredTotalIsShownZeroPaddedToItsCurrencysWidth(string kind, int stored, string shown)
    {
        store.SetInt(kind == "coin" ? "Coin" : "Dollar", stored);

        var counter = Counter.Build(kind);

        Assert.Equal(shown, counter.Total.text);
        Assert.False(counter.Plus.gameObject.activeSelf);
    }

    /// <summary>
    /// 2147483640 + 38 would pass int.MaxValue by 31 and wrap to a negative number if it were not
    /// capped. The second addition starts from the cap and must stay there.
    /// </summary>
    [Theory]
    [InlineData("coin", 2147483640, 38)]
    [InlineData("coin", int.MaxValue, 1)]
    [InlineData("dollar", 2147483000, int.MaxValue)]
    public void AddingPastTheLargestTotalStopsThere(string kind, int stored, int added)
    {
        store.SetInt(kind == "coin" ? "Coin" : "Dollar", stored);
        var counter = Counter.Build(kind);

        counter.Add(added);
        counter.Add(added);

        Assert.Equal(int.MaxValue, store.Saved[counter.Key]);
        Assert.Equal("2147483647", counter.Total.text);
    }

    [Theory]
    [InlineData("coin", 9, 3, "00000009", "00000012")]
    [InlineData("dollar", 9, 3, "0009", "0012")]
    [InlineData("coin", 0, 5, "--------", "00000005")]
    [InlineData("dollar", 0, 5, "--------", "0005")]
    public void AddingStoresTheNewTotalAtOnceAndShowsTheAmountAdded(string kind, int stored, int added, string before, string shown)
    {
        // Zero is left unwritten, so these cases also cover a store that has no entry for the
        // currency.
        if (stored != 0)
        {
            store.SetInt(kind == "coin" ? "Coin" : "Dollar", stored);
        }

        var counter = Counter.Build(kind);
        Assert.Equal(before, counter.Total.text);

        counter.Add(added);

        // No step is made between adding and these checks, so the store, both labels and the icon
        // flag must all change within the call itself.
        Assert.Equal(stored + added, store.Saved[counter.Key]);
        Assert.Equal(shown, counter.Total.text);
        Assert.Equal("+" + added, counter.Plus.text);
        Assert.True(counter.Plus.gameObject.activeSelf);
        Assert.True(counter.Icon.GetBool("adding"));
        Assert.Equal(1f, counter.PlusValue());
    }

    [Theory]
    [InlineData("coin")]
    [InlineData("dollar")]
    public void AnOverlappingAdditionRestartsThePlusLabelButTheFirstAdditionEndsTheIcon(string kind)
    {
        // The first addition comes at 0 s and the second at 0.5 s. At 0.95 s the icon is still
        // animating, and at 1.05 s it has stopped, one second after the first addition rather than
        // the second. The plus label restarted at 0.5 s, so at 1.05 s it is only partly through
        // its fade and still visible.
        var counter = Counter.Build(kind);
        var host = counter.Fixture.Host;

        counter.Add(2);
        host.StepSeconds(0.5f);
        counter.Add(7);
        Assert.Equal("+7", counter.Plus.text);
        Assert.Equal(1f, counter.PlusValue());

        host.StepSeconds(0.45f);
        Assert.True(counter.Icon.GetBool("adding"));
        host.StepSeconds(0.1f);
        Assert.False(counter.Icon.GetBool("adding"));
        Assert.True(counter.Plus.gameObject.activeSelf);
        Assert.InRange(counter.PlusAnim.GetFloat("plus"), 0.01f, 0.99f);
    }

    [Theory]
    [InlineData("coin")]
    [InlineData("dollar")]
    public void ThePlusLabelFadesInFiftyOneFramesThenRestsIdle(string kind)
    {
        var counter = Counter.Build(kind);
        counter.Add(4);

        // The value drops from 1 to about 0 over 50 frames, or 0.02 a frame on average, with the
        // label still active. The next frame hides it.
        counter.Fixture.Host.Step(50);
        Assert.True(counter.Plus.gameObject.activeSelf);
        Assert.InRange(counter.PlusValue(), 0f, 0.001f);

        counter.Fixture.Host.Step();
        Assert.False(counter.Plus.gameObject.activeSelf);
        // Idle is marked by -1, which tells a resting label from one whose fade has just reached
        // 0; the animator parameter rests at 0 instead.
        Assert.Equal(-1f, counter.PlusValue());
        Assert.Equal(0f, counter.PlusAnim.GetFloat("plus"));
    }
}
