namespace Hoopfire.Match;

/// <summary>
/// What a basket or a failed throw is worth and what it does to the dunk streak, the bonus dial and the rim fire. It
/// only decides: the match controller books the result and hands it to the presenters that show it.
/// </summary>
public static class Scoring
{
    /// <summary>The rim fire's top stage; dunks past it keep it there.</summary>
    public const int TopFireLevel = 4;

    /// <summary>
    /// A basket worth <paramref name="points"/> before its dunk bonus; a dunk adds the dial's new step to them and
    /// earns one coin more than the dunks in a row, a plain basket one coin.
    /// </summary>
    public static ScoreResult Basket(ScoreTally before, bool isDunk, int points, int dialSteps)
    {
        if (!isDunk)
        {
            var plain = before with { Score = before.Score + points, DunkStreak = 0 };
            return new ScoreResult(ScoreKind.Basket, points, 1, plain, Fills(plain, dialSteps));
        }

        var step = before.BonusStep + 1;
        var gained = points + step;
        var after = new ScoreTally(
            Score: before.Score + gained,
            DunkStreak: before.DunkStreak + 1,
            BonusStep: step,
            FireLevel: before.FireLevel < TopFireLevel ? before.FireLevel + 1 : before.FireLevel);
        return new ScoreResult(ScoreKind.Dunk, gained, after.DunkStreak + 1, after, Fills(after, dialSteps));
    }

    /// <summary>A throw that ended without a dunk: the streak breaks and the dial slips back one step, never below none.</summary>
    public static ScoreResult MissedDunk(ScoreTally before, int dialSteps)
    {
        var after = before with { DunkStreak = 0, BonusStep = before.BonusStep > 0 ? before.BonusStep - 1 : before.BonusStep };
        return new ScoreResult(ScoreKind.StreakBroken, 0, 0, after, Fills(after, dialSteps));
    }

    /// <summary>A throw that ended without scoring: the rim fire goes out.</summary>
    public static ScoreResult MissedScore(ScoreTally before) =>
        new(ScoreKind.FireOut, 0, 0, before with { FireLevel = 0 }, false);

    private static bool Fills(ScoreTally after, int dialSteps) => after.BonusStep != 0 && after.BonusStep == dialSteps;
}
