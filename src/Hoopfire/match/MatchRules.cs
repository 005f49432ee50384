using Hoopfire.Engine.Core;
using Hoopfire.Engine.Rendering;

namespace Hoopfire.Match;

/// <summary>
/// What makes a match mode: its clock, how it ends, what its streak bonus gives, the board's status line and the
/// second chance. The match controller picks one when it wakes and keeps the match's state; the rules decide what
/// that state does. A new mode is a new subclass, an entry in <see cref="Modes"/> and a button on the menu.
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
    public abstract GameObject SecondChanceButton(GameManager g);

    /// <summary>The bonus dial this mode fills with dunks.</summary>
    public abstract GameObject BonusIcon(GameManager g);

    /// <summary>The dial's steps, one lit per dunk of the streak.</summary>
    public abstract GameObject[] BonusSteps(GameManager g);

    /// <summary>The court floor's look outside the seasons.</summary>
    public abstract Material CourtMaterial(GameManager g);

    /// <summary>Sets the court up for the mode when the match wakes.</summary>
    public virtual void LayOut(GameManager g)
    {
    }

    /// <summary>Starts the clock for a new round (or shows that there is none).</summary>
    public abstract void ResetClock(GameManager g);

    /// <summary>Puts the level and target back to the first.</summary>
    public abstract void ResetLevel(GameManager g);

    /// <summary>Runs every frame of play, after the frame's updates: the clock, or the check for the end.</summary>
    public abstract void WhilePlaying(GameManager g);

    /// <summary>The board's message while the countdown before play runs.</summary>
    public abstract string CountdownMessage(GameManager g);

    /// <summary>The board's message when play starts.</summary>
    public abstract string StartMessage(GameManager g);

    /// <summary>The board's idle text during play.</summary>
    public abstract string StatusLine(GameManager g);

    /// <summary>Points a basket earns on top of the usual because of the mode's own pressure.</summary>
    public virtual int PressurePoints(GameManager g) => 0;

    /// <summary>Runs after a basket was scored and shown.</summary>
    public abstract void AfterBasket(GameManager g);

    /// <summary>Gives what a full bonus dial is worth.</summary>
    public abstract void GrantBonus(GameManager g);

    /// <summary>A thrown ball was lost during play.</summary>
    public virtual void LoseBall(GameManager g)
    {
    }

    /// <summary>
    /// A thrown ball came down on the court. Once the throw passed the miss zone, a landing breaks the streak unless it
    /// was a scored dunk, and one that did not score puts the rim fire out and costs what the mode makes a miss cost.
    /// </summary>
    public void Landed(GameManager g, Ball ball)
    {
        if (g.gameState == GameState.Playing && ball.throwedOutMinDieZone && (!ball.scored || !ball.isDunk))
        {
            g.MissedDunk();
            if (!ball.scored)
            {
                g.MissedScore();
                MissedOnCourt(g, ball);
            }
        }

        AfterLanding(ball);
    }

    /// <summary>A thrown ball reached the ground outside the court: the throw is over whatever the match is doing.</summary>
    public void LeftCourt(GameManager g, Ball ball)
    {
        if (!ball.scored)
        {
            g.MissedDunk();
            g.MissedScore();
            g.MissedScoreFor3BallMode();
        }
        else if (!ball.isDunk)
        {
            g.MissedDunk();
        }

        ReturnFromOutside(g, ball);
    }

    /// <summary>What a miss that landed on the court costs beyond the streak and the fire.</summary>
    protected virtual void MissedOnCourt(GameManager g, Ball ball)
    {
    }

    /// <summary>Where a ball goes once it has landed on the court; it stays where it rolls unless the mode takes it.</summary>
    protected virtual void AfterLanding(Ball ball)
    {
    }

    /// <summary>Where a ball goes from the ground outside the court: back to its rack unless the mode takes it.</summary>
    protected virtual void ReturnFromOutside(GameManager g, Ball ball) => ball.ResetPosition();

    /// <summary>Writes the game-over panel's titles and stores a beaten best.</summary>
    public abstract void ShowResult(GameManager g);

    /// <summary>Gives what a watched ad is worth at the game over.</summary>
    public abstract void GrantSecondChance(GameManager g);

    /// <summary>Runs when play resumes after the second chance.</summary>
    public virtual void AfterResume(GameManager g)
    {
    }
}
