/*
 * Checks SeasonSkinManager by itself: which season a date falls in, whether the skin is on given
 * the player's choice, and which skull fires each fire stage lights. Create starts a run with a
 * fixed clock, records the choice and starts a small scene holding the one component. That run,
 * the choice and the current culture outlive a single test, so Dispose puts back the culture and
 * begins a fresh run after each case.
 */
using System.Globalization;
using Hoopfire.Court;
using Hoopfire.Platform;
using Hoopfire.Run;
using Hoopfire.Tests.Engine.Core;

namespace Hoopfire.Tests.Match;

public sealed class SeasonSkinManagerTests : IDisposable
{
    /// <summary>
    /// Create puts this text in selectedSkinStr; finding it there afterwards shows that no season
    /// was chosen.
    /// </summary>
    private const string SceneValue = "Plain";
    /// <summary>
    /// xUnit builds a new instance for each case, so this is read before the test body changes the
    /// culture.
    /// </summary>
    private readonly CultureInfo culture = CultureInfo.CurrentCulture;

    public void Dispose()
    {
        CultureInfo.CurrentCulture = culture;
        GameRun.Begin(new MemoryPreferencesStore(), new SystemWallClock());
    }

    public static TheoryData<string, string, int, bool, string> Windows()
    {
        // A choice of -1 lets the date decide, 0 forces the skin off and 1 forces it on. The
        // choice does not touch the season's name: 0 in October still gives "Halloween", and 1 in
        // late November leaves the scene's text. Both ends of a season are exclusive: midnight on
        // 1 October is out and one second later is in. Christmas runs across the new year until 5
        // January.
        var cases = new (string At, int Choice, bool On, string Season)[]
        {
            ("2026-10-01T00:00:00", -1, false, SceneValue),
            ("2026-10-01T00:00:01", -1, true, "Halloween"),
            ("2026-11-04T23:59:59", -1, true, "Halloween"),
            ("2026-11-05T00:00:00", -1, false, SceneValue),
            ("2026-11-20T12:00:00", -1, false, SceneValue),
            ("2026-12-01T00:00:00", -1, false, SceneValue),
            ("2026-12-31T18:00:00", -1, true, "Christmas"),
            ("2027-01-03T09:00:00", -1, true, "Christmas"),
            ("2027-01-05T00:00:00", -1, false, SceneValue),
            ("2027-01-05T10:00:00", -1, false, SceneValue),
            ("2026-10-15T12:00:00", 0, false, "Halloween"),
            ("2026-10-15T12:00:00", 1, true, "Halloween"),
            ("2027-01-03T09:00:00", 0, false, "Christmas"),
            ("2026-11-20T12:00:00", 1, true, SceneValue),
            ("2026-11-20T12:00:00", 0, false, SceneValue),
        };
        var data = new TheoryData<string, string, int, bool, string>();
        // The three cultures differ in date order and calendar: Thai dates count Buddhist years
        // and Saudi ones use a Hijri calendar. A window built by parsing or formatting dates in
        // the current culture would go wrong here. Fifteen cases in three cultures make 45 rows.
        foreach (var machine in new[] { "de-DE", "ar-SA", "th-TH" })
        {
            foreach (var c in cases)
            {
                data.Add(machine, c.At, c.Choice, c.On, c.Season);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void TheSeasonAndTheSkinFollowTheLocalDateAndThePlayersChoice(string machine, string at, int choice, bool on, string season)
    {
        CultureInfo.CurrentCulture = new CultureInfo(machine);
        // Parsed with the invariant culture, so that the test's own date does not depend on the
        // culture just set.
        var now = DateTime.ParseExact(at, "s", CultureInfo.InvariantCulture);
        var skin = Create(now, choice);

        Assert.Equal(on, skin.IsSeasonSkin());
        Assert.Equal(season, skin.selectedSkinStr);
        Assert.Equal(on, skin.chrismasSkin.activeSelf);
        // The same decoration object is the selected one in all rows, Halloween included.
        Assert.Same(skin.chrismasSkin, skin.selectedSkin);
    }

    /// <summary>
    /// Christmas in January of year 1 began in a year DateTime cannot hold, and the one in December
    /// 9999 ends in such a year, so working out either end carelessly would throw.
    /// </summary>
    [Theory]
    [InlineData("0001-01-01T00:00:00", "Christmas")]
    [InlineData("0001-01-04T12:00:00", "Christmas")]
    [InlineData("0001-06-01T12:00:00", SceneValue)]
    [InlineData("9999-10-15T12:00:00", "Halloween")]
    [InlineData("9999-12-31T23:59:59", "Christmas")]
    public void TheFirstAndLastYearsOfTheCalendarHaveTheirSeasonsToo(string at, string season)
    {
        var skin = Create(DateTime.ParseExact(at, "s", CultureInfo.InvariantCulture), -1);

        Assert.Equal((season != SceneValue, season), (skin.IsSeasonSkin(), skin.selectedSkinStr));
    }

    [Theory]
    [InlineData(0, false, false, false, false)]
    [InlineData(1, false, false, true, false)]
    [InlineData(2, false, false, true, true)]
    [InlineData(3, true, false, true, true)]
    [InlineData(4, true, true, true, true)]
    public void TheSkullFiresGrowWithTheFireStage(int stage, bool left1, bool left2, bool right1, bool right2)
    {
        var skin = Create(new DateTime(2026, 10, 15), -1);
        // Lighting all four first means that a lower stage has to switch skulls off as well as on.
        skin.UpdateHoopFireEffectBySkin(4);

        skin.UpdateHoopFireEffectBySkin(stage);

        Assert.Equal([left1, left2, right1, right2], Skulls(skin));
    }

    [Theory]
    [InlineData(5)]
    [InlineData(-1)]
    public void AStageOutsideTheTableLeavesTheSkullFiresAsTheyWere(int stage)
    {
        var skin = Create(new DateTime(2026, 10, 15), -1);
        // Stage 3 gives a mixed pattern, so neither clearing the skulls nor lighting them all for
        // an unknown stage would pass.
        skin.UpdateHoopFireEffectBySkin(3);

        skin.UpdateHoopFireEffectBySkin(stage);

        Assert.Equal([true, false, true, true], Skulls(skin));
    }

    [Fact]
    public void TheSkullFiresStartHiddenAndMayBeMissing()
    {
        var skin = Create(new DateTime(2026, 10, 15), -1, withRightSkulls: false);

        Assert.Equal([false, false], new[] { skin.leftSkullFireEffect1!.activeSelf, skin.leftSkullFireEffect2!.activeSelf });
        // With both right skulls null, the highest stage must still light the left pair and not
        // throw.
        skin.UpdateHoopFireEffectBySkin(4);
        Assert.Equal([true, true], new[] { skin.leftSkullFireEffect1.activeSelf, skin.leftSkullFireEffect2.activeSelf });
    }

    /// <summary>
    /// The order is left 1, left 2, right 1, right 2, while the stages light right 1, right 2, left
    /// 1, left 2. It needs all four objects, so it cannot be used with withRightSkulls set to
    /// false.
    /// </summary>
    private static bool[] Skulls(SeasonSkinManager skin) =>
    [
        skin.leftSkullFireEffect1!.activeSelf,
        skin.leftSkullFireEffect2!.activeSelf,
        skin.rightSkullFireEffect1!.activeSelf,
        skin.rightSkullFireEffect2!.activeSelf,
    ];

    private static SeasonSkinManager Create(DateTime now, int choice, bool withRightSkulls = true)
    {
        // Clock and choice are in place before the scene starts, because the component settles its
        // season and state during the start.
        GameRun.Begin(new MemoryPreferencesStore(), new FixedWallClock(now));
        Statics.UserSelectedSeasonSkin = choice;
        var f = new RuntimeFixture();
        SeasonSkinManager? made = null;
        f.Start("Game", r =>
        {
            var obj = r.CreateObject("SeasonSkin");
            // The fields are filled before the component is added, so it never runs without its
            // objects. The callback has run by the time Start returns, which is why made is not
            // null below.
            made = obj.AddComponent(new SeasonSkinManager
            {
                chrismasSkin = r.CreateObject("ChristmasDecoration", obj.transform),
                halloweenSkin = r.CreateObject("HalloweenDecoration", obj.transform),
                leftSkullFireEffect1 = r.CreateObject("LeftSkull1", obj.transform),
                leftSkullFireEffect2 = r.CreateObject("LeftSkull2", obj.transform),
                rightSkullFireEffect1 = withRightSkulls ? r.CreateObject("RightSkull1", obj.transform) : null,
                rightSkullFireEffect2 = withRightSkulls ? r.CreateObject("RightSkull2", obj.transform) : null,
                selectedSkinStr = SceneValue,
            });
        });
        return made!;
    }
}
