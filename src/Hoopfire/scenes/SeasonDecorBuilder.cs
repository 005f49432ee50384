using System.Numerics;
using Hoopfire.Engine.Core;

namespace Hoopfire.Scenes;

/// <summary>
/// Builds the seasonal decorations of the match court around a built court. Parts that sit on the hoop ride along
/// with it as it slides; the rest stands still. Everything is left hidden for the season manager to show.
/// </summary>
public static partial class SeasonDecorBuilder
{
    /// <summary>Builds both skins and the four skull fires.</summary>
    public static SeasonDecor Build(Runtime r, Court court)
    {
        var hoop = court.Hoop.transform;
        var board = court.Scoreboard.Root.transform;
        var christmas = BuildChristmas(r, hoop, board, new SeasonChristmasLooks());
        var (halloween, skulls) = BuildHalloween(r, hoop, board, new SeasonHalloweenLooks());
        christmas.SetActive(false);
        halloween.SetActive(false);
        return new SeasonDecor(christmas, halloween, skulls[0], skulls[1], skulls[2], skulls[3]);
    }

    // A group whose children are placed relative to the hoop's centre and that slides with the hoop.
    private static Transform OnHoop(Runtime r, string name, Transform parent, Transform hoop)
    {
        var group = r.CreateObject(name, parent);
        group.AddComponent<SeasonHoopFollower>().hoop = hoop;
        group.transform.position = hoop.position;
        return group.transform;
    }

    // A group whose children are placed relative to the scoreboard's centre, at its size, and that slides with it.
    private static Transform AtBoard(Runtime r, string name, Transform parent, Transform board)
    {
        var group = r.CreateObject(name, parent);
        group.AddComponent<SeasonHoopFollower>().hoop = board;
        group.transform.position = board.position;
        group.transform.localScale = board.lossyScale;
        return group.transform;
    }

    // The court surface under a point, so things beside the court stand on the slope.
    private static Vector3 OnFloor(float x, float z) => CourtLayout.FloorPoint(z) with { X = x };
}
