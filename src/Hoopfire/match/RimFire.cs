using Hoopfire.Court;
using Hoopfire.Engine.Rendering;

namespace Hoopfire.Match;

/// <summary>
/// The fire on the rim: its rate and the rim's glowing material rise with each stage the dunks reach, and at
/// Halloween the skull fires beside the hoop light up with it. The rim's looks run from cold to the third stage.
/// </summary>
public sealed class RimFire(ParticleEmitter fire, MeshRenderer rim, Material[] looks, SeasonSkinManager seasons, ISeasonShown season) : IScorePresenter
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
                Set(0f, looks[0], false);
                break;
            case 1:
                Set(50f, looks[1], true);
                break;
            case 2:
                Set(200f, looks[2], true);
                break;
            case 3:
                Set(500f, looks[3], true);
                break;
        }

        if (season.IsHalloweenOn)
        {
            seasons.UpdateHoopFireEffectBySkin(level);
        }
    }

    private void Set(float rate, Material look, bool shown)
    {
        fire.rateOverTime = rate;
        rim.material = look;
        fire.gameObject.SetActive(shown);
    }
}
