using System.Numerics;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Rendering;

namespace Hoopfire.Court;

/// <summary>
/// The places in the rack's tray where a ball can lie free: in a row along the bumper (and one behind it when that
/// is full), clear of every other ball, its whole circle inside the view, so a press finds it. The places nearest
/// the middle come first, where a thrown ball left its gap.
/// </summary>
public sealed class TrayPlaces
{
    private const float Step = 0.05f;
    private const float Clearance = 0.04f;

    // A ball that touches another above the other's middle by more than this share of their distance leans on it.
    private const float LeaningSine = 0.17f;
    private readonly float halfWidth;
    private readonly float radius;
    private readonly (float Z, float Y)[] rows;

    /// <param name="halfWidth">Half the tray's inside width.</param>
    /// <param name="radius">A ball's radius.</param>
    /// <param name="rows">Depth and resting height of each row's ball centres, the bumper's row first.</param>
    public TrayPlaces(float halfWidth, float radius, (float Z, float Y)[] rows)
    {
        this.halfWidth = halfWidth;
        this.radius = radius;
        this.rows = rows;
    }

    /// <summary>True when a ball at <paramref name="at"/> leans on a ball at <paramref name="other"/>: touching it, and above its middle.</summary>
    public bool LeansOn(Vector3 at, Vector3 other)
    {
        var distance = Vector3.Distance(at, other);
        return distance < 2f * radius + Clearance && at.Y - other.Y > LeaningSine * distance;
    }

    /// <summary>True when the whole circle of a ball at <paramref name="at"/> lies inside the view.</summary>
    public bool WhollyInView(Camera camera, ScreenInfo screen, Vector3 at)
    {
        var centre = camera.WorldToScreenPoint(at);
        var edge = camera.WorldToScreenPoint(at + camera.transform.right * radius);
        var r = Vector2.Distance(new Vector2(centre.X, centre.Y), new Vector2(edge.X, edge.Y));
        return centre.Z > 0f && centre.X - r >= 0f && centre.Y - r >= 0f && centre.X + r <= screen.width && centre.Y + r <= screen.height;
    }

    /// <summary>The free place nearest the middle of the first row that has one, or none when the tray is full.</summary>
    public Vector3? Free(Camera camera, ScreenInfo screen, IReadOnlyList<Vector3> others)
    {
        var steps = (int)((halfWidth - radius) / Step);
        foreach (var (z, y) in rows)
        {
            for (var i = 0; i <= 2 * steps; i++)
            {
                // 0, +1, -1, +2, -2 ... steps from the middle.
                var offset = (i + 1) / 2 * (i % 2 == 1 ? 1 : -1);
                var place = new Vector3(offset * Step, y, z);
                if (IsClear(place, others) && WhollyInView(camera, screen, place))
                {
                    return place;
                }
            }
        }

        return null;
    }

    private bool IsClear(Vector3 place, IReadOnlyList<Vector3> others)
    {
        for (var i = 0; i < others.Count; i++)
        {
            if (Vector3.Distance(place, others[i]) < 2f * radius + Clearance)
            {
                return false;
            }
        }

        return true;
    }
}
