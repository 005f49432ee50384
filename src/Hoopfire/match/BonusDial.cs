using Hoopfire.Engine.Core;

namespace Hoopfire.Match;

/// <summary>
/// The mode's bonus dial: one step lit for each net dunk of the streak, and the glow that comes with a dunk and stays
/// until the dial falls back to none.
/// </summary>
public sealed class BonusDial : IScorePresenter
{
    private readonly Component owner;
    private readonly GameObject[] steps;
    private readonly GameObject glow;
    private readonly Action clear;

    /// <summary>A dial of <paramref name="steps"/> and its <paramref name="glow"/>; its timed clearing runs on <paramref name="owner"/> and ends with it.</summary>
    public BonusDial(Component owner, GameObject[] steps, GameObject glow)
    {
        this.owner = owner;
        this.steps = steps;
        this.glow = glow;
        clear = Clear;
    }

    /// <inheritdoc/>
    public void Show(in ScoreResult result)
    {
        if (result.Kind == ScoreKind.Dunk)
        {
            glow.SetActive(true);
        }

        if (result.Kind != ScoreKind.FireOut)
        {
            Light(result.After.BonusStep);
        }
    }

    /// <summary>Turns every step off after a granted bonus has been on show for <paramref name="seconds"/>.</summary>
    public void ClearAfter(float seconds) => owner.Invoke(clear, seconds);

    private void Light(int step)
    {
        HideAll(steps);
        if (step == 0)
        {
            glow.SetActive(false);
            return;
        }

        steps[step - 1].SetActive(true);
    }

    private void Clear() => HideAll(steps);

    private static void HideAll(GameObject[] steps)
    {
        foreach (var step in steps)
        {
            step.SetActive(false);
        }
    }
}
