using Hoopfire.Engine.Core;
using Hoopfire.Engine.Rendering;

namespace Hoopfire.Match;

/// <summary>The streak behind a flying ball: shown on a throw, hidden half a second after the ball lands.</summary>
public sealed class BallTrailController : Component
{
    private const float FadeSeconds = 0.5f;

    public GameObject trail = null!;

    public TrailRenderer trailRenderer = null!;

    /// <summary>Game time of the last fade request.</summary>
    public float lastSetDisableTime;

    public bool IsEnable;

    /// <summary>A fade was requested.</summary>
    public bool IsGoingDisable;

    /// <inheritdoc/>
    public override void Awake() => trail.SetActive(false);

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
