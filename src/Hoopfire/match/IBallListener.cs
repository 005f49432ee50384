namespace Hoopfire.Match;

/// <summary>
/// Hears what happens to a ball on its way, without the ball knowing what it means: the scene's controller decides
/// what a basket earns and what a landing costs, and tells the ball where it goes next.
/// </summary>
public interface IBallListener
{
    /// <summary>The throw passed the gate just above the rim.</summary>
    void PassedUpperGate(Ball ball);

    /// <summary>The throw went through both gates; <see cref="Ball.isDunk"/> says whether it touched the rim.</summary>
    void Scored(Ball ball);

    /// <summary>
    /// The ball came down on the court: a thrown ball hit the floor or the deck's front, or any ball fell into the
    /// floor's volume. <see cref="Ball.throwedOutMinDieZone"/> says whether it had passed the miss zone.
    /// </summary>
    void Landed(Ball ball);

    /// <summary>A thrown ball reached the ground outside the court.</summary>
    void LeftCourt(Ball ball);
}
