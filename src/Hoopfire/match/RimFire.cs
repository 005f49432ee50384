using Hoopfire.Engine.Rendering;

namespace Hoopfire.Match;

/// <summary>
/// The fire on the rim: its rate and the rim's glowing material rise with each stage the dunks reach, and at
/// Halloween the skull fires beside the hoop light up with it.
/// </summary>
public sealed class RimFire(GameManager match) : IScorePresenter
{
    /// <inheritdoc/>
    public void Show(in ScoreResult result)
    {
        if (result.Kind == ScoreKind.StreakBroken)
        {
            return;
        }

        // Past the third stage the rim keeps the third's look; only the skull fires have a fourth.
        var level = result.After.FireLevel;
        switch (level)
        {
            case 0:
                Set(0f, match.hoopCircleMt, false);
                break;
            case 1:
                Set(50f, match.hoopCircleOnFireMt1, true);
                break;
            case 2:
                Set(200f, match.hoopCircleOnFireMt2, true);
                break;
            case 3:
                Set(500f, match.hoopCircleOnFireMt3, true);
                break;
        }

        if (match.IsHalloweenOn)
        {
            match.seasonSkinManager.UpdateHoopFireEffectBySkin(level);
        }
    }

    private void Set(float rate, Material rim, bool shown)
    {
        match.hoopFireEffectEmissionModule.rateOverTime = rate;
        match.hoopCirleRd.material = rim;
        match.hoopFireEffect.gameObject.SetActive(shown);
    }
}
