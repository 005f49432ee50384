using Hoopfire.Engine.Core;
using Hoopfire.Engine.Rendering;

namespace Hoopfire.Match;

/// <summary>The streak behind a flying ball: shown on a throw, hidden half a second after the ball lands.</summary>
public sealed class BallTrailController : Component
{
    private const float FadeSeconds = 0.5f;

    /// <summary>The object that draws the streak.</summary>
    public GameObject trail = null!;

    /// <summary>The streak's point history.</summary>
    public TrailRenderer trailRenderer = null!;

    /// <summary>Game time of the last fade request.</summary>
    public float lastSetDisableTime;

    /// <summary>The streak is shown.</summary>
    public bool IsEnable;

    /// <summary>A fade was requested.</summary>
    public bool IsGoingDisable;

    /// <inheritdoc/>
    public override void Awake() => trail.SetActive(false);

    /// <summary>Shows the streak.</summary>
    public void Enable()
    {
        IsEnable = true;
        IsGoingDisable = false;
        trail.SetActive(true);
    }

    /// <summary>Asks the streak to go away shortly.</summary>
    public void Disable()
    {
        IsGoingDisable = true;
        lastSetDisableTime = Time.time;
    }

    /// <summary>Forgets the streak's points so it does not draw a line to where the ball jumps.</summary>
    public void ClearTrail() => trailRenderer.Clear();

    /// <inheritdoc/>
    public override void LateUpdate()
    {
        if (IsGoingDisable && IsEnable && Time.time - lastSetDisableTime >= FadeSeconds)
        {
            IsEnable = false;
            trail.SetActive(false);
        }
    }
}
