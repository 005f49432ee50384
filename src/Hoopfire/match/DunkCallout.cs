namespace Hoopfire.Match;

/// <summary>The scoreboard's call of a dunk streak, "DUNK x 3".</summary>
public sealed class DunkCallout(GameManager match) : IScorePresenter
{
    /// <inheritdoc/>
    public void Show(in ScoreResult result)
    {
        if (result.Kind == ScoreKind.Dunk)
        {
            match.UpdateBoardMessage(match.Runtime.Feature<BoardTexts>().Dunk.For(result.After.DunkStreak));
        }
    }
}
