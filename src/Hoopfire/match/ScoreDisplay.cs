using Hoopfire.Engine.Rendering;
using Hoopfire.Engine.UI;

namespace Hoopfire.Match;

/// <summary>The score board: the match's points, and its flip cover flashing longer for a dunk than for a plain basket.</summary>
public sealed class ScoreDisplay(TextMesh board, CoverFlash cover) : IScorePresenter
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

        cover.level = result.Kind == ScoreKind.Dunk ? DunkFlash : BasketFlash;
        ShowTotal(result.After.Score);
    }

    /// <summary>Shows the match's points.</summary>
    public void ShowTotal(int score) => board.text = DecimalText.Of(score);
}
