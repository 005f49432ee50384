using System.Numerics;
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

    // Plans kept by what they were planned from: the heights and depths of the ball and the rim, and the tuning. The
    // band does not hang on sideways places, so a hoop sliding from side to side or a ball moved sideways needs no
    // new flights, and a sweep that passes where an earlier one did (the same ball swept the same way) finds its
    // bands planned. Each place has one slot, which a newer plan takes over; nothing is allocated after the start.
    private const int PlanRoom = 512;
    private readonly KeptPlan[] plans = new KeptPlan[PlanRoom];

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
        var places = new Vector4(ball.Y, ball.Z, rim.Y, rim.Z);
        var tuning = new Vector3(Constant.xStrength, Constant.zStrength, Constant.gravity);
        ref var plan = ref plans[HashCode.Combine(places, tuning) & (PlanRoom - 1)];
        if (!plan.Made || plan.Places != places || plan.Tuning != tuning)
        {
            plan = new KeptPlan(places, tuning, planner.ScoringGaps(ball, rim, opening), true);
        }

        return plan.Gaps;
    }

    private readonly record struct KeptPlan(Vector4 Places, Vector3 Tuning, (float Low, float High)? Gaps, bool Made);
}
