using Hoopfire.Platform;

namespace Hoopfire.Scenes;

/// <summary>What the scenes are handed when the app starts: the services and the launch choices.</summary>
public sealed class SceneContext
{
    public required AppServices Services { get; init; }

    /// <summary>True when no window draws the scenes.</summary>
    public bool Headless { get; init; }

    /// <summary>Scripted advertising outcome; the house-ad player when null.</summary>
    public ScriptedAdOutcome? AdsMode { get; init; }

    /// <summary>HTTPS base address of the list of other games; empty means none.</summary>
    public string MoreGamesUrl { get; init; } = "";

    /// <summary>Base address of the online leaderboard; empty means the game is offline.</summary>
    public string LeaderboardUrl { get; init; } = "";

    /// <summary>The player's side of the online leaderboard; null when the game is offline or replays a recording.</summary>
    public OnlineLeaderboard? Online { get; init; }
}
