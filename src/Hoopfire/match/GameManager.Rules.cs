/*
 * Lets the mode's rules act on the match: GameManager passes itself to them, and they read its
 * settings and call back through the IMatch members. Several of these forward to methods the match
 * also calls itself, so a change there reaches both callers. The rack is the exception with logic
 * of its own: KeepRack records places in threeBallsPos, and RestockRack later puts new balls
 * there.
 */
using Hoopfire.Engine.Core;

namespace Hoopfire.Match;

// The steps the mode's rules may ask of the match; each one shows on the scene's objects only what it names.
public sealed partial class GameManager : IMatch
{
    private readonly MatchViews views = new();

    float IMatch.Now => Time.time;

    IReadOnlyList<int> IMatch.LevelTargets => Targets;

    float IMatch.RoundSeconds => DefaultRoundTime;

    int IMatch.SecondChanceSeconds => RewardTime;

    int IMatch.BasketsThatMoveTheHoop => startMovingScore;

    void IMatch.ShowClock() => UpdateRemainingTimeUI();

    void IMatch.ShowTarget() => UpdateTargetUI();

    void IMatch.ShowNoClock() => timeTM.text = "--";

    void IMatch.ShowNoTarget() => targetTM.text = "--";

    void IMatch.RunClock() => RunClassicClock();

    void IMatch.Post(string message) => UpdateBoardMessage(message);

    void IMatch.PostNewBest(ref int threshold) => PostNewBest(ref threshold);

    void IMatch.EndMatch() => GameOver();

    void IMatch.GrantTimeBonus() => GrantTimeBonus();

    void IMatch.GrantBallBonus() => GrantBallBonus();

    /// <summary>
    /// The simple name reaches the private method below, not this explicit interface member, so the
    /// call doesn't recurse.
    /// </summary>
    void IMatch.MoveHoop() => MoveHoop();

    void IMatch.LowerFence() => LowerFence();

    void IMatch.HideHint() => energyBar.SetActive(false);

    void IMatch.ShowBallBonusDial(bool shown) => ballBonusIcon.SetActive(shown);

    void IMatch.ShowResult(string title, int storedBest, Action<int> storeBest, string roundLine)
    {
        gameOverLabel.text = title;
        ShowFinalScore(storedBest, storeBest);
        finalRoundText.text = roundLine;
    }

    void IMatch.KeepRack(IReadOnlyList<string> playing, IReadOnlyList<string> leaving)
    {
        // The balls that stay are looked up before any is destroyed; a name that finds nothing
        // stays null and gets no anchor.
        var kept = new GameObject?[playing.Count];
        for (var i = 0; i < playing.Count; i++)
        {
            kept[i] = Runtime.Find(playing[i]);
        }

        foreach (var name in leaving)
        {
            if (Runtime.Find(name) is { } ball)
            {
                Runtime.Destroy(ball);
            }
        }

        for (var i = 0; i < playing.Count; i++)
        {
            if (kept[i] is { } ball)
            {
                // The anchor is an object of its own, so the starting place outlasts the ball's
                // moves.
                var anchor = Runtime.CreateObject(playing[i] + "Pos");
                anchor.transform.SetPositionAndRotation(ball.transform.position, ball.transform.rotation);
                threeBallsPos.Add(anchor.transform);
            }
        }
    }

    void IMatch.RestockRack(int count)
    {
        // Bounded by the anchors as well: a count of 2 with three anchors fills the first two, and
        // a count of 5 adds only three balls.
        for (var i = 0; i < count && i < threeBallsPos.Count; i++)
        {
            Runtime.Instantiate(ballTemplate, threeBallsPos[i].position, threeBallsPos[i].rotation);
        }

        gameOverCanvas.SetActive(false);
    }

    private void MoveHoop()
    {
        // NextLevel asks for this again on each later round, so a hoop already moving is left
        // alone.
        if (!hoopHandler.IsMoving())
        {
            hoopHandler.StartMoving();
        }
    }

    private void LowerFence()
    {
        // Hides the fence only once it has begun to appear, as it does in a round's last four
        // seconds.
        if (courtFence.IsStartedPresent())
        {
            courtFence.StartHidding();
        }
    }
}
