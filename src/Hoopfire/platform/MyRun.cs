namespace Hoopfire.Platform;

/// <summary>One of the player's last runs as the leaderboard tells it: the mode, the claimed score and where it stands.</summary>
public sealed record MyRun(string Mode, int Score, MyRunState State);
