using Hoopfire.Match;

namespace Hoopfire.Progress;

// The one throw's outcome: a basket wins the wheel, a ball that comes down on the booth's floor without one is a
// miss, and a ball on the ground bursts.
public sealed partial class MiniHoopGameManager : IBallListener
{
    /// <inheritdoc/>
    public void PassedUpperGate(Ball ball)
    {
    }

    /// <inheritdoc/>
    public void Scored(Ball ball)
    {
        Scored();
        ball.CelebrateBasket(dunk: true);
    }

    /// <inheritdoc/>
    public void Landed(Ball ball)
    {
        if (!ball.scored)
        {
            GameOver();
        }
    }

    /// <inheritdoc/>
    public void LeftCourt(Ball ball) => ball.BurstSoon();
}
