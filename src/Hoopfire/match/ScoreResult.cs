namespace Hoopfire.Match;

/// <summary>
/// What one throw did to the match, as scoring decided it: its kind, the points and coins it earned, the tally after
/// it and whether it filled the bonus dial. The match books it and its presenters show it; none of them changes it.
/// </summary>
/// <param name="Coins">Coins earned, each one popping from the hoop.</param>
/// <param name="After">The tally once the throw is counted.</param>
/// <param name="FillsBonus">The dial's last step is lit: the mode grants its bonus.</param>
public readonly record struct ScoreResult(ScoreKind Kind, int Points, int Coins, ScoreTally After, bool FillsBonus)
{
    public bool IsBasket => Kind is ScoreKind.Basket or ScoreKind.Dunk;
}
