using Hoopfire.Match;

namespace Hoopfire.Tests.Match;

// Scoring on its own, with no scene and nothing to show it: what each kind of throw is worth and where it leaves
// the streak, the bonus dial and the rim fire.
public sealed class ScoringRulesTests
{
    private const int Dial = 4;

    public static TheoryData<string, ScoreTally, int, ScoreResult> Throws() => new()
    {
        // A dunk earns its base points plus the dial's new step, and a coin more than the dunks in a row.
        { "dunk", new(10, 2, 1, 2), 1, new(ScoreKind.Dunk, 3, 4, new(13, 3, 2, 3), false) },
        { "dunk", new(0, 0, 3, 0), 2, new(ScoreKind.Dunk, 6, 2, new(6, 1, 4, 1), true) },
        { "dunk", new(0, 5, 0, 4), 1, new(ScoreKind.Dunk, 2, 7, new(2, 6, 1, 4), false) },

        // A plain basket breaks the streak but keeps the dial and the fire.
        { "basket", new(10, 3, 2, 3), 3, new(ScoreKind.Basket, 3, 1, new(13, 0, 2, 3), false) },

        // A throw that is no dunk sets the dial back one step, never below none; one that scores nothing puts the fire out.
        { "no dunk", new(7, 3, 2, 3), 0, new(ScoreKind.StreakBroken, 0, 0, new(7, 0, 1, 3), false) },
        { "no dunk", new(7, 1, 0, 1), 0, new(ScoreKind.StreakBroken, 0, 0, new(7, 0, 0, 1), false) },
        { "no score", new(7, 2, 2, 3), 0, new(ScoreKind.FireOut, 0, 0, new(7, 2, 2, 0), false) },
    };

    [Theory]
    [MemberData(nameof(Throws))]
    public void EachThrowIsWorthItsPointsAndCoinsAndMovesTheStreaks(string thrown, ScoreTally before, int points, ScoreResult expected)
    {
        var result = thrown switch
        {
            "dunk" => Scoring.Basket(before, isDunk: true, points, Dial),
            "basket" => Scoring.Basket(before, isDunk: false, points, Dial),
            "no dunk" => Scoring.MissedDunk(before, Dial),
            _ => Scoring.MissedScore(before),
        };

        Assert.Equal(expected, result);
    }
}
