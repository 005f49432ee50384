/*
 * Plays presses, moves and releases against small UI scenes and checks which control answers. Each
 * test hands UiScene a callback that builds the controls, then drives the pointer in view pixels
 * and reads scene.Clicks, where the scene's buttons leave their names. Sizes given to Place are
 * layout units, two to a pixel, in a view 540 by 960 pixels. Build adds the covering control for
 * one theory, and ClickProbe records the frame in which a click became visible to another
 * component.
 */
using System.Numerics;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Rendering;
using Hoopfire.Engine.UI;

namespace Hoopfire.Tests.Engine.UI;

public class EventSystemTests
{
    // The button covers view pixels (170, 430) to (370, 530): 400×200 layout units at half scale, centred.
    [Theory]
    [InlineData(270f, 480f, 270f, 480f, 270f, 480f, 1)]
    [InlineData(171f, 431f, 171f, 431f, 369f, 529f, 1)]
    [InlineData(270f, 480f, 50f, 50f, 300f, 470f, 1)]
    [InlineData(270f, 480f, 270f, 480f, 50f, 50f, 0)]
    [InlineData(50f, 50f, 270f, 480f, 270f, 480f, 0)]
    [InlineData(169f, 480f, 270f, 480f, 270f, 480f, 0)]
    [InlineData(270f, 531f, 270f, 480f, 270f, 480f, 0)]
    public void AClickIsAPressAndAReleaseOverTheSameButton(float pressX, float pressY, float moveX, float moveY, float releaseX, float releaseY, int clicks)
    {
        var scene = new UiScene(s => s.Button(s.Root, "Play").Place(new(0.5f, 0.5f), Vector2.Zero, new(400, 200)));

        // Where the pointer wanders between press and release does not matter: leaving for (50,
        // 50) and coming back still clicks. The rows with 169 and 531 miss the button by one
        // pixel.
        scene.Press(new(pressX, pressY));
        scene.Move(new(moveX, moveY));
        scene.Release(new(releaseX, releaseY));

        Assert.Equal(clicks, scene.Clicks.Count);
    }

    public enum Cover
    {
        Nothing,
        Button,
        DisabledButton,
        HiddenButton,
        Label,
        Panel,
        ZeroScalePanel,
    }

    [Theory]
    [InlineData(Cover.Nothing, "Under")]
    [InlineData(Cover.Button, "Over")]
    [InlineData(Cover.DisabledButton, "")]
    [InlineData(Cover.HiddenButton, "Under")]
    [InlineData(Cover.Label, "Under")]
    [InlineData(Cover.Panel, "")]
    [InlineData(Cover.ZeroScalePanel, "Under")]
    public void WhatCoversAButtonDecidesWhetherItGetsTheClick(Cover cover, string clicked)
    {
        var scene = new UiScene(s =>
        {
            // Made first, so whatever Build adds lies on top of it.
            s.Button(s.Root, "Under");
            Build(s, cover);
        });

        scene.Click(new(270, 480));

        // An empty string means that nobody was clicked: a disabled button or a panel, even one of
        // clear colour, swallows the press, while a label lets it through.
        Assert.Equal(clicked, string.Concat(scene.Clicks));
    }

    public enum Stack
    {
        Siblings,
        ChildInParent,
        HigherCanvasMadeFirst,
        EqualCanvasesMadeInTurn,
    }

    [Theory]
    [InlineData(Stack.Siblings, "Second")]
    [InlineData(Stack.ChildInParent, "Child")]
    [InlineData(Stack.HigherCanvasMadeFirst, "High")]
    [InlineData(Stack.EqualCanvasesMadeInTurn, "Later")]
    public void TheTopmostControlTakesThePress(Stack stack, string winner)
    {
        var scene = new UiScene(s =>
        {
            switch (stack)
            {
                case Stack.Siblings:
                    s.Button(s.Root, "First");
                    s.Button(s.Root, "Second");
                    break;
                case Stack.ChildInParent:
                    var parent = s.Button(s.Root, "Parent");
                    // 100 units is 50 pixels, so the child covers 245 to 295 by 455 to 505 and the
                    // click lands inside both buttons.
                    s.Button(parent.transform, "Child").Place(new(0.5f, 0.5f), Vector2.Zero, new(100, 100));
                    break;
                case Stack.HigherCanvasMadeFirst:
                    // The order of 5 must win over the 1 below, although this canvas is made
                    // first.
                    s.Button(UiFactory.CreateCanvas(s.Runtime, "Top", 5).transform, "High");
                    s.Button(UiFactory.CreateCanvas(s.Runtime, "Bottom", 1).transform, "Low");
                    break;
                default:
                    // With equal orders, the canvas made later is on top.
                    s.Button(UiFactory.CreateCanvas(s.Runtime, "One", 2).transform, "Earlier");
                    s.Button(UiFactory.CreateCanvas(s.Runtime, "Two", 2).transform, "Later");
                    break;
            }
        });

        scene.Click(new(270, 480));

        // Exactly one name: the control beneath, or the parent, must not get the click as well.
        Assert.Equal([winner], scene.Clicks);
    }

    [Fact]
    public void TheSelectedObjectIsTheLastPressedControlAndIsSetBeforeItsClickRuns()
    {
        GameObject? seenInHandler = null;
        Button left = null!;
        Button right = null!;
        Button disabled = null!;
        var scene = new UiScene(s =>
        {
            left = s.Button(s.Root, "Left").Place(new(0.25f, 0.5f), Vector2.Zero, new(200, 200));
            right = s.Button(s.Root, "Right").Place(new(0.75f, 0.5f), Vector2.Zero, new(200, 200));
            disabled = s.Button(s.Root, "Off").Place(new(0.5f, 0.1f), Vector2.Zero, new(200, 200));
            disabled.interactable = false;
            // Reads the selection while the click is being handled, which shows that it was
            // already set by then.
            right.onClick.AddListener(() => seenInHandler = EventSystem.Current(s.Runtime)!.currentSelectedGameObject);
        });

        scene.Click(UiScene.Centre(left));
        Assert.Same(left.gameObject, scene.Events.currentSelectedGameObject);
        scene.Click(UiScene.Centre(right));
        scene.Click(UiScene.Centre(disabled));
        // Nothing lies at this point. Neither this click nor the one on the disabled button may
        // change the selection.
        scene.Click(new(270, 900));

        Assert.Same(right.gameObject, seenInHandler);
        Assert.Same(right.gameObject, scene.Events.currentSelectedGameObject);
    }

    [Fact]
    public void AClickFlipsAToggleWhichTellsItsHandlersAndShowsTheCheck()
    {
        var states = new List<bool>();
        Toggle toggle = null!;
        var scene = new UiScene(s =>
        {
            toggle = UiFactory.Toggle(s.Root, "Trail", "Trail", false);
            toggle.onValueChanged.AddListener(states.Add);
        });
        // The graphic is the check mark, shown only while the toggle is on.
        Assert.False(toggle.graphic!.gameObject.activeSelf);

        scene.Click(UiScene.Centre(toggle.targetGraphic!));
        Assert.True(toggle.isOn);
        Assert.True(toggle.graphic.gameObject.activeSelf);
        // The caption works like the box, so this click switches the toggle off again.
        scene.Click(UiScene.Centre(toggle.transform.Find("Label")!.gameObject.GetComponent<Text>()!));

        Assert.False(toggle.isOn);
        Assert.False(toggle.graphic.gameObject.activeSelf);
        // Two clicks give two calls, so setting the first state while building told nobody.
        Assert.Equal([true, false], states);
    }

    [Fact]
    public void PressingAndDraggingASliderSetsItsValueFromThePointerAndNotifiesOnlyChanges()
    {
        var values = new List<float>();
        Slider slider = null!;
        var scene = new UiScene(s =>
        {
            // 800 layout units wide: view pixels 70 to 470.
            slider = UiFactory.Slider(s.Root, "Gravity", -20, 20).Place(new(0.5f, 0.5f), Vector2.Zero, new(800, 100));
            slider.onValueChanged.AddListener(values.Add);
        });

        // Pixel 170 is a quarter of the way from 70 to 470, and a quarter of the way from -20 to
        // 20 is -10.
        scene.Press(new(170, 480));
        scene.Move(new(370, 490));
        // Off the bar but still held, at the same x: the value stays 10 and no handler is called.
        scene.Move(new(370, 600));
        // Beyond the right end the value stops at the maximum of 20.
        scene.Move(new(900, 100));
        scene.Release(new(900, 100));
        // This press starts left of the bar, so it must not grab the slider, which would otherwise
        // report -20.
        scene.Press(new(20, 480));
        scene.Release(new(20, 480));

        Assert.Equal([-10f, 10f, 20f], values);
        Assert.Equal(1f, slider.fillRect!.anchorMax.X);
    }

    [Fact]
    public void ADisplayOnlySliderLetsPressesThroughToWhatLiesBeneath()
    {
        Slider bar = null!;
        var scene = new UiScene(s =>
        {
            s.Button(s.Root, "Under");
            bar = UiFactory.Slider(s.Root, "Power", 0, 1, interactive: false);
        });

        scene.Click(new(270, 480));

        Assert.Equal(["Under"], scene.Clicks);
        Assert.Equal(0f, bar.value);
        // Even 200 pixels right of the bar's centre the pointer must count as off the UI, so the
        // bar may not catch it.
        Assert.False(UiPointer.IsOverUi(scene.Runtime, UiScene.Centre(bar) + new Vector2(200, 0)));
    }

    [Theory]
    [InlineData(100f, 300f, true)]
    [InlineData(400f, 300f, false)]
    [InlineData(270f, 900f, false)]
    [InlineData(270f, 100f, false)]
    public void OnlyPointerCatchingGraphicsCountAsUi(float x, float y, bool over)
    {
        var scene = new UiScene(s =>
        {
            // Covers pixels 10 to 260 by 213 to 363. A clear colour still catches the pointer.
            UiFactory.Panel(s.Root, "Left", Color.clear, new(0.25f, 0.3f), Vector2.Zero, new(500, 300));
            // Covers 280 to 530 by 213 to 363, so (400, 300) is on the label and still does not
            // count.
            UiFactory.Label(s.Root, "Right", "label", 64, Color.white).Place(new(0.75f, 0.3f), Vector2.Zero, new(500, 300));
            // Would cover (270, 100) if it were active.
            UiFactory.Panel(s.Root, "Hidden", Color.white, new(0.5f, 0.1f), Vector2.Zero, new(1080, 300)).gameObject.SetActive(false);
        });

        Assert.Equal(over, UiPointer.IsOverUi(scene.Runtime, new(x, y)));
    }

    [Fact]
    public void AControlHiddenOrMadeNonInteractableWhileHeldIsNotClicked()
    {
        Button button = null!;
        var scene = new UiScene(s => button = s.Button(s.Root, "Play"));

        scene.Press(new(270, 480));
        Assert.True(button.isPressed);
        button.gameObject.SetActive(false);
        // Lets the event system see that the held button is gone before it is shown again; the
        // release must then not count.
        scene.Move(new(270, 480));
        button.gameObject.SetActive(true);
        scene.Release(new(270, 480));
        scene.Press(new(270, 480));
        // The second way to lose a held button: it stays visible but stops being interactable
        // before the release.
        button.interactable = false;
        scene.Release(new(270, 480));

        Assert.Empty(scene.Clicks);
        Assert.False(button.isPressed);
        Assert.Equal(button.disabledColor, button.tint);
    }

    [Fact]
    public void TheUiHandlesThePointerBeforeLaterObjectsUpdateInTheSameFrame()
    {
        var seen = new List<long>();
        var scene = new UiScene(s =>
        {
            s.Button(s.Root, "Play");
            // Made after the event system and the button, so the probe updates later in each
            // frame.
            s.Runtime.CreateObject("Probe").AddComponent(new ClickProbe(s, seen));
        });

        scene.Click(new(270, 480));

        // The frame noted must be the last one run, that of the release. Were the UI handled after
        // the probe, the click would not have been seen by then.
        Assert.Equal([scene.Runtime.Time.frameCount], seen);
    }

    [Fact]
    public void AButtonGroupedUnderAPlainObjectIsLaidOutAndFoundInsideItsPanel()
    {
        Button button = null!;
        var scene = new UiScene(s =>
        {
            var panel = UiFactory.Group(s.Root, "Panel");
            // Moves the panel's lower corner to the middle of the view, pixel (270, 480).
            panel.anchorMin = new Vector2(0.5f, 0.5f);
            // Sits between panel and button and must not break the chain: the button is placed
            // against the panel.
            var plain = s.Runtime.CreateObject("Plain", panel.transform);
            button = s.Button(plain.transform, "Play").Place(Vector2.Zero, new(100, 100), new(100, 100));
        });

        // 100 units from the panel's corner is 50 pixels, giving a centre of (320, 530) and sides
        // of 50.
        Assert.Equal(new System.Drawing.RectangleF(295, 505, 50, 50), UiLayout.ScreenRect(button.Rect()));
        // The button would be here if it were placed against the whole view.
        scene.Click(new(50, 50));
        Assert.Empty(scene.Clicks);
        scene.Click(new(320, 530));
        Assert.Equal(["Play"], scene.Clicks);
    }

    [Fact]
    public void ASecondEventSystemStaysIdle()
    {
        var scene = new UiScene(s =>
        {
            UiFactory.CreateEventSystem(s.Runtime);
            s.Button(s.Root, "Play");
        });

        scene.Click(new(270, 480));

        // One name and not two: if both systems handled the pointer, the click could be counted
        // twice.
        Assert.Equal(["Play"], scene.Clicks);
    }

    private static void Build(UiScene s, Cover cover)
    {
        // Cover.Nothing has no case, so the lower button stays uncovered.
        switch (cover)
        {
            case Cover.Button:
                s.Button(s.Root, "Over");
                break;
            case Cover.DisabledButton:
                s.Button(s.Root, "Over").interactable = false;
                break;
            case Cover.HiddenButton:
                s.Button(s.Root, "Over").gameObject.SetActive(false);
                break;
            case Cover.Label:
                UiFactory.Label(s.Root, "Over", "over", 64, Color.white);
                break;
            case Cover.Panel:
                UiFactory.Panel(s.Root, "Over", Color.clear);
                break;
            case Cover.ZeroScalePanel:
                // Zero scale leaves the panel active but without area, so it cannot catch a press.
                UiFactory.Panel(s.Root, "Over", Color.white).transform.localScale = Vector3.Zero;
                break;
        }
    }

    private sealed class ClickProbe(UiScene scene, List<long> seen) : Component
    {
        /// <summary>
        /// Click count at the last look; a frame is noted once when the count changes, however many
        /// clicks it brought.
        /// </summary>
        private int known;

        public override void Update()
        {
            if (scene.Clicks.Count != known)
            {
                known = scene.Clicks.Count;
                seen.Add(Time.frameCount);
            }
        }
    }
}
