using System.Numerics;
using Hoopfire.Court;
using Hoopfire.Engine.Core;

namespace Hoopfire.Match;

/// <summary>
/// The coins a basket earns: each pops out of the hoop, as candy too at Halloween and as candy alone at Christmas,
/// then the coin counter adds them up.
/// </summary>
public sealed class BasketCoins(Runtime runtime, Transform hoop, PoolManager pool, CoinUpdater counter, ISeasonShown season) : IScorePresenter
{
    /// <inheritdoc/>
    public void Show(in ScoreResult result)
    {
        if (!result.IsBasket)
        {
            return;
        }

        for (var i = 0; i < result.Coins; i++)
        {
            FlipUp();
        }

        counter.UpdateCoin(result.Coins);
    }

    private void FlipUp()
    {
        var p = hoop.position;
        var dx = runtime.Random.Range(-0.45f, 0.45f);
        var dy = runtime.Random.Range(-0.4f, 0.25f);
        var at = new Vector3(p.X + dx, p.Y + dy, p.Z);
        if (season.IsHalloweenOn)
        {
            pool.SpawnFromPool(PoolKeys.FlipUpCandy, at);
            pool.SpawnFromPool(PoolKeys.FlipUpCoin, at);
        }
        else if (season.IsChristmasOn)
        {
            pool.SpawnFromPool(PoolKeys.FlipUpCandyChristmas, at);
        }
        else
        {
            pool.SpawnFromPool(PoolKeys.FlipUpCoin, at);
        }
    }
}
