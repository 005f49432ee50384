/*
 * Pins the state a player with nothing saved starts from. The saved values are read through
 * PrefsUtil's static methods, one theory row per read, and must come back as defaults without
 * causing a save. The in-memory statics are checked twice: in a separately loaded copy of the
 * assembly, and after GameRun.Begin has replaced values left by earlier play.
 */
using System.Globalization;
using System.Runtime.Loader;
using Hoopfire.Run;

namespace Hoopfire.Tests.Progress;

public sealed class FreshInstallTests
{
    private readonly ProgressFixture fixture = new();

    /// <summary>
    /// The delegates run inside the test, after the fixture exists, not while the rows are listed.
    /// Expected values are boxed, so their type counts: the gates need 0L because a boxed int 0
    /// does not equal a boxed long 0.
    /// </summary>
    public static TheoryData<string, Func<object>, object> Reads => new()
    {
        { "coins", () => PrefsUtil.GetCoin(), 0 },
        { "dollars", () => PrefsUtil.GetDollar(), 0 },
        { "best Classic", () => PrefsUtil.GetBestTimer(), 0 },
        { "best Arcade", () => PrefsUtil.GetBestArcade(), 0 },
        { "trail", () => PrefsUtil.IsTrailOn(), true },
        { "slot 1", () => PrefsUtil.GetSelectedBall(1), 0 },
        { "slot 3", () => PrefsUtil.GetSelectedBall(3), 0 },
        { "slot 5", () => PrefsUtil.GetSelectedBall(5), 0 },
        { "skin 0 owned", () => PrefsUtil.IsBought("0"), true },
        { "skin 1 owned", () => PrefsUtil.IsBought("1"), false },
        { "skin 12 owned", () => PrefsUtil.IsBought("12"), false },
        { "scoring mini-hoop shots", () => PrefsUtil.GetNumOfScoredMiniHoopTimes(), 0 },
        { "play gate", () => PrefsUtil.GetNextTimePlayMiniHoop(), 0L },
        { "ad gate", () => PrefsUtil.GetNextAvailableForWatchAdToMiniHoopPlay(), 0L },
        { "play gate open", () => PrefsUtil.IsAvailableToPlayMiniHoop(), true },
        { "ad gate open", () => PrefsUtil.IsAvailableToWatchAdsForMiniHoop(), true },
        { "sound switch stored", () => PrefsUtil.Store.HasKey("SS_Sound"), false },
        { "vibration switch stored", () => PrefsUtil.Store.HasKey("SS_Vibration"), false },
    };

    [Theory]
    [MemberData(nameof(Reads))]
    public void AFreshInstallReadsItsDefaults(string what, Func<object> read, object expected)
    {
        Assert.True(Equals(expected, read()), what + " read " + Convert.ToString(read(), CultureInfo.InvariantCulture));
        // Falling back to a default must not write that default to the store.
        Assert.Equal(0, fixture.Store.Saves);
    }

    [Fact]
    public void StaticsStartAsClassicWithNoSeasonChoiceAndNoQuitScore()
    {
        // A second copy of the game's assembly has statics nobody touched yet, as in a new process.
        var context = new AssemblyLoadContext("fresh process", isCollectible: true);
        try
        {
            // The copy's Statics is a different type from the one compiled against here, so its
            // properties can only be reached by reflection.
            var statics = context.LoadFromAssemblyPath(typeof(Statics).Assembly.Location).GetType(typeof(Statics).FullName!)!;
            int Read(string value) => (int)statics.GetProperty(value)!.GetValue(null)!;

            Assert.Equal((0, -1, -1), (Read("GameMode"), Read("UserSelectedSeasonSkin"), Read("ScoreAfterQuitGameIntergrupt")));
        }
        finally
        {
            context.Unload();
        }
    }

    [Fact]
    public void ANewRunGivesTheStartingStaticsBack()
    {
        // Each value differs from its starting one, so a static that Begin leaves alone fails the
        // comparison.
        Statics.GameMode = 1;
        Statics.UserSelectedSeasonSkin = 0;
        Statics.ScoreAfterQuitGameIntergrupt = 42;

        GameRun.Begin(fixture.Store, fixture.Clock);

        Assert.Equal((0, -1, -1), (Statics.GameMode, Statics.UserSelectedSeasonSkin, Statics.ScoreAfterQuitGameIntergrupt));
    }
}
