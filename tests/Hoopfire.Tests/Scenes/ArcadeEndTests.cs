using Hoopfire.Match;

namespace Hoopfire.Tests.Scenes;

public sealed class ArcadeEndTests
{
    /// <summary>
    /// With these seeds a ball once bounced off the court over a side rail into the pit beside it, out of the
    /// player's reach and touching nothing that ends a throw, and the match never ended.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(7)]
    public void AnAutoplayedArcadeMatchRunsOutOfBalls(int seed)
    {
        var rig = new GameSceneRig(1, seed);
        var autoplayer = new Autoplayer(rig.Runtime, seed);
        rig.Host.BeforeFrame = autoplayer.BeforeFrame;
        for (var i = 0; i < 12000 && rig.Match.gameState != GameState.GameOver; i++)
        {
            rig.Host.Step();
        }

        Assert.Equal(GameState.GameOver, rig.Match.gameState);
    }
}
