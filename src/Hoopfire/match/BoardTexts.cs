using Hoopfire.Engine.Core;
using Hoopfire.Engine.UI;

namespace Hoopfire.Match;

/// <summary>
/// The texts with a number in them that the match's board shows (rounds, balls left, bonus seconds, dunk calls),
/// made in advance so that no moment of play builds a string. Each runtime has its own; the Game scene makes them
/// all with <see cref="Make"/> while it is built. A set that was never made makes each kind at the moment the board
/// first shows one, the first dunk call or the first bonus in the middle of play.
/// </summary>
public sealed class BoardTexts
{
    private NumberedText? round;
    private NumberedText? startingBalls;
    private NumberedText? ballLeft;
    private NumberedText? ballsLeft;
    private NumberedText? bonusSeconds;
    private NumberedText? dunk;

    /// <summary>The texts of the runtime whose frame is running; outside any, a set of their own.</summary>
    public static BoardTexts Current => Runtime.Current?.Feature<BoardTexts>() ?? new BoardTexts();

    /// <summary>"ROUND 2".</summary>
    public NumberedText Round => round ??= new("ROUND ", "", 100);

    /// <summary>"5 BALLS LEFT", as a round starts.</summary>
    public NumberedText StartingBalls => startingBalls ??= new("", " BALLS LEFT", 10);

    /// <summary>"1 BALL LEFT".</summary>
    public NumberedText BallLeft => ballLeft ??= new("", " BALL LEFT", 2);

    /// <summary>"3 BALLs LEFT", after a ball is lost.</summary>
    public NumberedText BallsLeft => ballsLeft ??= new("", " BALLs LEFT", 10);

    /// <summary>"+5 SECONDS".</summary>
    public NumberedText BonusSeconds => bonusSeconds ??= new("+", " SECONDS", 100);

    /// <summary>"DUNK x 3".</summary>
    public NumberedText Dunk => dunk ??= new("DUNK x ", "", 100);

    /// <summary>Makes every text of the runtime's board now, unless they are made already.</summary>
    public static BoardTexts Make(Runtime runtime)
    {
        var texts = runtime.Feature<BoardTexts>();
        _ = (texts.Round, texts.StartingBalls, texts.BallLeft, texts.BallsLeft, texts.BonusSeconds, texts.Dunk);
        return texts;
    }
}
