/*
 * Wins chosen prizes on a MiniHoopRig and checks the prize card's caption and collect button
 * before and after collecting. Each test lands on a segment of the wanted kind with WinOn, steps a
 * frame and reads the texts. The ball tests cover both outcomes: a new ball goes into a slot,
 * while one already owned turns into coins.
 */
using Hoopfire.Engine.UI;
using Hoopfire.Progress;
using Hoopfire.Run;
using Hoopfire.Scenes;
using Hoopfire.Tests.Progress;

namespace Hoopfire.Tests.Scenes.Looks;

public sealed class PrizeCardTests
{
    [Theory]
    [InlineData(WheelPartType.Coin, "COINS", "COINS ADDED")]
    [InlineData(WheelPartType.Dollar, "DOLLARS", "DOLLARS ADDED")]
    public void TheCardNamesACurrencyPrizeAndSaysWhenItWasAdded(WheelPartType kind, string named, string added)
    {
        var rig = new MiniHoopRig();
        rig.WinOn(rig.Segment(kind));
        rig.Host.Step();
        // Both texts are kept now because collecting changes the caption.
        var shown = (Caption(rig), CollectLabel(rig));

        rig.Game.Collect();
        rig.Host.Step();

        Assert.Equal((named, "COLLECT"), shown);
        Assert.Equal(added, Caption(rig));
    }

    [Fact]
    public void ANewBallIsNamedItsCollectButtonSaysItsSlotAndTheCardSaysWhereItWent()
    {
        var rig = new MiniHoopRig();
        rig.WinOn(rig.Segment(WheelPartType.Ball));
        rig.Host.Step();
        // The test doesn't choose the ball, so it reads which one was won from the icon. Sprite
        // names count from one and skins from zero: "ShopBall4" gives skin 3.
        var skin = int.Parse(rig.Game.rewardIcon!.sprite!.name["ShopBall".Length..]) - 1;
        var name = BallSkins.Name(skin).ToUpperInvariant();
        var shown = (Caption(rig), CollectLabel(rig));

        rig.Game.Collect();
        rig.Host.Step();

        Assert.Equal(("NEW BALL: " + name, "COLLECT TO SLOT " + PrizeCaption.PrizeSlot), shown);
        Assert.Equal(name + " IS IN BALL SLOT " + PrizeCaption.PrizeSlot, Caption(rig));
        // Checks the saved selection too, so the caption can't claim a slot the ball never
        // reached.
        Assert.Equal(skin, PrefsUtil.GetSelectedBall(PrizeCaption.PrizeSlot));
    }

    [Fact]
    public void ABallAlreadyOwnedIsCalledSoAndThenCollectedAsCoins()
    {
        var rig = new MiniHoopRig((store, _) =>
        {
            // Marks each skin from 1 up as owned, under its number as the key, so whichever of
            // them the wheel gives is a duplicate. Skin 0 is left unmarked.
            for (var skin = 1; skin < BallSkins.Count; skin++)
            {
                store.SetInt(skin.ToString(System.Globalization.CultureInfo.InvariantCulture), 1);
            }
        });
        rig.WinOn(rig.Segment(WheelPartType.Ball));
        rig.Host.Step();
        var duplicate = Caption(rig);
        // The duplicate notice gives way to the coin prize by itself in this time, with no call to
        // Collect.
        rig.Seconds(1.6f);

        Assert.Equal("YOU HAVE THIS BALL: 500 COINS INSTEAD", duplicate);
        Assert.Equal(("COINS", "COLLECT"), (Caption(rig), CollectLabel(rig)));
    }

    private static string Caption(MiniHoopRig rig) => rig.Runtime.Find("PrizeName")!.GetComponent<Text>()!.text;

    private static string CollectLabel(MiniHoopRig rig) => rig.Game.collectBtn!.transform.Find("Text")!.gameObject.GetComponent<Text>()!.text;
}
