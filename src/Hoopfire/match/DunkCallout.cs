namespace Hoopfire.Match;

/// <summary>The scoreboard's call of a dunk streak, "DUNK x 3".</summary>
public sealed class DunkCallout(Action<string> post, BoardTexts texts) : IScorePresenter
{
    /// <inheritdoc/>
    public void Show(in ScoreResult result)
    {
        if (result.Kind == ScoreKind.Dunk)
        {
            post(texts.Dunk.For(result.After.DunkStreak));
        }
    }
}
