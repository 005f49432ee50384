using System.Numerics;
using Hoopfire.Autoplay;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.UI;
using Hoopfire.Run;

namespace Hoopfire.Match;

/// <summary>
/// Marks on the power bar the band of strengths that would drop the held ball through the rim of a still hoop from
/// where it is held now. The flight planner flies the ball ahead for the gaps at the near and far edge of the rim's
/// opening; the band lies between them, in the bar's own scale (the gap over <see cref="DragController.maxStrengthUp"/>).
/// </summary>
public sealed class PowerBarSweetZone : Component
{
    /// <summary>The drag controller whose held ball is measured.</summary>
    public DragController drag = null!;

    /// <summary>The band drawn over the bar.</summary>
    public RectTransform band = null!;

    /// <summary>The hoop whose rim the throw must go through.</summary>
    public Transform hoop = null!;

    /// <summary>How far from the rim's centre a ball's centre may pass and still drop cleanly through.</summary>
    public float opening;

    /// <summary>Plans the flights; its ball must be the held ball's kind.</summary>
    public ThrowPlanner planner = null!;

    // The last planned band and what it was planned from: a ball held still under the same hoop and tuning needs no
    // new flights.
    private (Vector3 Ball, Vector3 Hoop, Vector3 Tuning, (float Low, float High)? Gaps) planned = (new Vector3(float.NaN), default, default, null);

    /// <inheritdoc/>
    public override void Start() => band.gameObject.SetActive(false);

    /// <inheritdoc/>
    public override void LateUpdate()
    {
        var zone = drag.holdingBall is { } ball ? Plan(ball.transform.position, hoop.position) : null;
        if (zone is not { } gaps)
        {
            band.gameObject.SetActive(false);
            return;
        }

        var low = Math.Clamp(gaps.Low / drag.maxStrengthUp, 0f, 1f);
        var high = Math.Clamp(gaps.High / drag.maxStrengthUp, 0f, 1f);
        band.anchorMin = new Vector2(low, 0f);
        band.anchorMax = new Vector2(MathF.Max(high, low + 0.01f), 1f);
        band.gameObject.SetActive(true);
    }

    private (float Low, float High)? Plan(Vector3 ball, Vector3 rim)
    {
        var tuning = new Vector3(Constant.xStrength, Constant.zStrength, Constant.gravity);
        if (ball != planned.Ball || rim != planned.Hoop || tuning != planned.Tuning)
        {
            planned = (ball, rim, tuning, planner.ScoringGaps(ball, rim, opening));
        }

        return planned.Gaps;
    }
}
