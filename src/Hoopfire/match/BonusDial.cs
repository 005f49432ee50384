using Hoopfire.Engine.Core;

namespace Hoopfire.Match;

/// <summary>
/// The mode's bonus dial: one step lit for each net dunk of the streak, and the glow that comes with a dunk and stays
/// until the dial falls back to none.
/// </summary>
public sealed class BonusDial : IScorePresenter
{
    private readonly GameManager match;
    private readonly Action clear;

    /// <summary>The dial of <paramref name="match"/>'s mode; its timed clearing runs on the match and ends with it.</summary>
    public BonusDial(GameManager match)
    {
        this.match = match;
        clear = Clear;
    }

    private GameObject[] Steps => match.rules.BonusSteps(match);

    /// <inheritdoc/>
    public void Show(in ScoreResult result)
    {
        if (result.Kind == ScoreKind.Dunk)
        {
            match.bonusIdleEffect.SetActive(true);
        }

        if (result.Kind != ScoreKind.FireOut)
        {
            Light(result.After.BonusStep);
        }
    }

    /// <summary>Turns every step off after a granted bonus has been on show for <paramref name="seconds"/>.</summary>
    public void ClearAfter(float seconds) => match.Invoke(clear, seconds);

    private void Light(int step)
    {
        var steps = Steps;
        HideAll(steps);
        if (step == 0)
        {
            match.bonusIdleEffect.SetActive(false);
            return;
        }

        steps[step - 1].SetActive(true);
    }

    private void Clear() => HideAll(Steps);

    private static void HideAll(GameObject[] steps)
    {
        foreach (var step in steps)
        {
            step.SetActive(false);
        }
    }
}
