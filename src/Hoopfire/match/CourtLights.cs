using Hoopfire.Court;
using Hoopfire.Engine.Core;

namespace Hoopfire.Match;

/// <summary>The court's flashing lights and materials: every dunk sets them flashing for three seconds.</summary>
public sealed class CourtLights : IScorePresenter
{
    private const float DunkFlashSeconds = 3f;
    private readonly Component owner;
    private readonly Action turnOff;

    /// <summary>Lights whose timed turn-off runs on <paramref name="owner"/>, and ends with it.</summary>
    public CourtLights(Component owner)
    {
        this.owner = owner;
        turnOff = TurnOff;
    }

    /// <inheritdoc/>
    public void Show(in ScoreResult result)
    {
        if (result.Kind != ScoreKind.Dunk)
        {
            return;
        }

        Switch(true);
        owner.Invoke(turnOff, DunkFlashSeconds);
    }

    /// <summary>Starts or stops every flashing light and material of the court that is shown.</summary>
    public void Switch(bool on)
    {
        var flashes = owner.Runtime.Feature<CourtFlashes>();
        foreach (var material in flashes.Materials)
        {
            if (!material.gameObject.activeInHierarchy)
            {
                continue;
            }

            if (on)
            {
                material.TurnOn();
            }
            else
            {
                material.TurnOff();
            }
        }

        foreach (var light in flashes.Lights)
        {
            if (!light.gameObject.activeInHierarchy)
            {
                continue;
            }

            if (on)
            {
                light.TurnOn();
            }
            else
            {
                light.TurnOff();
            }
        }
    }

    private void TurnOff() => Switch(false);
}
