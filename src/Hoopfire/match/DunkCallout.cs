using Hoopfire.Engine.UI;

namespace Hoopfire.Match;

/// <summary>The scoreboard's call of a dunk streak, "DUNK x 3".</summary>
public sealed class DunkCallout(Action<string> post) : IScorePresenter
{
    private static readonly NumberedText DunkTexts = new("DUNK x ", "", 100);

    // The calls are made with the first match's presenters, not at the first dunk.
    static DunkCallout()
    {
    }

    /// <inheritdoc/>
    public void Show(in ScoreResult result)
    {
        if (result.Kind == ScoreKind.Dunk)
        {
            post(DunkTexts.For(result.After.DunkStreak));
        }
    }
}
