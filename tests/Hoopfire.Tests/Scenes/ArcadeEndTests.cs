using Hoopfire.Autoplay;
using Hoopfire.Match;
using Hoopfire.Run;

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
    public void AnAutoplayedArcadeMatchRunsOutOfBallsAfterItsSecondChance(int seed)
    {
        var rig = new GameSceneRig(1, seed);
        var autoplayer = new Autoplayer(rig.Runtime, seed);
        rig.Host.BeforeFrame = autoplayer.BeforeFrame;
        for (var i = 0; i < 24000 && !(rig.Match.gameState == GameState.GameOver && rig.Match.usedExtraChange); i++)
        {
            rig.Host.Step();
        }

        rig.Host.StepSeconds(5f);
        Assert.Equal(GameState.GameOver, rig.Match.gameState);
        Assert.Equal(rig.Match.score, PrefsUtil.GetBestArcade());
    }
}
