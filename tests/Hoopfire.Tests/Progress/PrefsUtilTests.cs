/*
 * Checks the progress that PrefsUtil reads and writes: totals, bests, ball skins, the trail and
 * the mini-hoop counters. Every test case gets its own ProgressFixture, which begins a run on an
 * empty memory store with a clock stopped at New Year 2024. The tests work from either end,
 * writing through PrefsUtil and looking in the store, or planting raw values in the store and
 * reading them through PrefsUtil.
 */
using Hoopfire.Run;

namespace Hoopfire.Tests.Progress;

public sealed class PrefsUtilTests
{
    private readonly ProgressFixture fixture = new();

    /// <summary>
    /// The delegates run inside the test, after the fixture has begun its run, not while the rows
    /// are listed. The two times are tick counts held as strings: the clock stands at
    /// 638396640000000000, so the next play comes 144000000000 ticks (4 hours) later and the next
    /// ad 3000000000 ticks (5 minutes) later.
    /// </summary>
    public static TheoryData<string, Action, string, object> Writes => new()
    {
        { "SetCoin", () => PrefsUtil.SetCoin(1250), "Coin", 1250 },
        { "SetDollar", () => PrefsUtil.SetDollar(-3), "Dollar", -3 },
        { "SetBestTimer", () => PrefsUtil.SetBestTimer(88), "BestTimer", 88 },
        { "SetBestArcade", () => PrefsUtil.SetBestArcade(41), "BestArcade", 41 },
        { "SetTrail off", () => PrefsUtil.SetTrail(false), "Trail", 0 },
        { "SetTrail on", () => PrefsUtil.SetTrail(true), "Trail", 1 },
        { "SelectBall", () => PrefsUtil.SelectBall(7, 3), "SelectedBall3", 7 },
        { "SelectBall slot 12", () => PrefsUtil.SelectBall(2, 12), "SelectedBall12", 2 },
        { "Buy", () => PrefsUtil.Buy("12"), "12", 1 },
        { "IncreaseNumOfScoredMiniHoopTimes", PrefsUtil.IncreaseNumOfScoredMiniHoopTimes, "ScoreMiniHoop", 1 },
        { "SetNextTimePlayMiniHoop", PrefsUtil.SetNextTimePlayMiniHoop, "NextTimePlayMiniHoop", "638396784000000000" },
        { "SetNextAvailableForWatchAdToMiniHoopPlay", PrefsUtil.SetNextAvailableForWatchAdToMiniHoopPlay, "NextAvailableAdMiniHoop", "638396643000000000" },
    };

    [Theory]
    [MemberData(nameof(Writes))]
    public void EveryWriteIsSavedBeforeItReturns(string operation, Action write, string key, object expected)
    {
        write();

        // One write must cost exactly one save, so a setter that saves twice fails as surely as
        // one that leaves saving to its caller.
        Assert.Equal(1, fixture.Store.Saves);
        Assert.True(fixture.Store.Saved.TryGetValue(key, out var saved), operation + " saved nothing under " + key);
        Assert.Equal(expected, saved);
    }

    [Fact]
    public void EachScoringShotCountsOneMore()
    {
        fixture.Store.SetInt("ScoreMiniHoop", 4);

        PrefsUtil.IncreaseNumOfScoredMiniHoopTimes();
        PrefsUtil.IncreaseNumOfScoredMiniHoopTimes();

        Assert.Equal(6, PrefsUtil.GetNumOfScoredMiniHoopTimes());
    }

    [Fact]
    public void TheCountOfScoringShotsStopsAtTheLargestNumber()
    {
        // One more than int.MaxValue would wrap to a negative number in unchecked arithmetic, so
        // the count has to stay where it is.
        fixture.Store.SetInt("ScoreMiniHoop", int.MaxValue);

        PrefsUtil.IncreaseNumOfScoredMiniHoopTimes();

        Assert.Equal(int.MaxValue, fixture.Store.Saved["ScoreMiniHoop"]);
    }

    [Theory]
    [InlineData("Coin", -1)]
    [InlineData("Coin", -2147483633)]
    [InlineData("Dollar", int.MinValue)]
    [InlineData("BestTimer", -40)]
    [InlineData("BestArcade", -1)]
    public void ANegativeTotalOrBestReadFromTheFileCountsAsZero(string key, int stored)
    {
        fixture.Store.SetInt(key, stored);

        // Reads all four whichever key was planted: the negative one must come back as 0, and so
        // must the three that have no entry.
        int[] read = [PrefsUtil.GetCoin(), PrefsUtil.GetDollar(), PrefsUtil.GetBestTimer(), PrefsUtil.GetBestArcade()];

        Assert.Equal([0, 0, 0, 0], read);
    }

    [Fact]
    public void SlotsHoldTheirOwnSkins()
    {
        PrefsUtil.SelectBall(4, 2);
        PrefsUtil.SelectBall(9, 5);

        // SelectBall takes the skin first and the slot second. Slots 1, 3 and 4 were not written
        // and read as skin 0.
        Assert.Equal([0, 4, 0, 0, 9], Enumerable.Range(1, 5).Select(slot => PrefsUtil.GetSelectedBall(slot)));
    }

    [Theory]
    [InlineData("0", null, true)]
    [InlineData("0", 0, true)]
    [InlineData("0", -5, true)]
    [InlineData("7", null, false)]
    [InlineData("7", 0, false)]
    [InlineData("7", -1, false)]
    [InlineData("7", 1, true)]
    [InlineData("7", 3, true)]
    [InlineData("00", 0, false)]
    [InlineData("0 ", 0, false)]
    public void ASkinIsOwnedWhenItsMarkIsAboveZeroAndSkin0Always(string itemName, int? stored, bool owned)
    {
        // Null leaves the key out of the store, a separate case from a stored 0. Names match as
        // exact text, so "00" and "0 " do not get skin 0's free pass.
        if (stored is { } mark)
        {
            fixture.Store.SetInt(itemName, mark);
        }

        Assert.Equal(owned, PrefsUtil.IsBought(itemName));
    }

    [Fact]
    public void ABoughtSkinIsOwnedAndOnlyThatOne()
    {
        PrefsUtil.Buy("7");

        Assert.Equal([false, false, true, false], new[] { "6", "07", "7", "8" }.Select(PrefsUtil.IsBought));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void TheTrailIsOnOnlyForAStored1(int stored, bool on)
    {
        fixture.Store.SetInt("Trail", stored);

        Assert.Equal(on, PrefsUtil.IsTrailOn());
    }
}
