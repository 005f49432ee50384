namespace Hoopfire.Platform;

/// <summary>One line of an online board: the player's rank, their name as it may be shown, and the score.</summary>
public sealed record BoardEntry(int Rank, string Name, int Score);
