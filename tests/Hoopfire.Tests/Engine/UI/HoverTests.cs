/*
 * Drives a headless scene holding two blue buttons and checks the hover and press feedback it
 * gives. Each pointer call on the scene also steps the host one frame, so hover state is read
 * after the event system has had its turn. Shade is compared with plain blue: equal means no
 * effect, brighter means hovered, darker means held.
 */
using System.Numerics;
using Hoopfire.Engine.Rendering;
using Hoopfire.Engine.UI;

namespace Hoopfire.Tests.Engine.UI;

/// <summary>Buttons light up under a resting pointer and darken while held, as a desktop player expects.</summary>
public sealed class HoverTests
{
    private static readonly Color Blue = new(0.2f, 0.4f, 0.8f);

    // "Left" covers view pixels (70, 430) to (200, 530) and "Right" (340, 430) to (470, 530).
    private readonly UiScene scene = new(s =>
    {
        s.Button(s.Root, "Left").Place(new(0.5f, 0.5f), new(-270, 0), new(260, 200)).GetComponent<Image>()!.color = Blue;
        s.Button(s.Root, "Right").Place(new(0.5f, 0.5f), new(270, 0), new(260, 200)).GetComponent<Image>()!.color = Blue;
    });

    private Button Left => scene.Runtime.Find("Left")!.GetComponent<Button>()!;

    private Button Right => scene.Runtime.Find("Right")!.GetComponent<Button>()!;

    [Fact]
    public void TheButtonUnderThePointerIsHighlightedAndNoOther()
    {
        Assert.Null(scene.Events.hoveredControl);

        scene.Move(new(135, 480));
        Assert.True(Left.isHovered);
        Assert.False(Right.isHovered);
        Assert.Same(Left, scene.Events.hoveredControl);
        var lit = Left.Shade(Blue);
        Assert.True(lit.r > Blue.r && lit.g > Blue.g && lit.b > Blue.b && lit.a == Blue.a, lit.ToString());
        Assert.Equal(Blue, Right.Shade(Blue));

        // x = 270 lies in the gap between the buttons (200 to 340), so the highlight has to clear
        // instead of passing to Right.
        scene.Move(new(270, 480));
        Assert.False(Left.isHovered);
        Assert.Null(scene.Events.hoveredControl);
        Assert.Equal(Blue, Left.Shade(Blue));
    }

    [Fact]
    public void AHeldButtonIsDarkerAndThePressKeepsTheHighlightOffOtherButtons()
    {
        scene.Press(new(135, 480));
        var held = Left.Shade(Blue);
        Assert.True(held.r < Blue.r && held.g < Blue.g && held.b < Blue.b, held.ToString());

        // The pointer is now over Right, but the press that began on Left is still down.
        scene.Move(new(405, 480));
        Assert.False(Right.isHovered);
        Assert.Null(scene.Events.hoveredControl);

        scene.Release(new(405, 480));
        scene.Host.Step();
        Assert.True(Right.isHovered);
        Assert.False(Left.isPressed);
        // Press and release landed on different buttons, so neither counts as clicked.
        Assert.Empty(scene.Clicks);
    }

    [Fact]
    public void AButtonThatTakesNoClicksIsNeitherHighlightedNorDarkened()
    {
        // Switched off before the pointer arrives, so no earlier highlight can linger.
        Left.interactable = false;

        scene.Move(new(135, 480));
        scene.Press(new(135, 480));

        Assert.False(Left.isHovered);
        Assert.False(Left.isPressed);
        Assert.Null(scene.Events.hoveredControl);
        Assert.Equal(Blue, Left.Shade(Blue));
    }
}
