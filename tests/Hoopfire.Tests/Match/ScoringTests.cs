/*
 * Drives a MatchFixture through scripted baskets and misses and checks what each does to the
 * score, coins, board message, bonuses, rim fire, lights and spawned objects. Playing builds a
 * match and starts play; a test then calls Basket or Miss, and moves the game on with
 * Host.StepSeconds where an effect is timed. Three dunk tallies must be told apart: the run that a
 * plain basket breaks, the bonus progress that a miss lowers by one, and the fire stage that a
 * miss clears. Some tests write straight into fields of Gm, such as score or remainingTime, to
 * reach a case without playing up to it.
 */
using System.Numerics;
using Hoopfire.Court;
using Hoopfire.Engine.Rendering;
using Hoopfire.Match;
using Hoopfire.Platform;
using Hoopfire.Run;

namespace Hoopfire.Tests.Match;

public sealed class ScoringTests
{
    /// <summary>
    /// Hands back a match already in play. Preferences the match must find when it is built go in
    /// through stored; a test that has to act before play starts constructs MatchFixture itself.
    /// </summary>
    private static MatchFixture Playing(int mode, DateTime? now = null, Action<MemoryPreferencesStore>? stored = null)
    {
        var m = new MatchFixture(mode, now, stored: stored);
        m.StartPlay();
        return m;
    }

    [Fact]
    public void ABasketOutsidePlayScoresNothing()
    {
        var m = new MatchFixture(MatchFixture.Classic);
        // Stops in the countdown, before play, so these baskets arrive while the match exists but
        // must not count yet.
        m.StepUntil(() => m.Gm.gameState == GameState.CountdownToStart, 120);
        m.Basket(m.Rack["Ball3"], dunk: true);
        m.Basket(m.Rack["Ball2"], dunk: false);
        Assert.Equal((0, 0, 0, 0), (m.Gm.score, m.Gm.unitScore, m.Gm.dunkTime, PrefsUtil.GetCoin()));
        Assert.Equal("0", m.Gm.scoreTM.text);

        // The second half covers the other end: play has started and ended with nothing scored, so
        // a late basket would show up against the same zeros.
        m.StartPlay();
        m.Gm.GameOver();
        m.Basket(m.Rack["Ball3"], dunk: true);
        Assert.Equal((0, 0, 0, 0), (m.Gm.score, m.Gm.unitScore, m.Gm.dunkTime, PrefsUtil.GetCoin()));
    }

    [Fact]
    public void DunksInARowRaiseThePointsAndCoinsOfEachBasket()
    {
        var m = Playing(MatchFixture.Classic);
        var ball = m.Rack["Ball3"];
        var seen = new List<(int Score, int Coins, string Board)>();

        // The plain throw in fourth place separates the tallies: it ends the run of dunks but
        // leaves the bonus progress at 2.
        foreach (var dunk in new[] { false, true, true, false, true })
        {
            m.Basket(ball, dunk);
            seen.Add((m.Gm.score, PrefsUtil.GetCoin(), m.Board));
        }

        // Points gained are 1, 2, 3, 1, 4 and coins gained 1, 2, 3, 1, 2. The last dunk is the
        // first of a new run, so it pays 1 + 1 coins and shows "DUNK x 1", yet it is the third
        // towards the bonus and scores 1 + 3. A plain basket leaves the board's text alone.
        Assert.Equal(
            [(1, 1, "ROUND 1"), (3, 3, "DUNK x 1"), (6, 6, "DUNK x 2"), (7, 7, "DUNK x 2"), (11, 9, "DUNK x 1")],
            seen);
        Assert.Equal("11", m.Gm.scoreTM.text);
        Assert.Equal(5, m.Gm.unitScore);
    }

    [Fact]
    public void LateBasketsAndAMovingHoopEachAddAPoint()
    {
        var m = Playing(MatchFixture.Classic);
        m.Gm.score = 9;
        m.Gm.hoopHandler.movingDuration = 100f;
        m.Gm.hoopHandler.movingDirection = 1;
        m.Gm.remainingTime = 10.0f;

        // With exactly 10 seconds left the basket is worth 1, plus 1 for lateness and 1 for the
        // moving hoop: 9 + 3 = 12.
        m.Basket(m.Rack["Ball3"], dunk: false);
        Assert.Equal(12, m.Gm.score);

        // Half a second above the limit the late point is gone and only the hoop's stays: 12 + 2 =
        // 14.
        m.Gm.remainingTime = 10.5f;
        m.Basket(m.Rack["Ball3"], dunk: false);
        Assert.Equal(14, m.Gm.score);
    }

    [Fact]
    public void FourNetDunksGrantTheBonusAndAFailedThrowSetsTheProgressBackByOne()
    {
        var m = Playing(MatchFixture.Classic);
        var ball = m.Rack["Ball3"];
        var icons = m.Gm.timeBonusIconProgresses;
        for (var i = 0; i < 3; i++)
        {
            m.Basket(ball, dunk: true);
        }

        // One icon is lit at a time, the one at index progress - 1, so three dunks light index 2
        // and the miss below moves the light back to index 1.
        Assert.Equal([false, false, true, false], icons.Select(x => x.activeSelf));
        m.Miss(ball);
        Assert.Equal(2, m.Gm.checkBonusByDunkTime);
        Assert.Equal([false, true, false, false], icons.Select(x => x.activeSelf));
        m.Basket(ball, dunk: true);
        Assert.Equal(3, m.Gm.checkBonusByDunkTime);
        var before = m.Gm.score;

        // The progress goes 3, 2 after the miss, 3, and now 4. This dunk is scored with the count
        // of 4 before the count returns to 0, hence 1 + 4 points.
        m.Basket(ball, dunk: true);

        Assert.Equal(before + 1 + 4, m.Gm.score);
        Assert.Equal(0, m.Gm.checkBonusByDunkTime);
        Assert.Equal("+5 SECONDS", m.Board);
        // The last icon is lit although the count is already 0; the icons go dark only later,
        // within the 2.05 seconds stepped below.
        Assert.True(icons[3].activeSelf);
        Assert.True(m.Gm.bonusIdleEffect.activeSelf);
        m.Host.StepSeconds(2.05f);
        Assert.All(icons, x => Assert.False(x.activeSelf));
    }

    // The court's dials have four steps each; a shorter dial is made of the first steps of the real one.
    [Theory]
    [InlineData(MatchFixture.Classic, 4)]
    [InlineData(MatchFixture.Classic, 2)]
    [InlineData(MatchFixture.Arcade, 4)]
    [InlineData(MatchFixture.Arcade, 3)]
    public void TheNumberOfProgressIconsIsTheNumberOfDunksABonusTakes(int mode, int icons)
    {
        // The icon array is cut before StartPlay, and the array's length alone then sets how many
        // dunks the bonus needs.
        var m = new MatchFixture(mode);
        if (mode == MatchFixture.Arcade)
        {
            m.Gm.ballBonusIconProgresses = m.Gm.ballBonusIconProgresses[..icons];
        }
        else
        {
            m.Gm.timeBonusIconProgresses = m.Gm.timeBonusIconProgresses[..icons];
        }

        m.StartPlay();
        // Taken after StartPlay, so that only plays of the sound caused by the dunks are counted.
        var bonusPlays = m.Gm.bonusSound.PlayCount;
        for (var i = 1; i < icons; i++)
        {
            m.Basket(m.Rack["Ball3"], dunk: true);
        }

        Assert.Equal(icons - 1, m.Gm.checkBonusByDunkTime);
        m.Basket(m.Rack["Ball3"], dunk: true);
        // The Classic bonus plays its sound about half a second after the dunk, so the count is
        // read only after 0.6 seconds; the Arcade one has played by then too.
        m.Host.StepSeconds(0.6f);

        Assert.Equal(0, m.Gm.checkBonusByDunkTime);
        Assert.Equal(bonusPlays + 1, m.Gm.bonusSound.PlayCount);
    }

    /// <summary>
    /// The bonus is five seconds cut to what fits under 90: from 88 only 2 are added, and at 90
    /// none, though the bonus still fires and the board says "+0 SECONDS".
    /// </summary>
    [Theory]
    [InlineData(30f, 5f, "+5 SECONDS")]
    [InlineData(85f, 5f, "+5 SECONDS")]
    [InlineData(88f, 2f, "+2 SECONDS")]
    [InlineData(90f, 0f, "+0 SECONDS")]
    public void TheTimeBonusNeverTakesTheClockAboveNinety(float remaining, float added, string board)
    {
        var m = Playing(MatchFixture.Classic);
        var ball = m.Rack["Ball3"];
        var bonusPlays = m.Gm.bonusSound.PlayCount;
        for (var i = 0; i < 3; i++)
        {
            m.Basket(ball, dunk: true);
        }

        // Set after the third dunk, so that the clock holds exactly this value when the fourth
        // brings the bonus.
        m.Gm.remainingTime = remaining;
        var started = m.Gm.startedTime;
        m.Basket(ball, dunk: true);

        // The start time moves forward by the same amount as the clock, so a clock worked out
        // again from startedTime keeps the bonus.
        Assert.Equal(remaining + added, m.Gm.remainingTime);
        Assert.Equal(started + added, m.Gm.startedTime);
        Assert.Equal(board, m.Board);
        Assert.Equal(2f, m.Gm.flashAnimationTimeFlipcover);
        Assert.True(m.Gm.bonusTimeText.gameObject.activeSelf);
        // The floating text stays "+5'" even when fewer seconds are added; only the board shows
        // the real number.
        Assert.Equal("+5'", m.Gm.bonusTimeText.text);
        // The sound is bracketed between 0.45 and 0.55 seconds after the dunk, and the text must
        // be gone by 1.05 seconds.
        m.Host.StepSeconds(0.45f);
        Assert.Equal(bonusPlays, m.Gm.bonusSound.PlayCount);
        m.Host.StepSeconds(0.1f);
        Assert.Equal(bonusPlays + 1, m.Gm.bonusSound.PlayCount);
        m.Host.StepSeconds(0.5f);
        Assert.False(m.Gm.bonusTimeText.gameObject.activeSelf);
    }

    [Fact]
    public void TheKeptTimeBonusSurvivesTheNextClockRecomputation()
    {
        var m = Playing(MatchFixture.Classic);
        m.Host.StepSeconds(5f);
        var ball = m.Rack["Ball3"];
        for (var i = 0; i < 4; i++)
        {
            m.Basket(ball, dunk: true);
        }

        // Read with the bonus already in it. Were the bonus lost when the clock is next worked
        // out, the value would fall far more than the one second stepped, beyond the 0.55
        // tolerance.
        var expected = m.Gm.remainingTime;
        m.Host.StepSeconds(1f);

        Assert.Equal(expected - 1f, m.Gm.remainingTime, 0.55f);
        Assert.True(m.Gm.remainingTime > 26f);
    }

    /// <summary>
    /// With five balls the bonus adds none and the board keeps the dunk message, but the progress
    /// still returns to 0 and the sound still plays.
    /// </summary>
    [Theory]
    [InlineData(3, 4, "+1 BALL")]
    [InlineData(4, 5, "+1 BALL")]
    [InlineData(5, 5, "DUNK x 4")]
    public void TheArcadeBallBonusAddsABallUpToFive(int balls, int after, string board)
    {
        var m = Playing(MatchFixture.Arcade);
        m.Gm.numOfBallsLeft = balls;
        var ball = m.Rack["Ball3"];
        var bonusPlays = m.Gm.bonusSound.PlayCount;

        for (var i = 0; i < 4; i++)
        {
            m.Basket(ball, dunk: true);
        }

        Assert.Equal(after, m.Gm.numOfBallsLeft);
        Assert.Equal(board, m.Board);
        Assert.Equal(0, m.Gm.checkBonusByDunkTime);
        Assert.Equal(bonusPlays + 1, m.Gm.bonusSound.PlayCount);
        // Balls made by the bonus carry the template's name, which tells them from those of the
        // rack.
        var added = m.Runtime.FindObjectsOfType<Ball>().Where(b => b.gameObject.name == m.Gm.ballTemplate.Name).ToList();
        Assert.Equal(after - balls, added.Count);
        Assert.All(added, b => Assert.Equal(m.Gm.ballTemplate.Position, b.transform.position));
    }

    [Theory]
    [InlineData(1, 50f, "RimFire1", true)]
    [InlineData(2, 200f, "RimFire2", true)]
    [InlineData(3, 500f, "RimFire3", true)]
    [InlineData(4, 500f, "RimFire3", true)]
    [InlineData(6, 500f, "RimFire3", true)]
    public void DunksStageTheRimFire(int dunks, float rate, string rim, bool shown)
    {
        var m = Playing(MatchFixture.Classic);
        Assert.Equal(0f, m.Gm.hoopFireEffect.rateOverTime);
        // A value that belongs to no stage, so the expected rate can only come from the dunks.
        m.Gm.hoopFireEffect.rateOverTime = 30f;
        for (var i = 0; i < dunks; i++)
        {
            m.Basket(m.Rack["Ball3"], dunk: true);
        }

        // The fire stage stops at 4 and, unlike the bonus progress, is not reset by the bonus that
        // the fourth dunk brings: six dunks still give 4. Rate and rim material are already at
        // their highest from stage 3.
        Assert.Equal(Math.Min(dunks, 4), m.Gm.checkFireEffectBuDunkTime);
        Assert.Equal(rate, m.Gm.hoopFireEffect.rateOverTime);
        Assert.Equal(rim, m.Gm.hoopCirleRd.material!.name);
        Assert.Equal(shown, m.Gm.hoopFireEffect.gameObject.activeSelf);
    }

    [Fact]
    public void APlainBasketKeepsTheFireAndAFailedThrowPutsItOut()
    {
        var m = Playing(MatchFixture.Classic);
        var ball = m.Rack["Ball3"];
        m.Basket(ball, dunk: true);
        m.Basket(ball, dunk: true);

        // A plain basket holds the stage at 2, whereas the miss below drops it straight to 0 and
        // restores the plain rim material.
        m.Basket(ball, dunk: false);
        Assert.Equal(2, m.Gm.checkFireEffectBuDunkTime);
        Assert.True(m.Gm.hoopFireEffect.gameObject.activeSelf);

        m.Miss(ball);
        Assert.Equal(0, m.Gm.checkFireEffectBuDunkTime);
        Assert.Equal(0f, m.Gm.hoopFireEffect.rateOverTime);
        Assert.Equal("Rim", m.Gm.hoopCirleRd.material!.name);
        Assert.False(m.Gm.hoopFireEffect.gameObject.activeSelf);
    }

    [Fact]
    public void ADunkFlashesTheCourtLightsForThreeSeconds()
    {
        var m = Playing(MatchFixture.Classic);
        Assert.False(m.Lamp.active);

        m.Basket(m.Rack["Ball3"], dunk: true);
        Assert.True(m.Lamp.active);
        // The steps look at 2.95 and 3.05 seconds, just either side of the three-second end.
        m.Host.StepSeconds(2.95f);
        Assert.True(m.Lamp.active);
        m.Host.StepSeconds(0.1f);

        Assert.False(m.Lamp.active);
    }

    [Fact]
    public void ADunkLeavesAHiddenCourtLightAndAGoneOneAlone()
    {
        var m = Playing(MatchFixture.Classic);
        // This lamp is created and destroyed while play is on, and goneLamp keeps the reference,
        // so the test can see that the dunk neither fails on it nor turns it on.
        var gone = m.Runtime.CreateObject("GoneLamp");
        gone.AddComponent<Light>();
        var goneLamp = gone.AddComponent<FlashLight>();
        goneLamp.active = false;
        m.Runtime.DestroyImmediate(gone);
        m.Lamp.gameObject.SetActive(false);

        m.Basket(m.Rack["Ball3"], dunk: true);

        Assert.False(m.Lamp.active);
        Assert.False(goneLamp.active);
    }

    [Theory]
    [InlineData(MatchFixture.Classic, "BestTimer")]
    [InlineData(MatchFixture.Arcade, "BestArcade")]
    public void NewBestShowsOnceAPassedThresholdThenEveryTenPoints(int mode, string key)
    {
        var m = Playing(mode, stored: s => s.SetInt(key, 3));
        var ball = m.Rack["Ball3"];
        var news = new List<int>();
        while (m.Gm.score < 16)
        {
            // The text "NEW BEST" may still stand from an earlier basket. Clearing the flash time
            // first means that a value of 2 afterwards marks a message shown by this basket.
            m.Gm.boardMessageFlashTime = 0f;
            m.Basket(ball, dunk: false);
            if (m.Board == "NEW BEST" && m.Gm.boardMessageFlashTime == 2f)
            {
                news.Add(m.Gm.score);
            }
        }

        // With a stored best of 3 the message comes at 4, the first score above it, and again ten
        // points later at 14.
        Assert.Equal([4, 14], news);
    }

    [Theory]
    [InlineData(MatchFixture.Classic, "BestTimer")]
    [InlineData(MatchFixture.Arcade, "BestArcade")]
    public void AStoredBestOfZeroNeverShowsNewBest(int mode, string key)
    {
        var m = Playing(mode, stored: s => s.SetInt(key, 0));
        // Twelve baskets carry the score past ten, so neither the first threshold nor a ten-point
        // repeat may show the message.
        for (var i = 0; i < 12; i++)
        {
            m.Basket(m.Rack["Ball3"], dunk: false);
            Assert.NotEqual("NEW BEST", m.Board);
        }
    }

    [Fact]
    public void InArcadeTheHoopStartsMovingAtTheTenthBasketAndTheEnergyBarGoesAtTenPoints()
    {
        var m = Playing(MatchFixture.Arcade);
        var ball = m.Rack["Ball3"];
        // Nine plain baskets give nine points, one short of both limits; the tenth reaches both at
        // once.
        for (var i = 0; i < 9; i++)
        {
            m.Basket(ball, dunk: false);
        }

        Assert.True(m.Gm.energyBar.activeSelf);
        Assert.False(m.Gm.hoopHandler.IsMoving());
        m.Basket(ball, dunk: false);

        Assert.True(m.Gm.hoopHandler.IsMoving());
        Assert.False(m.Gm.energyBar.activeSelf);
    }

    /// <summary>
    /// Each row gives the date, the objects that must pop up and the dunk effect's name. The
    /// Halloween date expects candy and coins together, and the Christmas row keeps the ordinary
    /// dunk effect.
    /// </summary>
    public static TheoryData<DateTime?, string[], string> Skins() => new()
    {
        { null, ["FlipUpCoin"], "DunkEffect" },
        { new DateTime(2026, 10, 15), ["FlipUpCandy", "FlipUpCoin"], "HalloweenDunkEffect" },
        { new DateTime(2026, 12, 15), ["FlipUpCandyChristmas"], "DunkEffect" },
    };

    [Theory]
    [MemberData(nameof(Skins))]
    public void EveryCoinOfABasketPopsFromTheHoopInTheSkinsLook(DateTime? now, string[] popped, string dunkEffect)
    {
        var m = Playing(MatchFixture.Classic, now);
        var hoop = m.Gm.hoopHandler.transform.position;

        m.Basket(m.Rack["Ball3"], dunk: true);

        // A first dunk pays two coins, so there must be two active copies of each named object,
        // scattered around the hoop within the ranges below but at its depth.
        foreach (var name in popped)
        {
            var copies = m.Runtime.Scenes.ActiveScene!.Objects.Where(o => o.name == name && o.activeSelf).ToList();
            Assert.Equal(2, copies.Count);
            Assert.All(copies, c =>
            {
                Assert.InRange(c.transform.position.X - hoop.X, -0.45f, 0.45f);
                Assert.InRange(c.transform.position.Y - hoop.Y, -0.4f, 0.25f);
                Assert.Equal(hoop.Z, c.transform.position.Z);
            });
        }

        // Matching on the ending catches the ordinary and the Halloween effect alike, so Single
        // also proves that just one of them was spawned.
        var effect = Assert.Single(m.Runtime.Scenes.ActiveScene!.Objects, o => o.name.EndsWith("DunkEffect", StringComparison.Ordinal) && o.activeSelf);
        Assert.Equal(dunkEffect, effect.name);
        Assert.Equal(new Vector3(hoop.X, 28.01f, 0f), effect.transform.position);
    }
}
