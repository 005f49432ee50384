using Hoopfire.Engine.UI;

namespace Hoopfire.Match;

/// <summary>The score board: the match's points, and its flip cover flashing longer for a dunk than for a plain basket.</summary>
public sealed class ScoreDisplay(GameManager match) : IScorePresenter
{
    private const float DunkFlash = 1.5f;
    private const float BasketFlash = 0.5f;

    /// <inheritdoc/>
    public void Show(in ScoreResult result)
    {
        if (!result.IsBasket)
        {
            return;
        }

        match.flashAnimationScoreFlipcover = result.Kind == ScoreKind.Dunk ? DunkFlash : BasketFlash;
        ShowTotal(result.After.Score);
    }

    public void ShowTotal(int score) => match.scoreTM.text = DecimalText.Of(score);
}
