namespace Hoopfire.Platform;

/// <summary>Where the player stands on one board: their rank, best and name there, all null when they are not on it.</summary>
public sealed record MyStanding(int? Rank, int? Score, string? Name = null);
