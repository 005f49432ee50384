using Hoopfire.Engine.Core;
using Hoopfire.Engine.Rendering;

namespace Hoopfire.Match;

/// <summary>
/// What makes a match mode: its clock, how it ends, what its streak bonus gives, what a landing costs, the board's
/// status line and the second chance. The match controller picks one when it wakes and owns the match's state; the
/// rules decide what that state does, through <see cref="IMatch"/>. A new mode is a new subclass, an entry in
/// <see cref="Modes"/> and a button on the menu.
/// </summary>
public abstract class MatchRules
{
    /// <summary>Timed rounds with targets.</summary>
    public static readonly MatchRules Classic = new ClassicRules();

    /// <summary>Three balls, no clock.</summary>
    public static readonly MatchRules Arcade = new ArcadeRules();

    /// <summary>Every mode, at the number the menu and the command line pick it by (0 Classic, 1 Arcade).</summary>
    public static IReadOnlyList<MatchRules> Modes { get; } = [Classic, Arcade];

    /// <summary>The mode's word on the command line and in a headless run's result line.</summary>
    public abstract string Name { get; }

    /// <summary>The rules of a game mode's number; Classic for a number no mode has.</summary>
    public static MatchRules For(int gameMode) => gameMode >= 0 && gameMode < Modes.Count ? Modes[gameMode] : Classic;

    /// <summary>The number of the mode with that word, or null when no mode has it.</summary>
    public static int? Numbered(string name)
    {
        for (var i = 0; i < Modes.Count; i++)
        {
            if (Modes[i].Name == name)
            {
                return i;
            }
        }

        return null;
    }

    public abstract int StoredBest();

    /// <summary>The game-over panel's button that buys the second chance.</summary>
    public abstract GameObject SecondChanceButton(MatchViews v);

    /// <summary>The bonus dial this mode fills with dunks.</summary>
    public abstract GameObject BonusIcon(MatchViews v);

    /// <summary>The dial's steps, one lit per dunk of the streak.</summary>
    public abstract GameObject[] BonusSteps(MatchViews v);

    /// <summary>The court floor's look outside the seasons.</summary>
    public abstract Material CourtMaterial(MatchViews v);

    /// <summary>Sets the court up for the mode when the match wakes.</summary>
    public virtual void LayOut(IMatch m)
    {
    }

    /// <summary>Starts the clock for a new round (or shows that there is none).</summary>
    public abstract void ResetClock(IMatch m);

    /// <summary>Puts the level and target back to the first.</summary>
    public abstract void ResetLevel(IMatch m);

    /// <summary>Runs every frame of play, after the frame's updates: the clock, or the check for the end.</summary>
    public abstract void WhilePlaying(IMatch m);

    /// <summary>The board's message while the countdown before play runs.</summary>
    public abstract string CountdownMessage(MatchState s);

    /// <summary>The board's message when play starts.</summary>
    public abstract string StartMessage(MatchState s);

    /// <summary>The board's idle text during play.</summary>
    public abstract string StatusLine(MatchState s);

    /// <summary>Points a basket earns on top of the usual because of the mode's own pressure.</summary>
    public virtual int PressurePoints(MatchState s) => 0;

    /// <summary>Runs after a basket was scored and shown.</summary>
    public abstract void AfterBasket(IMatch m);

    /// <summary>Gives what a full bonus dial is worth.</summary>
    public abstract void GrantBonus(IMatch m);

    /// <summary>A thrown ball was lost during play.</summary>
    public virtual void LoseBall(IMatch m)
    {
    }

    /// <summary>
    /// A thrown ball came down on the court. Once the throw passed the miss zone, a landing breaks the streak unless it
    /// was a scored dunk, and one that did not score puts the rim fire out and costs what the mode makes a miss cost.
    /// </summary>
    public void Landed(IMatch m, Ball ball)
    {
        if (m.State.gameState == GameState.Playing && ball.throwedOutMinDieZone && (!ball.scored || !ball.isDunk))
        {
            m.MissedDunk();
            if (!ball.scored)
            {
                m.MissedScore();
                MissedOnCourt(m, ball);
            }
        }

        AfterLanding(ball);
    }

    /// <summary>A thrown ball reached the ground outside the court: the throw is over whatever the match is doing.</summary>
    public void LeftCourt(IMatch m, Ball ball)
    {
        if (!ball.scored)
        {
            m.MissedDunk();
            m.MissedScore();
            m.MissedScoreFor3BallMode();
        }
        else if (!ball.isDunk)
        {
            m.MissedDunk();
        }

        ReturnFromOutside(m, ball);
    }

    /// <summary>Writes the game-over panel's titles and stores a beaten best.</summary>
    public abstract void ShowResult(IMatch m);

    /// <summary>Gives what a watched ad is worth at the game over.</summary>
    public abstract void GrantSecondChance(IMatch m);

    /// <summary>Runs when play resumes after the second chance.</summary>
    public virtual void AfterResume(IMatch m)
    {
    }

    /// <summary>What a miss that landed on the court costs beyond the streak and the fire.</summary>
    protected virtual void MissedOnCourt(IMatch m, Ball ball)
    {
    }

    /// <summary>Where a ball goes once it has landed on the court; it stays where it rolls unless the mode takes it.</summary>
    protected virtual void AfterLanding(Ball ball)
    {
    }

    /// <summary>Where a ball goes from the ground outside the court: back to its rack unless the mode takes it.</summary>
    protected virtual void ReturnFromOutside(IMatch m, Ball ball) => ball.ResetPosition();
}
