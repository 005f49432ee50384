using System.Numerics;
using Hoopfire.Court;
using Hoopfire.Engine.Core;
using Hoopfire.Run;

namespace Hoopfire.Match;

/// <summary>The burst over the hoop at every dunk, in the Halloween look while that skin is on.</summary>
public sealed class DunkEffect(Transform hoop, PoolManager pool, ISeasonShown season) : IScorePresenter
{
    /// <inheritdoc/>
    public void Show(in ScoreResult result)
    {
        if (result.Kind != ScoreKind.Dunk)
        {
            return;
        }

        var at = new Vector3(hoop.position.X, Constant.DunkEffectHeight, 0f);
        pool.SpawnFromPool(season.IsHalloweenOn ? PoolKeys.HalloweenDunkEffect : PoolKeys.DunkEffect, at);
    }
}
