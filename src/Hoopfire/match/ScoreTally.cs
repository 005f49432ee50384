namespace Hoopfire.Match;

/// <summary>Where the match's score stands: the points, the dunks in a row, the bonus dial's step and the rim fire's stage.</summary>
/// <param name="BonusStep">Net dunks towards the next bonus: the dial's lit step, 0 for none.</param>
/// <param name="FireLevel">Rim fire stage, 0 (out) to 4.</param>
public readonly record struct ScoreTally(int Score, int DunkStreak, int BonusStep, int FireLevel);
