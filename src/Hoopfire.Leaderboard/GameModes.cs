namespace Hoopfire.Leaderboard;

/// <summary>The game's match modes, named as its `--mode` names them.</summary>
public static class GameModes
{
    public static readonly IReadOnlySet<string> All = new HashSet<string>(StringComparer.Ordinal) { "classic", "arcade" };

    public static string Check(string? mode) =>
        mode is not null && All.Contains(mode) ? mode : throw new ApiRefusal(StatusCodes.Status400BadRequest, "the mode is not classic or arcade");
}
