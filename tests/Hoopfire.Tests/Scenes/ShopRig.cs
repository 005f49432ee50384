/*
 * Builds the shop on a 540 by 960 headless host and works it with taps and drags. The constructor
 * hands the caller's store to GameRun.Begin before the scene is built, and registers both scenes
 * before it activates the shop. A test can call Choose to put a skin in a slot, then read the
 * slot's picture with SlotPicture.
 */
using System.Numerics;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Hosting;
using Hoopfire.Engine.UI;
using Hoopfire.Platform;
using Hoopfire.Progress;
using Hoopfire.Run;
using Hoopfire.Scenes;

namespace Hoopfire.Tests.Scenes;

/// <summary>The real shop scene on the headless host, with a stand-in menu to leave to, and pointer taps on its controls.</summary>
internal sealed class ShopRig
{
    public ShopRig(MemoryPreferencesStore store)
    {
        GameRun.Begin(store, new FixedWallClock(new DateTime(2025, 3, 1, 12, 0, 0)));
        Runtime = new Runtime(3, Log.Add);
        Host = new HeadlessHost(Runtime, 540, 960);
        Runtime.Scenes.Register("Menu", _ => { });
        Runtime.Scenes.Register("Shop", ShopScene.Build);
        Runtime.Scenes.Activate("Shop");
        Host.Step(2);
    }

    public Runtime Runtime { get; }

    public HeadlessHost Host { get; }

    public List<string> Log { get; } = [];

    /// <summary>
    /// Comes from a static, not from this rig's Runtime, so rigs used side by side cannot count on
    /// separate controllers.
    /// </summary>
    public ShopController Shop => ShopController.instance!;

    public GameObject Panel => Shop.asignBallToSlotBg!;

    /// <summary>
    /// Slots count from 1 and the list from 0, so slot 1 reads index 0.
    /// </summary>
    public string SlotPicture(int slot) => Shop.selectedBallInSlots[slot - 1].GetComponent<Image>()!.sprite!.name;

    public GameObject Entry(string name) => Runtime.Find("Content")!.transform.Find(name)!.gameObject;

    public GameObject SlotButton(int slot) => Panel.transform.Find(slot.ToString(System.Globalization.CultureInfo.InvariantCulture))!.gameObject;

    public static Vector2 Centre(GameObject element)
    {
        var r = UiLayout.ScreenRect(element.GetComponent<RectTransform>()!);
        return new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
    }

    public void Tap(GameObject element)
    {
        var p = Centre(element);
        // An element scrolled off the screen fails here instead of taking a press that cannot
        // land.
        Assert.InRange(p.X, 0f, 540f);
        Assert.InRange(p.Y, 0f, 960f);
        Host.Press(p.X, p.Y);
        Host.Step();
        Host.Release(p.X, p.Y);
        Host.Step();
    }

    public void Drag(Vector2 from, Vector2 to, int frames)
    {
        Host.Press(from.X, from.Y);
        Host.Step();
        for (var i = 1; i <= frames; i++)
        {
            // The last step lands exactly on the end point; 150 pixels over 8 frames move 18.75 a
            // frame.
            var p = Vector2.Lerp(from, to, (float)i / frames);
            Host.Move(p.X, p.Y);
            Host.Step();
        }

        Host.Release(to.X, to.Y);
        Host.Step();
    }

    public void Choose(int skin, int slot)
    {
        var entry = Entry(skin.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // The two loops bring the entry's centre between 330 and 700, 150 pixels of drag at a
        // time. The 90 frames after each drag give the list time to slow down before its place is
        // read again.
        while (Centre(entry).Y > 700f)
        {
            Drag(new Vector2(270, 800), new Vector2(270, 650), 8);
            Host.Step(90);
        }

        while (Centre(entry).Y < 330f)
        {
            Drag(new Vector2(270, 500), new Vector2(270, 650), 8);
            Host.Step(90);
        }

        Tap(entry);
        Tap(SlotButton(slot));
    }
}
