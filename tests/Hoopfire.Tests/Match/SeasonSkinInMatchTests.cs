/*
 * Checks how a whole match takes on the season's look, and how the skin and trail toggles change
 * it during the match. The date given to MatchFixture settles the season while the match is built;
 * after that the tests only flip a toggle and read the result from Gm, Skin, the balls, Statics or
 * the stored preferences. The Looks table holds the full look for each mode and season, and the
 * toggle tests compare against its values without a season.
 */
using Hoopfire.Run;

namespace Hoopfire.Tests.Match;

public sealed class SeasonSkinInMatchTests
{
    private static readonly DateTime Halloween = new(2026, 10, 20, 12, 0, 0);
    private static readonly DateTime Christmas = new(2026, 12, 20, 12, 0, 0);
    private static readonly DateTime NoSeason = new(2026, 6, 20, 12, 0, 0);

    /// <summary>
    /// Halloween replaces the hoop and floor materials and dims both lights in either mode.
    /// Christmas turns the skin on but keeps the mode's own floor, hoop and light levels.
    /// </summary>
    public static TheoryData<int, DateTime, bool, float, float, string, string> Looks() => new()
    {
        { MatchFixture.Classic, Halloween, true, 0.4f, 0.65f, "HalloweenHoopBody", "HalloweenFloor" },
        { MatchFixture.Arcade, Halloween, true, 0.4f, 0.65f, "HalloweenHoopBody", "HalloweenFloor" },
        { MatchFixture.Classic, Christmas, true, 0.5f, 0.85f, "HoopBody", "ClassicFloor" },
        { MatchFixture.Arcade, Christmas, true, 0.5f, 0.85f, "HoopBody", "ArcadeFloor" },
        { MatchFixture.Classic, NoSeason, false, 0.5f, 0.85f, "HoopBody", "ClassicFloor" },
        { MatchFixture.Arcade, NoSeason, false, 0.5f, 0.85f, "HoopBody", "ArcadeFloor" },
    };

    [Theory]
    [MemberData(nameof(Looks))]
    public void TheMatchWearsTheSeasonDecidedBeforeIt(int mode, DateTime now, bool on, float point, float spot, string hoop, string floor)
    {
        var m = new MatchFixture(mode, now);

        Assert.Equal(on, m.Gm.isSkinOn);
        Assert.Equal(on, m.Gm.skinToggle.isOn);
        Assert.Equal(on, m.Skin.selectedSkin.activeSelf);
        Assert.Equal((point, spot), (m.Gm.pointLight.intensity, m.Gm.spotLight.intensity));
        Assert.Equal(hoop, m.Gm.hoopMesh.material!.name);
        Assert.Equal(floor, m.Gm.courtPlaneRender.material!.name);
    }

    [Theory]
    [InlineData(MatchFixture.Classic, "ClassicFloor")]
    [InlineData(MatchFixture.Arcade, "ArcadeFloor")]
    public void SwitchingTheSkinOffRestoresTheModesLookAndRecordsTheChoice(int mode, string floor)
    {
        var m = new MatchFixture(mode, Halloween);

        // Setting isOn is enough to run the whole change, as a player's tap would: materials,
        // lights, decoration and the recorded choice of 0.
        m.Gm.skinToggle.isOn = false;

        Assert.Equal(0, Statics.UserSelectedSeasonSkin);
        Assert.False(m.Gm.isSkinOn);
        Assert.False(m.Skin.selectedSkin.activeSelf);
        Assert.Equal(floor, m.Gm.courtPlaneRender.material!.name);
        Assert.Equal("HoopBody", m.Gm.hoopMesh.material!.name);
        Assert.Equal((0.5f, 0.85f), (m.Gm.pointLight.intensity, m.Gm.spotLight.intensity));
    }

    [Fact]
    public void ASkinSwitchedOnOutsideTheSeasonsChangesOnlyTheDecorationAndLights()
    {
        var m = new MatchFixture(MatchFixture.Classic, NoSeason);

        m.Gm.skinToggle.isOn = true;

        // The choice is recorded as 1 and the decoration appears, but with no season the floor
        // stays the mode's own and the lights read 0.5 and 0.85.
        Assert.Equal(1, Statics.UserSelectedSeasonSkin);
        Assert.True(m.Skin.selectedSkin.activeSelf);
        Assert.Equal("ClassicFloor", m.Gm.courtPlaneRender.material!.name);
        Assert.Equal((0.5f, 0.85f), (m.Gm.pointLight.intensity, m.Gm.spotLight.intensity));
    }

    [Fact]
    public void TheHalloweenSkullFiresFollowTheRimFireOnlyWhileTheSkinIsOn()
    {
        var m = new MatchFixture(MatchFixture.Classic, Halloween);
        m.StartPlay();
        var ball = m.Rack["Ball3"];
        m.Basket(ball, dunk: true);
        m.Basket(ball, dunk: true);
        // Two dunks are fire stage 2, which lights the right skulls and not yet the left.
        Assert.True(m.Skin.rightSkullFireEffect2!.activeSelf);
        Assert.False(m.Skin.leftSkullFireEffect1!.activeSelf);

        // The third dunk would light the first left skull. Switching the skin off just before it
        // shows that the fire stage no longer reaches the skulls.
        m.Gm.skinToggle.isOn = false;
        m.Basket(ball, dunk: true);

        Assert.False(m.Skin.leftSkullFireEffect1.activeSelf);
    }

    [Fact]
    public void TheTrailToggleReachesEveryBallAndIsStored()
    {
        var m = new MatchFixture(MatchFixture.Classic);
        Assert.True(m.Gm.trailToggle.isOn);
        var ball = m.Rack["Ball2"];

        m.Gm.trailToggle.isOn = false;
        // The ball is thrown after each change of the toggle, so the trail object is checked on a
        // ball in flight and not only through the trailOn flag.
        ball.ThrowBall();

        Assert.All(m.Rack.Values, b => Assert.False(b.trailOn));
        Assert.False(PrefsUtil.IsTrailOn());
        Assert.False(ball.trail.trail.activeSelf);
        m.Gm.trailToggle.isOn = true;
        ball.ThrowBall();
        Assert.True(ball.trail.trail.activeSelf);
        Assert.True(PrefsUtil.IsTrailOn());
    }
}
