/*
 * Plays the shop through ShopRig and checks both what the player sees and what reaches the
 * preferences store. A choice takes two taps, a ball and then a slot in the panel, after which the
 * picture and the saved key must agree. Other tests cover scrolling, spacer entries and leaving
 * for the menu. Picture names count from 1 and skins from 0, so skin 0 shows as ShopBall1.
 */
using System.Numerics;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.UI;
using Hoopfire.Platform;
using Hoopfire.Progress;

namespace Hoopfire.Tests.Scenes;

public sealed class ShopSceneTests
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so every case starts with an empty store,
    /// which it may fill before building the rig.
    /// </summary>
    private readonly MemoryPreferencesStore store = new();

    [Fact]
    public void AFreshInstallShowsTheDefaultBallInEverySlotAndNoPrices()
    {
        var rig = new ShopRig(store);

        for (var slot = 1; slot <= 5; slot++)
        {
            Assert.Equal("ShopBall1", rig.SlotPicture(slot));
        }

        Assert.False(rig.Panel.activeSelf);
        var entry = rig.Entry("7");
        foreach (var child in new[] { "PriceBg", "Price", "Coin", "Use" })
        {
            Assert.False(entry.transform.Find(child)!.gameObject.activeSelf, child);
        }
    }

    /// <summary>
    /// The first array holds skin and slot pairs, the second the skin expected in slots 1 to 5.
    /// With 5, 2, 9, 2 slot 2 takes skin 5 and then 9, so it ends as 9 and shows ShopBall10. One
    /// skin may also fill several slots, as skin 3 does in the third case.
    /// </summary>
    [Theory]
    [InlineData(new[] { 5, 2 }, new[] { 0, 5, 0, 0, 0 })]
    [InlineData(new[] { 5, 2, 9, 2 }, new[] { 0, 9, 0, 0, 0 })]
    [InlineData(new[] { 3, 1, 3, 4 }, new[] { 3, 0, 0, 3, 0 })]
    [InlineData(new[] { 13, 5, 0, 1, 12, 3 }, new[] { 0, 0, 12, 0, 13 })]
    public void ChoosingASlotStoresTheSkinUnderThatSlotsKeyAndShowsItAtOnce(int[] skinSlotPairs, int[] expectedSlots)
    {
        var rig = new ShopRig(store);

        for (var i = 0; i < skinSlotPairs.Length; i += 2)
        {
            rig.Choose(skinSlotPairs[i], skinSlotPairs[i + 1]);
            Assert.False(rig.Panel.activeSelf);
        }

        for (var slot = 1; slot <= 5; slot++)
        {
            // A slot that was never chosen may have no key at all, which counts as skin 0.
            var written = store.Saved.TryGetValue("SelectedBall" + slot, out var saved);
            Assert.Equal(expectedSlots[slot - 1], written ? saved : 0);
            Assert.Equal("ShopBall" + (expectedSlots[slot - 1] + 1), rig.SlotPicture(slot));
        }
    }

    [Fact]
    public void PickingAnotherBallWhileThePanelIsOpenReplacesThePick()
    {
        var rig = new ShopRig(store);

        rig.Tap(rig.Entry("5"));
        Assert.True(rig.Panel.activeSelf);
        rig.Tap(rig.Entry("1"));
        Assert.Equal("ShopBall2", rig.Panel.transform.Find("Picked")!.gameObject.GetComponent<Image>()!.sprite!.name);
        rig.Tap(rig.SlotButton(1));

        Assert.Equal(1, store.Saved["SelectedBall1"]);
    }

    [Fact]
    public void StoredChoicesShowWhenTheShopOpensAgain()
    {
        store.SetInt("SelectedBall4", 11);
        // No skin has this number, so slot 2 must show the default picture.
        store.SetInt("SelectedBall2", 99);

        var rig = new ShopRig(store);

        Assert.Equal("ShopBall12", rig.SlotPicture(4));
        Assert.Equal("ShopBall1", rig.SlotPicture(2));
        Assert.Equal("ShopBall1", rig.SlotPicture(1));
    }

    [Fact]
    public void DraggingTheGridScrollsItWithoutPickingTheBallUnderTheFinger()
    {
        var rig = new ShopRig(store);
        var entry = rig.Entry("10");
        var before = ShopRig.Centre(entry);

        rig.Drag(before, before - new Vector2(0, 200), 10);

        Assert.False(rig.Panel.activeSelf);
        Assert.True(ShopRig.Centre(entry).Y < before.Y - 150, "the grid follows the finger up");
        // The grid must come to rest first, or leftover scrolling would move the card and spoil
        // the comparison after the tap.
        rig.Host.Step(60);
        var rested = ShopRig.Centre(entry).Y;
        rig.Tap(entry);
        Assert.True(rig.Panel.activeSelf);
        Assert.Equal(rested, ShopRig.Centre(entry).Y);
    }

    [Fact]
    public void TheGridStopsAtItsEnds()
    {
        var rig = new ShopRig(store);
        var first = rig.Entry("0");
        var top = ShopRig.Centre(first).Y;

        // Pulls down while the grid is already at its top; once settled, the first card must be
        // back exactly where it began.
        rig.Drag(new Vector2(270, 600), new Vector2(270, 900), 6);
        rig.Host.Step(60);
        Assert.Equal(top, ShopRig.Centre(first).Y);

        // Four drags of 500 pixels ask for 2000 pixels of scrolling, and the last card must still
        // rest between 320 and 840.
        for (var i = 0; i < 4; i++)
        {
            rig.Drag(new Vector2(270, 900), new Vector2(270, 400), 5);
        }

        rig.Host.Step(120);
        var lastCard = ShopRig.Centre(rig.Entry("13"));
        Assert.InRange(lastCard.Y, 320f, 960f - 120f);
    }

    [Fact]
    public void SpacerEntriesKeepWhatTheSceneGaveThem()
    {
        var rig = new ShopRig(store);
        // This entry's name is not a skin number. ShopItem must mark it as a margin item and leave
        // its PriceBg child visible and unreferenced, whereas a ball's entry has that child
        // hidden.
        var spacer = rig.Runtime.CreateObject("Tmp", rig.Runtime.Find("Content")!.transform);
        var tag = rig.Runtime.CreateObject("PriceBg", spacer.transform);
        var item = spacer.AddComponent<ShopItem>();
        rig.Host.Step();

        Assert.True(item.isTempMarginItem);
        Assert.True(tag.activeSelf);
        Assert.Null(item.priceBg);
    }

    [Fact]
    public void BackLoadsTheMenuAtOnceAndReleasesTheShopsAssets()
    {
        var rig = new ShopRig(store);

        rig.Tap(rig.Runtime.Find("CloseBtn")!);

        Assert.Equal("Menu", rig.Runtime.Scenes.ActiveScene!.name);
        Assert.Contains("UnloadUnusedAssets", rig.Log);
    }
}
