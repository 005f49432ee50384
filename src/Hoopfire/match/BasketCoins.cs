using System.Numerics;
using Hoopfire.Court;

namespace Hoopfire.Match;

/// <summary>
/// The coins a basket earns: each pops out of the hoop, as candy too at Halloween and as candy alone at Christmas,
/// then the coin counter adds them up.
/// </summary>
public sealed class BasketCoins(GameManager match) : IScorePresenter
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

        match.coinUpdater.UpdateCoin(result.Coins);
    }

    private void FlipUp()
    {
        var p = match.hoopHandler.transform.position;
        var dx = match.Runtime.Random.Range(-0.45f, 0.45f);
        var dy = match.Runtime.Random.Range(-0.4f, 0.25f);
        var at = new Vector3(p.X + dx, p.Y + dy, p.Z);
        var pool = match.poolManager;
        if (match.IsHalloweenOn)
        {
            pool.SpawnFromPool(PoolKeys.FlipUpCandy, at);
            pool.SpawnFromPool(PoolKeys.FlipUpCoin, at);
        }
        else if (match.IsChristmasOn)
        {
            pool.SpawnFromPool(PoolKeys.FlipUpCandyChristmas, at);
        }
        else
        {
            pool.SpawnFromPool(PoolKeys.FlipUpCoin, at);
        }
    }
}
