using System.Numerics;
using Hoopfire.Engine.Core;
using Hoopfire.Run;

namespace Hoopfire.Match;

/// <summary>
/// Shows where to aim at a sliding hoop: a ghost of the rim where the rim will be when a ball let go now from the
/// rack gets there, by the hoop's own rules of motion (its turns at the ends and its stops included), and a marker
/// on the rim's travel under it. Both show once the hoop has started to slide, and the ghost fades
/// out when it would only cover the rim, while the hoop rests.
/// </summary>
public sealed class HoopLeadCue : Component
{
    private const float FallbackFlightSeconds = 1f;

    /// <summary>The sliding hoop.</summary>
    public HoopHandler hoop = null!;

    /// <summary>The ghost rim, drawn at the rim's height.</summary>
    public Transform ghost = null!;

    /// <summary>The marker on the rim's travel.</summary>
    public Transform marker = null!;

    /// <summary>The travel with its marker and the ghost; shown once the hoop has started.</summary>
    public GameObject cue = null!;

    /// <summary>Where a rack ball is let go from, roughly: the middle rack ball's place.</summary>
    public Vector3 launch;

    /// <summary>Plans the flight from the rack to the rim, with the match's ball.</summary>
    public ThrowPlanner planner = null!;

    /// <summary>Below this lead, in world units, the ghost is hidden: it would only cover the rim.</summary>
    public float hideLead = 0.15f;

    // The flight time and the tuning it was planned for: the panel's changes make it plan again.
    private (Vector3 Tuning, Vector3 Rim, float Seconds) flight = (new Vector3(float.NaN), default, 0f);

    /// <summary>Seconds a ball let go now from the rack takes to reach the rim.</summary>
    public float LeadSeconds => flight.Seconds;

    /// <inheritdoc/>
    public override void Start() => cue.SetActive(false);

    /// <inheritdoc/>
    public override void LateUpdate()
    {
        var started = hoop.movingDirection != 0 || hoop.nextDirection != 0;
        if (cue.activeSelf != started)
        {
            cue.SetActive(started);
        }

        if (!started)
        {
            return;
        }

        var rim = hoop.transform.position;
        var x = hoop.LocalXAfter(Plan(rim)) + (rim.X - hoop.transform.localPosition.X);
        ghost.position = new Vector3(x, rim.Y, rim.Z);
        var shown = MathF.Abs(x - rim.X) >= hideLead;
        if (ghost.gameObject.activeSelf != shown)
        {
            ghost.gameObject.SetActive(shown);
        }

        var m = marker.position;
        marker.position = new Vector3(x, m.Y, m.Z);
    }

    private float Plan(Vector3 rim)
    {
        var tuning = new Vector3(Constant.xStrength, Constant.zStrength, Constant.gravity);
        var still = new Vector3(0f, rim.Y, rim.Z);
        if (tuning != flight.Tuning || still != flight.Rim)
        {
            flight = (tuning, still, planner.SecondsTo(launch, still) ?? FallbackFlightSeconds);
        }

        return flight.Seconds;
    }
}
