/*
 * Tests the prize wheel piece by piece: how a flick becomes a spin, how long the spin is driven,
 * what the pointer records and what each kind of segment pays. Most cases skip the throw and the
 * physical spin by calling rig.WinOn, which scores, sets the pointer's segment and ends the
 * rotation, leaving the result panel to inspect. Collect then pays the prize, and the delayed
 * buttons are checked by stepping time to just before and just after they are due. Balances and
 * owned skins are placed in the store through the rig's callback, before the scene is built.
 */
using System.Numerics;
using Hoopfire.Engine.Physics;
using Hoopfire.Progress;
using Hoopfire.Scenes;

namespace Hoopfire.Tests.Progress;

public sealed class MiniHoopWheelTests
{
    /// <summary>
    /// The larger signed component decides, not the larger magnitude: (-1, -3) spins by -1, giving
    /// direction -1 and strength 1. It must be more than 0.01 from zero to count, so 0.01 is
    /// refused and 0.011 taken. A magnitude under 0.5 is replaced by a random strength from 0.7 to
    /// 1.5, while exactly 0.5 is kept, as the last row shows.
    /// </summary>
    public static TheoryData<float, float, bool, int, float, float> Flicks => new()
    {
        // x, y, taken, direction, lowest strength, highest strength
        { 0.3f, -2f, true, 1, 0.7f, 1.5f },
        { -3f, 0.005f, false, 1, 0f, 0f },
        { 2f, 1f, true, 1, 2f, 2f },
        { 0.2f, 3.5f, true, 1, 3.5f, 3.5f },
        { -1f, -3f, true, -1, 1f, 1f },
        { -0.4f, -0.6f, true, -1, 0.7f, 1.5f },
        { 0f, 0.01f, false, 1, 0f, 0f },
        { 0.011f, -5f, true, 1, 0.7f, 1.5f },
        { -0.5f, -0.9f, true, -1, 0.5f, 0.5f },
    };

    [Theory]
    [MemberData(nameof(Flicks))]
    public void AFlickSpinsByTheLargerSignedComponentWithARandomStrengthWhenWeak(float x, float y, bool taken, int direction, float lowest, float highest)
    {
        var rig = new MiniHoopRig();
        rig.WinOn(rig.Segments[0]);
        // Arms the wheel drag so its state afterwards tells the outcomes apart: a taken flick
        // switches it off, a refused one leaves it on for another try.
        rig.Drag.SetDragForSpinner(true);

        // The z of 9 exceeds every x and y in the table, so a spin that took it into account would
        // miss the expected strength.
        rig.Game.OnRotateWheel(new Vector3(x, y, 9f));

        Assert.Equal(taken, rig.Game.rotated);
        Assert.Equal(!taken, rig.Drag.IsDragForSpinner());
        Assert.InRange(rig.Game.forceStr, lowest, highest);
        Assert.Equal(direction, rig.Game.forceDirection);
    }

    [Theory]
    [InlineData(1f, 1.25f)]
    [InlineData(2f, 2.5f)]
    [InlineData(3.2f, 4f)]
    public void ASpinIsDrivenForItsStrengthOverPointEightSecondsOfPhysicsTime(float strength, float seconds)
    {
        var rig = new MiniHoopRig();
        rig.WinOn(rig.Segments[0]);
        rig.Game.OnRotateWheel(new Vector3(0f, strength, 0f));

        // Strength falls by 0.8 per second, so 1 lasts 1.25 seconds, or 75 frames at 60 per
        // second. The tolerance of a frame and a half absorbs rounding in the count.
        var steps = 0;
        while (rig.Game.forceStr > 0f)
        {
            rig.Host.Step();
            steps++;
        }

        Assert.InRange(steps / 60f, seconds - 1.5f / 60f, seconds + 1.5f / 60f);
    }

    [Theory]
    [InlineData(WheelPartType.Coin, "Coin", "Coin")]
    [InlineData(WheelPartType.Dollar, "Dollar", "Dollar")]
    public void ACoinOrDollarSegmentShowsItsAmountAndCollectingAddsItThroughItsCounter(WheelPartType kind, string picture, string key)
    {
        // Starting from 40 shows that the prize is added to the balance and does not replace it.
        var rig = new MiniHoopRig((store, _) => store.SetInt(key, 40));
        var segment = rig.Segment(kind);

        rig.WinOn(segment);

        Assert.True(MiniHoopRig.Shown(rig.Game.rewardPn));
        Assert.True(MiniHoopRig.Shown(rig.Game.collectBtn));
        Assert.False(MiniHoopRig.Shown(rig.Game.homeBtnInWinPn));
        Assert.Equal(segment.amount.ToString(System.Globalization.CultureInfo.InvariantCulture), rig.Game.rewardAmountTxt!.text);
        Assert.Equal(picture, rig.Game.rewardIcon!.sprite!.name);

        rig.Game.Collect();

        Assert.Equal(40 + segment.amount, rig.Store.Saved[key]);
        Assert.False(MiniHoopRig.Shown(rig.Game.collectBtn));
        Assert.Equal(1, rig.CollectPlays);
        // Together with the next step this brackets a delay of about 1.5 seconds after collecting:
        // the home button is still hidden at 1.45 and must be there by 1.55.
        rig.Seconds(1.45f);
        Assert.False(MiniHoopRig.Shown(rig.Game.homeBtnInWinPn));
        rig.Seconds(0.1f);
        Assert.True(MiniHoopRig.Shown(rig.Game.homeBtnInWinPn));
        Assert.True(MiniHoopRig.Shown(rig.Game.nextGameAvailableInLbl));
        Assert.True(MiniHoopRig.Shown(rig.Game.watchAdBtn));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(9)]
    public void ANewBallPrizeIsOwnedAndGoesIntoSlotThree(int slotThreeBefore)
    {
        var rig = new MiniHoopRig((store, _) => store.SetInt("SelectedBall3", slotThreeBefore));

        rig.WinOn(rig.Segment(WheelPartType.Ball));
        var prize = rig.Game.randomBallSpriteReward!;
        // Sprite names count from 1 and skins from 0, so ShopBall8 is skin 7, stored under the key
        // "7".
        var skin = int.Parse(prize.name["ShopBall".Length..], System.Globalization.CultureInfo.InvariantCulture) - 1;
        Assert.Equal(prize, rig.Game.rewardIcon!.sprite);
        Assert.Equal("", rig.Game.rewardAmountTxt!.text);
        Assert.True(MiniHoopRig.Shown(rig.Game.collectBtn));

        rig.Game.Collect();

        Assert.Equal(1, rig.Store.Saved[skin.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        Assert.Equal(skin, rig.Store.Saved["SelectedBall3"]);
        // Skin 0 must not come up as a prize, because it counts as owned from the start.
        Assert.InRange(skin, 1, BallSkins.Count - 1);
        // Winning a new ball leaves the segment a ball segment; only a duplicate changes what it
        // pays.
        Assert.Equal(WheelPartType.Ball, rig.Segment(WheelPartType.Ball).wheelPartType);
    }

    [Fact]
    public void AnOwnedBallBecomesFiveHundredCoinsForTheRestOfTheVisit()
    {
        var rig = new MiniHoopRig((store, _) =>
        {
            // With every skin from 1 up marked as owned, whichever one the wheel picks is a
            // duplicate, so the random choice cannot affect the test.
            for (var skin = 1; skin < BallSkins.Count; skin++)
            {
                store.SetInt(skin.ToString(System.Globalization.CultureInfo.InvariantCulture), 1);
            }
        });
        var segment = rig.Segment(WheelPartType.Ball);

        rig.WinOn(segment);

        // The swap to coins is staged: the word shows first with nothing to collect, and after
        // about 1.5 seconds the coin prize and the collect button replace it.
        Assert.Equal("duplicate", rig.Game.rewardAmountTxt!.text);
        Assert.False(MiniHoopRig.Shown(rig.Game.collectBtn));
        rig.Seconds(1.45f);
        Assert.False(MiniHoopRig.Shown(rig.Game.collectBtn));
        rig.Seconds(0.1f);
        Assert.True(MiniHoopRig.Shown(rig.Game.collectBtn));
        Assert.Equal("500", rig.Game.rewardAmountTxt.text);
        Assert.Equal("Coin", rig.Game.rewardIcon!.sprite!.name);
        rig.Game.Collect();
        Assert.Equal(500, rig.Store.Saved["Coin"]);
        // The duplicate is paid in coins only, so slot 3 keeps its old selection.
        Assert.Equal(0, rig.Store.GetInt("SelectedBall3"));

        // Waits out the delay after collecting, then earns another go through the ad within the
        // same visit.
        rig.Seconds(1.6f);
        rig.WatchAd();
        rig.WinOn(segment);

        // The second win shows 500 coins at once, without the duplicate stage, because the segment
        // was converted earlier in the visit. Its label on the wheel still reads "?", so the
        // player sees no change there.
        Assert.Equal("500", rig.Game.rewardAmountTxt.text);
        Assert.Equal("Coin", rig.Game.rewardIcon.sprite!.name);
        Assert.True(MiniHoopRig.Shown(rig.Game.collectBtn));
        Assert.Equal("?", segment.amountTxt!.text);
        rig.Game.Collect();
        Assert.Equal(1000, rig.Store.Saved["Coin"]);
    }

    [Theory]
    [InlineData("SP1", true)]
    [InlineData("SP7", true)]
    [InlineData("SP10", true)]
    [InlineData("SP11", false)]
    [InlineData("Ball", false)]
    [InlineData("Untagged", false)]
    public void ThePointerRecordsOnlySegmentVolumesAndTicksForEach(string tag, bool counts)
    {
        var rig = new MiniHoopRig();
        var before = rig.Segments[2];
        // Gives the pointer a known segment first, so a refused volume can be recognised by that
        // segment still being recorded. The tick count is taken after this hit for the same
        // reason.
        rig.Pointer.OnTriggerEnter(before.GetComponent<BoxCollider>()!);
        var ticks = rig.Pointer.tickSound!.PlayCount;
        var other = rig.Runtime.CreateObject("Passing");
        other.tag = tag;
        // The passing object carries a WheelPart whatever its tag, so the tag alone decides: SP1
        // to SP10 count, and SP11 does not, although it shares the prefix.
        var part = other.AddComponent(new WheelPart { wheelPartType = WheelPartType.Dollar, amount = 3 });

        rig.Pointer.OnTriggerEnter(other.AddComponent<BoxCollider>());

        Assert.Equal(counts ? part : before, rig.Pointer.wheelPart);
        Assert.Equal(ticks + (counts ? 1 : 0), rig.Pointer.tickSound.PlayCount);
    }

    [Fact]
    public void WithSoundOffNeitherTickNorCollectSoundPlays()
    {
        var rig = new MiniHoopRig(sound: false);

        // Calls the trigger handler directly, since WinOn sets the segment without passing through
        // it and would never reach the tick.
        rig.Pointer.OnTriggerEnter(rig.Segments[0].GetComponent<BoxCollider>()!);
        rig.WinOn(rig.Segment(WheelPartType.Coin));
        rig.Game.Collect();
        rig.Game.GameOver();

        Assert.Equal(rig.Segments[0], rig.Pointer.wheelPart);
        Assert.Equal(0, rig.Pointer.tickSound!.PlayCount);
        Assert.Equal(0, rig.CollectPlays);
    }
}
