/*
 * Tests how a ball turns what it meets into score, lost balls, sounds, effects and calls to its
 * listener. Most tests start a whole match through MatchFixture, then throw a rack ball and either
 * call its trigger and collision handlers directly or let the fixture do so, so no test depends on
 * aiming a real flight. ListenedBall instead puts one ball among bare colliders with a recording
 * listener, and MiniHoopBall uses the real booth scene. A throw has to come before the contacts it
 * is judged by, and delayed effects show only after the host has been stepped far enough.
 */
using System.Numerics;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Physics;
using Hoopfire.Engine.Rendering;
using Hoopfire.Match;
using Hoopfire.Platform;
using Hoopfire.Progress;
using Hoopfire.Run;
using Hoopfire.Scenes;
using Hoopfire.Tests.Engine.Core;

namespace Hoopfire.Tests.Match;

public sealed class BallTests
{
    // On the ground behind the shooter's deck, the only ground outside the court's walls a ball can fall onto.
    private static readonly Vector3 OnTheGround = new(2f, CourtLayout.FloorY - 5f + CourtLayout.BallRadius, CourtLayout.CameraPosition.Z - 6f);

    // On the shooter's deck beside the rack's tray, where a ball that came back short rolls to a stop.
    private static readonly Vector3 OnTheDeck = new(CourtLayout.TrayHalfWidth + 1.5f, CourtLayout.TrayY - 1.5f + CourtLayout.BallRadius, CourtLayout.RackZ - 2f);

    /// <summary>
    /// Gives a match already in play. A test that needs the countdown builds the fixture itself,
    /// because StartPlay moves past it.
    /// </summary>
    private static MatchFixture Playing(int mode)
    {
        var m = new MatchFixture(mode);
        m.StartPlay();
        return m;
    }

    /// <summary>
    /// A name that gives no slot may wear the skin of any slot from 0 to 4, so those rows accept
    /// five skins.
    /// </summary>
    [Theory]
    [InlineData("Ball3", new[] { 3 })]
    [InlineData("Ball7", new[] { 7 })]
    [InlineData("Ball", new[] { 0, 1, 2, 3, 4 })]
    [InlineData("BallX", new[] { 0, 1, 2, 3, 4 })]
    public void ABallWearsTheSkinOfTheSlotItsNameGives(string name, int[] slots)
    {
        GameRun.Begin(new MemoryPreferencesStore(), new FixedWallClock(DateTime.Now));
        // Slots 0 to 7 are filled from six skins, so slot 6 gets skin 0 and slot 7 gets skin 1;
        // Ball7 must therefore wear skin 1. The ball is created only afterwards, so that it finds
        // these choices.
        for (var slot = 0; slot <= 7; slot++)
        {
            PrefsUtil.SelectBall(slot % 6, slot);
        }

        var kit = new BallKit();
        var f = new RuntimeFixture();
        Ball? ball = null;
        f.Start("Game", r => ball = kit.Create(r, name, Vector3.Zero, kinematic: true));

        var worn = ball!.GetComponent<MeshRenderer>()!.material;
        Assert.Contains(worn, slots.Select(s => kit.Skins[s % 6]));
    }

    [Fact]
    public void TheLowerGateScoresOnlyAfterTheUpperGateOfTheSameThrow()
    {
        // The lower gate alone gives nothing; the upper gate followed by the lower gives 2 points.
        // After a new throw the lower gate alone leaves the score at 2, so the mark left by the
        // upper gate must not outlive its throw.
        var m = Playing(MatchFixture.Classic);
        var ball = m.Rack["Ball3"];
        ball.ThrowBall();
        ball.OnTriggerEnter(m.Court("ScoreCheck"));
        Assert.Equal(0, m.Gm.score);

        ball.OnTriggerEnter(m.Court("FirstScoreCheck"));
        ball.OnTriggerEnter(m.Court("ScoreCheck"));
        Assert.Equal(2, m.Gm.score);

        ball.ThrowBall();
        ball.OnTriggerEnter(m.Court("ScoreCheck"));
        Assert.Equal(2, m.Gm.score);
    }

    [Theory]
    [InlineData(new string[0], true)]
    [InlineData(new[] { "Wood", "FrontCubeSurfaceCollider" }, true)]
    [InlineData(new[] { "HoopCirle" }, false)]
    [InlineData(new[] { "HoopCircleRG" }, false)]
    public void OnlyARimTouchSpoilsTheDunk(string[] touched, bool dunk)
    {
        var m = Playing(MatchFixture.Arcade);
        var ball = m.Rack["Ball3"];
        // The counts are taken before the throw, so that only sounds made by this basket are
        // compared.
        var dunkSounds = ball.dunkAudio.PlayCount;
        var basketSounds = ball.scoreAudio.PlayCount;
        ball.ThrowBall();
        // The touches come between the throw and the gates, since a rim touch spoils the dunk only
        // if it precedes the score. Wood and the front surface do not spoil it.
        foreach (var tag in touched)
        {
            m.Hit(ball, tag);
        }

        ball.OnTriggerEnter(m.Court("FirstScoreCheck"));
        ball.OnTriggerEnter(m.Court("ScoreCheck"));

        Assert.Equal(dunk ? 1 : 0, m.Gm.dunkTime);
        Assert.Equal(dunk ? dunkSounds + 1 : dunkSounds, ball.dunkAudio.PlayCount);
        Assert.Equal(dunk ? basketSounds : basketSounds + 1, ball.scoreAudio.PlayCount);
        Assert.Equal(dunk ? 0.8f : 1.5f, dunk ? ball.dunkAudio.volume : ball.scoreAudio.volume);
    }

    [Fact]
    public void AnArcadeMissPastTheMissZoneCostsABallAndBurstsLater()
    {
        var m = Playing(MatchFixture.Arcade);
        var ball = m.Rack["Ball3"];
        // Read before the miss, because both effects have to appear where the ball was.
        var at = ball.transform.position;

        m.Miss(ball);
        Assert.Equal(2, m.Gm.numOfBallsLeft);
        Assert.Equal("2 BALLs LEFT", m.Board);
        // The ball must outlast 0.25 seconds and be gone by 0.35, while the lost ball is counted
        // and shown on the board at once.
        m.Host.StepSeconds(0.25f);
        Assert.False(ball.gameObject.IsDestroyed);
        m.Host.StepSeconds(0.1f);

        Assert.True(ball.gameObject.IsDestroyed);
        // The word "or" belongs to the name pattern, so the activity test applies to both names
        // and inactive objects with these names are not counted.
        var burst = m.Runtime.Scenes.ActiveScene!.Objects.Where(o => o.name is "DieEffect" or "PieceOfBalls" && o.activeInHierarchy).ToList();
        Assert.Equal(2, burst.Count);
        Assert.All(burst, o => Assert.Equal(at, o.transform.position));
    }

    [Fact]
    public void AWeakArcadeThrowThatLandsBeforeTheMissZoneCostsNothing()
    {
        var m = Playing(MatchFixture.Arcade);
        var ball = m.Rack["Ball3"];
        ball.ThrowBall();

        // The ball has not entered CheckMinDieZoneBall, so this landing ends the throw without a
        // cost: three balls stay and none bursts within the second.
        m.Hit(ball, "CourtPlane");
        m.Host.StepSeconds(1f);

        Assert.Equal(3, m.Gm.numOfBallsLeft);
        Assert.False(ball.gameObject.IsDestroyed);
        Assert.False(ball.throwed);
    }

    [Fact]
    public void AScoredArcadeBallStaysAndAScoredPlainBasketStillBreaksTheStreak()
    {
        var m = Playing(MatchFixture.Arcade);
        var ball = m.Rack["Ball3"];
        // The dunk of another ball raises the streak to 1, and the plain basket leaves it there.
        // Only the landing of the ball that scored plainly sets it back to 0. That ball is also
        // past the miss zone, yet costs nothing because it scored.
        m.Basket(m.Rack["Ball2"], dunk: true);
        m.Basket(ball, dunk: false);
        ball.OnTriggerEnter(m.Court("CheckMinDieZoneBall"));
        Assert.Equal(1, m.Gm.checkBonusByDunkTime);

        m.Hit(ball, "CourtPlane");
        m.Host.StepSeconds(1f);

        Assert.Equal(0, m.Gm.checkBonusByDunkTime);
        Assert.Equal(3, m.Gm.numOfBallsLeft);
        Assert.False(ball.gameObject.IsDestroyed);
        Assert.True(ball.scored);
    }

    /// <summary>
    /// Only a ball that costs one of the counted balls leaves an Arcade match. A scored ball, or one thrown in the
    /// countdown, is still counted; removing it once left a match waiting for ever for a ball that did not exist.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, true, 2, 0)]
    [InlineData(true, true, false, false, 3, 0)]
    [InlineData(true, true, true, false, 3, 1)]
    [InlineData(false, false, false, false, 3, 0)]
    public void AnArcadeBallReachingThePlaneLeavesOnlyWhenItCostsABall(bool playing, bool scored, bool dunk, bool removed, int ballsLeft, int progress)
    {
        // Stops in the countdown first, so that the rows which are not playing can throw there;
        // the others go on into play before the throw.
        var m = new MatchFixture(MatchFixture.Arcade);
        m.StepUntil(() => m.Gm.gameState == GameState.CountdownToStart, 120);
        if (playing)
        {
            m.StartPlay();
        }

        var ball = m.Rack["Ball3"];
        var rack = CourtLayout.RackBall(3);
        if (scored)
        {
            m.Basket(ball, dunk);
        }
        else
        {
            ball.ThrowBall();
        }

        ball.transform.position = OnTheGround;
        m.Hit(ball, "Plane");
        // Read at once, before the next step can move a ball that has been put back on its rack.
        var after = ball.transform.position;
        m.Host.Step();
        // Brings the countdown row into play as well, so its ball count is checked at the same
        // stage as the others. It must still be 3.
        m.StartPlay();

        Assert.Equal(removed, ball.gameObject.IsDestroyed);
        Assert.Equal(ballsLeft, m.Gm.numOfBallsLeft);
        Assert.Equal(progress, m.Gm.checkBonusByDunkTime);
        // No row leaves an active burst, not even the one whose ball is removed.
        Assert.DoesNotContain(m.Runtime.Scenes.ActiveScene!.Objects, o => o.name == "DieEffect" && o.activeInHierarchy);
        if (!removed)
        {
            Assert.Equal(rack, after);
            Assert.False(ball.throwed);
        }
    }

    [Fact]
    public void AClassicBallReachingThePlaneJumpsBackToItsRackAtRestWithoutAStreak()
    {
        var m = Playing(MatchFixture.Classic);
        var ball = m.Rack["Ball3"];
        var rack = CourtLayout.RackBall(3);
        var body = ball.GetComponent<Rigidbody>()!;
        ball.ThrowBall();
        // Five steps of flight give the trail some points; the check below makes sure of it, since
        // clearing an empty trail would prove nothing. The velocity is set for the same reason, so
        // that rest has to be restored.
        m.Host.Step(5);
        ball.transform.position = OnTheGround;
        body.velocity = new Vector3(1f, -6f, 2f);
        Assert.True(ball.trail.trailRenderer.PointCount > 0);

        m.Hit(ball, "Plane");

        Assert.Equal(0, ball.trail.trailRenderer.PointCount);
        Assert.Equal(rack, ball.transform.position);
        Assert.Equal(Vector3.Zero, body.velocity);
        Assert.False(ball.throwed);
        Assert.Equal(0, m.Gm.checkFireEffectBuDunkTime);
    }

    [Fact]
    public void AClassicLandingEndsTheThrowAndTheBallStaysWhereItRolls()
    {
        var m = Playing(MatchFixture.Classic);
        var ball = m.Rack["Ball3"];
        // The plain basket leaves the ball marked as scored and not a dunk. The landing must set
        // it up for the next throw, where isDunk starts true and a rim touch takes it away. Unlike
        // the Plane, this surface does not send the ball back to its rack.
        m.Basket(ball, dunk: false);
        ball.transform.position = OnTheDeck;

        m.Hit(ball, "FrontCubeSurfaceCollider");

        Assert.Equal((true, false, false), (ball.isDunk, ball.throwed, ball.scored));
        Assert.Equal(OnTheDeck, ball.transform.position);
    }

    [Fact]
    public void ContactSoundsAreAtLeastHalfASecondApartAndScaleWithTheContactSpeed()
    {
        var m = Playing(MatchFixture.Classic);
        var ball = m.Rack["Ball3"];
        var sound = ball.hitWoodAudioSource;
        var plays = sound.PlayCount;

        // Volume is the contact speed divided by 35: 17.5 gives 0.5 and 70 gives 2. The gap is
        // shared by all the surfaces tried here, so at 0.4 seconds both the court and the rim stay
        // silent. Those silent contacts do not restart it, since the next one sounds at 0.55
        // seconds.
        m.Hit(ball, "Wood", 17.5f);
        Assert.Equal((plays + 1, 0.5f), (sound.PlayCount, sound.volume));
        m.Host.StepSeconds(0.4f);
        m.Hit(ball, "CourtPlane", 70f);
        m.Hit(ball, "HoopCirle", 70f);
        Assert.Equal(plays + 1, sound.PlayCount);
        m.Host.StepSeconds(0.15f);
        m.Hit(ball, "CourtPlane", 70f);

        Assert.Equal((plays + 2, 2f), (sound.PlayCount, sound.volume));
    }

    [Fact]
    public void WithSoundOffNoBallSoundPlays()
    {
        var m = Playing(MatchFixture.Classic);
        // Set once the match is in play and before the throw, so that the throw, the dunk and the
        // wood contact all come with sound off.
        SimpleSetting.SoundOn = false;
        var ball = m.Rack["Ball3"];

        m.Basket(ball, dunk: true);
        m.Hit(ball, "Wood");

        Assert.Equal(0, ball.throwAudio.PlayCount + ball.dunkAudio.PlayCount + ball.hitWoodAudioSource.PlayCount);
    }

    [Fact]
    public void TheTrailFadesHalfASecondAfterTheLanding()
    {
        var m = Playing(MatchFixture.Classic);
        var ball = m.Rack["Ball3"];
        ball.ThrowBall();
        Assert.True(ball.trail.trail.activeSelf);

        m.Hit(ball, "CourtPlane");
        // Just past the half second, so a fade that started at the landing has finished.
        m.Host.StepSeconds(0.55f);

        Assert.False(ball.trail.trail.activeSelf);
    }

    [Fact]
    public void SwitchingTheTrailOffMidFlightKeepsTheStreakButTheNextThrowHasNone()
    {
        var m = Playing(MatchFixture.Classic);
        var ball = m.Rack["Ball3"];
        ball.ThrowBall();

        // The switch takes effect at the next throw: the streak of the flying ball stays and fades
        // as usual after its landing. The 0.6 seconds let that fade finish, so a trail seen after
        // the second throw could only come from that throw.
        ball.TurnOnOffTrail(false);
        Assert.True(ball.trail.trail.activeSelf);
        m.Hit(ball, "CourtPlane");
        m.Host.StepSeconds(0.6f);
        ball.ThrowBall();

        Assert.False(ball.trail.trail.activeSelf);
    }

    /// <summary>
    /// Writes down each call as a word, in the order received. Scored and Landed read the ball's
    /// flags during the call, so the ball has to notify its listener while isDunk and
    /// throwedOutMinDieZone still describe this throw.
    /// </summary>
    private sealed class Ear : IBallListener
    {
        public List<string> Heard { get; } = [];

        public void PassedUpperGate(Ball ball) => Heard.Add("Gate");

        public void Scored(Ball ball) => Heard.Add(ball.isDunk ? "Dunk" : "Basket");

        public void Landed(Ball ball) => Heard.Add(ball.throwedOutMinDieZone ? "LandedPast" : "LandedShort");

        public void LeftCourt(Ball ball) => Heard.Add("Left");
    }

    /// <summary>
    /// Tags whose boxes are made solid in ListenedBall; the boxes of the other tags are triggers.
    /// </summary>
    private static readonly string[] Solid = ["Plane", "Wood", "HoopCirle", "FrontCubeSurfaceCollider"];

    /// <summary>
    /// Builds a ball with the given listener, or none, and one collider for each tag, keyed by that
    /// tag. The scene name is a parameter because the tests want the ball in different scenes
    /// without their real contents.
    /// </summary>
    private static (RuntimeFixture F, Ball Ball, Dictionary<string, Collider> Court) ListenedBall(string scene, IBallListener? listener)
    {
        GameRun.Begin(new MemoryPreferencesStore(), new FixedWallClock(DateTime.Now));
        // SoundOn is shared by the whole process and another test turns it off, so it is set here
        // before the ball is used.
        SimpleSetting.SoundOn = true;
        var f = new RuntimeFixture();
        var kit = new BallKit();
        Ball? ball = null;
        var court = new Dictionary<string, Collider>();
        f.Start(scene, r =>
        {
            foreach (var tag in new[] { "FirstScoreCheck", "ScoreCheck", "CheckMinDieZoneBall", "CourtPlane", "Plane", "Wood", "HoopCirle", "FrontCubeSurfaceCollider" })
            {
                var obj = r.CreateObject(tag);
                obj.tag = tag;
                // The boxes stand in a row 10 units apart, well away from the kinematic ball at
                // the origin, so contacts come from the tests' own calls and not from stepping the
                // physics.
                obj.transform.position = new Vector3(50f, -50f, court.Count * 10f);
                court[tag] = obj.AddComponent(new BoxCollider { isTrigger = !Solid.Contains(tag) });
            }

            ball = kit.Create(r, "Ball", Vector3.Zero, kinematic: true, listener);
        });
        f.Host.Step();
        return (f, ball!, court);
    }

    // "in:" enters a trigger, "hit:" touches a solid; the listener hears only what the ball met, in order.
    [Theory]
    [InlineData(true, new[] { "in:FirstScoreCheck", "in:ScoreCheck" }, new[] { "Gate", "Dunk" })]
    [InlineData(true, new[] { "in:ScoreCheck", "in:FirstScoreCheck" }, new[] { "Gate" })]
    [InlineData(true, new[] { "in:FirstScoreCheck", "hit:HoopCirle", "in:ScoreCheck" }, new[] { "Gate", "Basket" })]
    [InlineData(true, new[] { "in:CheckMinDieZoneBall", "hit:CourtPlane" }, new[] { "LandedPast" })]
    [InlineData(true, new[] { "hit:FrontCubeSurfaceCollider" }, new[] { "LandedShort" })]
    [InlineData(false, new[] { "hit:CourtPlane", "hit:Plane", "hit:Wood" }, new string[0])]
    [InlineData(true, new[] { "hit:Wood", "hit:Plane" }, new[] { "Left" })]
    [InlineData(false, new[] { "in:CourtPlane" }, new[] { "LandedShort" })]
    public void ABallTellsItsListenerWhatItMetOnItsWay(bool thrown, string[] met, string[] heard)
    {
        var ear = new Ear();
        var (_, ball, court) = ListenedBall("Game", ear);
        if (thrown)
        {
            ball.ThrowBall();
        }

        foreach (var step in met)
        {
            // Splits at the colon: "in:ScoreCheck" becomes "in" and "ScoreCheck".
            var (how, tag) = (step[..step.IndexOf(':')], step[(step.IndexOf(':') + 1)..]);
            if (how == "in")
            {
                ball.OnTriggerEnter(court[tag]);
            }
            else
            {
                ball.OnCollisionEnter(new Collision(court[tag], Vector3.One));
            }
        }

        // The whole list is compared, so an extra or missing call fails too. A ball that was not
        // thrown reports none of its solid contacts, yet entering the CourtPlane as a trigger
        // still counts as landing short.
        Assert.Equal(heard, ear.Heard);
    }

    /// <summary>
    /// Builds the real booth scene on an empty preferences store, so the basket count starts at
    /// zero. It checks that the booth's manager is the listener, because the tests read their
    /// results from what that manager does.
    /// </summary>
    private static (RuntimeFixture F, Ball Ball) MiniHoopBall()
    {
        GameRun.Begin(new MemoryPreferencesStore(), new FixedWallClock(DateTime.Now));
        SimpleSetting.SoundOn = true;
        var f = new RuntimeFixture();
        f.Start("MiniHoop", MiniHoopScene.Build);
        var ball = f.Runtime.Find("MiniHoopBall")!.GetComponent<Ball>()!;
        Assert.IsType<MiniHoopGameManager>(ball.listener);
        return (f, ball);
    }

    /// <summary>
    /// A floor entry after a basket is no miss, while two floor entries without a basket count as
    /// two.
    /// </summary>
    [Theory]
    [InlineData(new[] { "FirstScoreCheck", "ScoreCheck", "CourtPlane" }, 1, 0)]
    [InlineData(new[] { "ScoreCheck", "CourtPlane" }, 0, 1)]
    [InlineData(new[] { "CourtPlane", "CourtPlane" }, 0, 2)]
    public void InTheMiniHoopSceneTheBallReportsABasketOrAFloorWithoutOne(string[] entered, int baskets, int misses)
    {
        var (f, ball) = MiniHoopBall();
        ball.ThrowBall();

        foreach (var name in entered)
        {
            ball.OnTriggerEnter(f.Runtime.Find(name)!.GetComponent<Collider>()!);
        }

        Assert.Equal(baskets, PrefsUtil.GetNumOfScoredMiniHoopTimes());
        // The manager keeps no count of misses that is read here; each one is told by a play of
        // collectSound.
        Assert.Equal(misses, Singleton.Live(MiniHoopGameManager.instance)!.collectSound!.PlayCount);
    }

    [Fact]
    public void InTheMiniHoopSceneABallOnThePlaneBurstsAfterAFewTenthsOfASecond()
    {
        var (f, ball) = MiniHoopBall();
        ball.ThrowBall();

        ball.OnCollisionEnter(new Collision(f.Runtime.Find("Plane")!.GetComponent<Collider>()!, Vector3.One));
        // The same bounds as for an Arcade miss, between 0.25 and 0.35 seconds. Here the Plane
        // does cause a burst, whereas in an Arcade match it does not.
        f.Host.StepSeconds(0.25f);
        Assert.False(ball.gameObject.IsDestroyed);
        f.Host.StepSeconds(0.1f);

        Assert.True(ball.gameObject.IsDestroyed);
        Assert.Contains(f.Runtime.Scenes.ActiveScene!.Objects, o => o.name == "DieEffect");
    }

    [Fact]
    public void WithoutAControllerOnlyWoodReachesTheBall()
    {
        var (f, ball, court) = ListenedBall("MiniHoop", listener: null);
        ball.ThrowBall();
        f.Host.StepSeconds(1f);

        // Without a listener the gate must leave firstScoreCheck unset and the Plane must not
        // destroy the ball; only the wood contact has an effect, a single sound.
        ball.OnTriggerEnter(court["FirstScoreCheck"]);
        ball.OnCollisionEnter(new Collision(court["Plane"], Vector3.One));
        ball.OnCollisionEnter(new Collision(court["Wood"], new Vector3(0f, 35f, 0f)));
        // A second is longer than the delay before a burst, so a ball that is still there was
        // never due to burst.
        f.Host.StepSeconds(1f);

        Assert.False(ball.firstScoreCheck);
        Assert.False(ball.gameObject.IsDestroyed);
        Assert.Equal(1, ball.hitWoodAudioSource.PlayCount);
        Assert.False(ball.trail.trail.activeSelf);
    }
}
