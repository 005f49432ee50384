/*
 * Stores ball skins through the rig's beforeMenu hook, then reads the material names of the rack
 * balls to see which skin each slot shows.
 */
using Hoopfire.Engine.Rendering;
using Hoopfire.Run;
using Hoopfire.Scenes;

namespace Hoopfire.Tests.Scenes;

public sealed class RackSkinTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void TheRackBallsOfAMatchWearTheSkinsOfTheirSlots(int mode)
    {
        var rig = new GameSceneRig(mode, beforeMenu: (_, _) =>
        {
            // SelectBall takes the skin first and the slot second, so Ball2 gets skin 5. Slot 3 is
            // not set here and must show skin 0.
            PrefsUtil.SelectBall(5, 2);
            PrefsUtil.SelectBall(11, 4);
        });

        string Look(string ball) => rig.Runtime.Find(ball)!.GetComponent<MeshRenderer>()!.material!.name;

        Assert.Equal("Ball" + BallSkins.Name(5), Look("Ball2"));
        Assert.Equal("Ball" + BallSkins.Name(11), Look("Ball4"));
        Assert.Equal("Ball" + BallSkins.Name(0), Look("Ball3"));
    }

    [Theory]
    [InlineData(1, 99)]
    [InlineData(3, -1)]
    [InlineData(4, int.MaxValue)]
    public void ASlotHoldingASkinTheGameLacksShowsTheDefaultBallInTheMenuAndTheMatch(int slot, int skin)
    {
        var rig = new GameSceneRig(0, beforeMenu: (_, _) => PrefsUtil.SelectBall(skin, slot));

        rig.Host.Step(120);

        Assert.Equal("Ball" + BallSkins.Name(0), rig.Runtime.Find("Ball" + slot)!.GetComponent<MeshRenderer>()!.material!.name);
        // The default is only shown in place of the unknown skin; the stored number must stay as
        // it was.
        Assert.Equal(skin, PrefsUtil.GetSelectedBall(slot));
    }
}
