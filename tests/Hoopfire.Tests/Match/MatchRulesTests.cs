/*
 * Checks the Classic and Arcade rules by calling them directly, without the Game scene or its
 * controller. StepLog plays the match: it writes down each request in order and carries none out,
 * so a change in its State comes from the rules or the test itself. Tests that need a ball get a
 * real one, already thrown, from ThrownBall, and run a few frames afterwards so that its fate can
 * show. Expected steps are compared as ordered text, so a changed order fails as surely as a
 * missing step.
 */
using System.Numerics;
using Hoopfire.Engine.Core;
using Hoopfire.Match;
using Hoopfire.Platform;
using Hoopfire.Progress;
using Hoopfire.Run;
using Hoopfire.Tests.Engine.Core;

namespace Hoopfire.Tests.Match;

/// <summary>The modes' rules on a bare match state, with every step they ask of the match written down.</summary>
public sealed class MatchRulesTests
{
    /// <summary>
    /// Its numbers differ from one another, so an assertion tells which of them a rule used: 7 is
    /// the first target, 12 the present time, 40 the second chance and 25 the round.
    /// </summary>
    private sealed class StepLog : IMatch
    {
        public List<string> Steps { get; } = [];

        public MatchState State { get; } = new();

        public float Now => 12f;

        public IReadOnlyList<int> LevelTargets => [7, 20];

        public float RoundSeconds => 25f;

        public int SecondChanceSeconds => 40;

        public int BasketsThatMoveTheHoop => 3;

        public void ShowClock() => Steps.Add("ShowClock");

        public void ShowTarget() => Steps.Add("ShowTarget");

        public void ShowNoClock() => Steps.Add("ShowNoClock");

        public void ShowNoTarget() => Steps.Add("ShowNoTarget");

        public void RunClock() => Steps.Add("RunClock");

        public void Post(string message) => Steps.Add("Post " + message);

        /// <summary>
        /// The threshold is logged as it came in and left unchanged, although a ref parameter would
        /// let the match raise it.
        /// </summary>
        public void PostNewBest(ref int threshold) => Steps.Add("PostNewBest " + threshold);

        public void EndMatch() => Steps.Add("EndMatch");

        public void MissedDunk() => Steps.Add("MissedDunk");

        public void MissedScore() => Steps.Add("MissedScore");

        /// <summary>
        /// Logged under a shorter name, which is what "LoseBall" means in the expected steps. It
        /// does not call the rules' own LoseBall, so the ball count stays as it was.
        /// </summary>
        public void MissedScoreFor3BallMode() => Steps.Add("LoseBall");

        public void GrantTimeBonus() => Steps.Add("GrantTimeBonus");

        public void GrantBallBonus() => Steps.Add("GrantBallBonus");

        public void MoveHoop() => Steps.Add("MoveHoop");

        public void LowerFence() => Steps.Add("LowerFence");

        public void HideHint() => Steps.Add("HideHint");

        public void ShowBallBonusDial(bool shown) => Steps.Add("BallDial " + shown);

        /// <summary>
        /// The stored best and the callback that would store a new one are not used, so nothing is
        /// saved from here.
        /// </summary>
        public void ShowResult(string title, int storedBest, Action<int> storeBest, string roundLine) => Steps.Add("Result " + title + "|" + roundLine);

        public void KeepRack(IReadOnlyList<string> playing, IReadOnlyList<string> leaving) => Steps.Add("KeepRack " + string.Join(",", playing) + "-" + string.Join(",", leaving));

        public void RestockRack(int count) => Steps.Add("RestockRack " + count);
    }

    /// <summary>
    /// An unknown mode name has no number, and taking Value then throws, so a misspelt row fails at
    /// once.
    /// </summary>
    private static MatchRules Mode(string name) => MatchRules.Modes[MatchRules.Numbered(name)!.Value];

    private static (RuntimeFixture F, Ball Ball) ThrownBall(bool pastMissZone, bool scored, bool dunk)
    {
        GameRun.Begin(new MemoryPreferencesStore(), new FixedWallClock(DateTime.Now));
        var f = new RuntimeFixture();
        Ball? ball = null;
        // Kinematic, so that gravity and contacts do not move the ball while frames run, and its
        // final position shows what the rules did.
        f.Start("Game", r => ball = new BallKit().Create(r, "Ball3", Vector3.Zero, kinematic: true));
        f.Host.Step();
        ball!.ThrowBall();
        // Set after the throw, so that the case's flags stand whatever the throw itself wrote to
        // them.
        ball.throwedOutMinDieZone = pastMissZone;
        ball.scored = scored;
        ball.isDunk = dunk;
        // Away from the origin where the ball was created, so that staying put and going back to
        // the rack can be told apart.
        ball.transform.position = new Vector3(4f, 1f, 9f);
        return (f, ball);
    }

    // A landing costs something only during play and past the miss zone; Classic keeps the ball for the next throw
    // wherever it rolled, Arcade bursts a ball that cost one of its balls and leaves any other lying.
    [Theory]
    [InlineData("classic", GameState.Playing, true, false, false, "MissedDunk MissedScore", "cleared")]
    [InlineData("classic", GameState.Playing, false, false, false, "", "cleared")]
    [InlineData("classic", GameState.Playing, true, true, true, "", "cleared")]
    [InlineData("classic", GameState.Playing, true, true, false, "MissedDunk", "cleared")]
    [InlineData("arcade", GameState.Playing, true, false, false, "MissedDunk MissedScore LoseBall", "burst")]
    [InlineData("arcade", GameState.CountdownToStart, true, false, false, "", "lying")]
    [InlineData("arcade", GameState.Playing, true, true, false, "MissedDunk", "lying")]
    public void WhatALandingCostsIsTheModesToSay(string mode, GameState phase, bool pastMissZone, bool scored, bool dunk, string steps, string fate)
    {
        var (f, ball) = ThrownBall(pastMissZone, scored, dunk);
        var match = new StepLog();
        match.State.gameState = phase;

        Mode(mode).Landed(match, ball);
        // Time for a burst to finish: the ball's object must be gone within 0.4 seconds.
        f.Host.StepSeconds(0.4f);

        Assert.Equal(steps, string.Join(" ", match.Steps));
        Assert.Equal(fate == "burst", ball.gameObject.IsDestroyed);
        // A cleared ball is ready to be thrown again: not thrown, not scored, and counted as a
        // dunk until something spoils it. The "lying" rows start with the dunk flag off, so they
        // would show an unwanted reset.
        Assert.Equal(fate == "cleared", ball.isDunk && !ball.scored && !ball.throwed);
        // Holds for the three fates alike, since a landing does not send the ball back to its
        // rack.
        Assert.Equal(new Vector3(4f, 1f, 9f), ball.transform.position);
    }

    // Off the court every miss costs, in both modes; only an Arcade ball that cost a ball in play leaves the match.
    [Theory]
    [InlineData("arcade", GameState.Playing, false, false, "MissedDunk MissedScore LoseBall", true)]
    [InlineData("arcade", GameState.CountdownToStart, false, false, "MissedDunk MissedScore LoseBall", false)]
    [InlineData("arcade", GameState.Playing, true, true, "", false)]
    [InlineData("classic", GameState.Playing, false, false, "MissedDunk MissedScore LoseBall", false)]
    [InlineData("classic", GameState.Playing, true, false, "MissedDunk", false)]
    public void ABallOffTheCourtLeavesOrGoesBackToItsRack(string mode, GameState phase, bool scored, bool dunk, string steps, bool leaves)
    {
        var (f, ball) = ThrownBall(pastMissZone: true, scored, dunk);
        var match = new StepLog();
        match.State.gameState = phase;

        Mode(mode).LeftCourt(match, ball);
        f.Host.Step();

        Assert.Equal(steps, string.Join(" ", match.Steps));
        Assert.Equal(leaves, ball.gameObject.IsDestroyed);
        // A ball that leaves the match is destroyed where it was, while one that stays returns to
        // its original position.
        Assert.Equal(leaves ? new Vector3(4f, 1f, 9f) : ball.originalPos, ball.transform.position);
    }

    [Fact]
    public void ArcadeCountsItsBallsDownToTheEndAndGivesTwoBackForTheSecondChance()
    {
        var arcade = Mode("arcade");
        var match = new StepLog();
        // Two balls, so that the first loss leaves the match running and the second ends it.
        match.State.numOfBallsLeft = 2;

        arcade.LoseBall(match);
        arcade.WhilePlaying(match);
        arcade.LoseBall(match);
        arcade.WhilePlaying(match);
        arcade.GrantSecondChance(match);

        // WhilePlaying asks for nothing at one ball left and for the end at zero; losing a ball by
        // itself only posts the new count.
        Assert.Equal(["Post 1 BALL LEFT", "Post 0 BALL LEFT", "EndMatch", "RestockRack 2", "BallDial True"], match.Steps);
        // The log restocks nothing, so the count going from 0 back to 2 is the rule's own work.
        Assert.Equal(2, match.State.numOfBallsLeft);
        Assert.Equal("2 BALLs LEFT", arcade.StatusLine(match.State));
    }

    [Fact]
    public void ClassicStartsAtTheFirstTargetAndItsSecondChanceRestartsTheClockFromNow()
    {
        var classic = Mode("classic");
        var match = new StepLog();
        // A later level and a stopped clock, so that the reset and the restart both have something
        // to undo.
        match.State.currentLevel = 3;
        match.State.stoppedCountdown = true;

        classic.ResetLevel(match);
        classic.GrantSecondChance(match);

        var s = match.State;
        Assert.Equal((0, 7), (s.currentLevel, s.target));
        // The clock gets the 40 seconds of the second chance, not the round's 25, and both time
        // stamps take the present time, 12, with no pause carried over.
        Assert.Equal((40f, 40f, 12f, 12f, 0f, false), (s.remainingTime, s.maxTime, s.startedTime, s.lastTimeUpdateTime, s.pausedTime, s.stoppedCountdown));
        Assert.Equal(["ShowTarget", "ShowClock", "BallDial False", "ShowClock"], match.Steps);
        Assert.Equal("ROUND 1", classic.StatusLine(s));
    }

    /// <summary>
    /// The hoop moves from the third basket on, as BasketsThatMoveTheHoop says, and the hint goes
    /// at a score of 10 but not at 9. The best-score check is asked for in the three rows, with the
    /// 0 of a fresh state.
    /// </summary>
    [Theory]
    [InlineData(2, 9, "PostNewBest 0")]
    [InlineData(3, 9, "MoveHoop PostNewBest 0")]
    [InlineData(3, 10, "MoveHoop PostNewBest 0 HideHint")]
    public void AnArcadeBasketMovesTheHoopAfterEnoughBasketsAndAGoodScoreHidesTheHint(int baskets, int score, string steps)
    {
        var match = new StepLog();
        match.State.unitScore = baskets;
        match.State.score = score;

        Mode("arcade").AfterBasket(match);

        Assert.Equal(steps, string.Join(" ", match.Steps));
    }
}
