namespace Hoopfire.Match;

/// <summary>What a throw came to, as far as the score is concerned.</summary>
public enum ScoreKind
{
    /// <summary>A basket that touched the rim or the board on the way: it breaks the dunk streak.</summary>
    Basket,

    /// <summary>A clean basket: the streak, the bonus dial and the rim fire go up.</summary>
    Dunk,

    /// <summary>A throw that ended without a dunk: the streak breaks and the bonus dial slips back a step.</summary>
    StreakBroken,

    /// <summary>A throw that ended without scoring: the rim fire goes out.</summary>
    FireOut,
}
