namespace Hoopfire.Match;

/// <summary>Shows what scoring decided; the match controller hands every result to its presenters in a fixed order.</summary>
public interface IScorePresenter
{
    /// <summary>Shows one result; a presenter leaves alone the kinds it has nothing to show for.</summary>
    void Show(in ScoreResult result);
}
