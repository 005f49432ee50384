using System.Numerics;
using Hoopfire.Court;
using Hoopfire.Run;

namespace Hoopfire.Match;

/// <summary>The burst over the hoop at every dunk, in the Halloween look while that skin is on.</summary>
public sealed class DunkEffect(GameManager match) : IScorePresenter
{
    /// <inheritdoc/>
    public void Show(in ScoreResult result)
    {
        if (result.Kind != ScoreKind.Dunk)
        {
            return;
        }

        var at = new Vector3(match.hoopHandler.transform.position.X, Constant.DunkEffectHeight, 0f);
        match.poolManager.SpawnFromPool(match.IsHalloweenOn ? PoolKeys.HalloweenDunkEffect : PoolKeys.DunkEffect, at);
    }
}
