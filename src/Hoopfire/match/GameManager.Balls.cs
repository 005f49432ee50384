namespace Hoopfire.Match;

// What the match makes of a ball's way: a basket scores, and the mode's rules decide what a landing costs and
// where the ball goes after it.
public sealed partial class GameManager : IBallListener
{
    /// <inheritdoc/>
    public void PassedUpperGate(Ball ball)
    {
    }

    /// <inheritdoc/>
    public void Scored(Ball ball)
    {
        IncreaseScore(ball.isDunk);
        ball.CelebrateBasket(ball.isDunk);
    }

    /// <inheritdoc/>
    public void Landed(Ball ball)
    {
        ball.EndFlight();
        rules.Landed(this, ball);
    }

    /// <inheritdoc/>
    public void LeftCourt(Ball ball)
    {
        ball.EndFlight();
        rules.LeftCourt(this, ball);
    }
}
