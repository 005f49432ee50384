/*
 * Drives a StickFlick by hand and checks the PointerInput it moves. Press comes first and fixes
 * the start, the direction and the reach in pixels; each Follow then passes one stick position,
 * until the flick lets go and Active turns false.
 */
using System.Numerics;
using Hoopfire.Engine.Input;

namespace Hoopfire.Tests.Engine.Input;

/// <summary>A stick's flick as the pointer drag it becomes: where it presses, where the pointer goes, where it lets go.</summary>
public sealed class StickFlickTests
{
    /// <summary>
    /// Y grows downwards, so a push of -1 moves the pointer up, from 800 towards 500.
    /// </summary>
    private static readonly Vector2 Ball = new(200, 800);

    /// <summary>Straight up on the stick sweeps along the direction given, whichever it is; the stick's sideways push turns with it.</summary>
    [Theory]
    [InlineData(0f, -1f, 0f, -1f, 200f, 500f)]
    [InlineData(0f, -1f, 0.6f, -0.8f, 200f + 180f, 800f - 240f)]
    [InlineData(0.6f, -0.8f, 0f, -1f, 200f + 180f, 800f - 240f)]
    [InlineData(1f, 0f, 0f, -1f, 500f, 800f)]
    [InlineData(1f, 0f, 0f, -0.5f, 350f, 800f)]
    public void ThePointerFollowsTheStickTurnedOntoTheDirection(float dx, float dy, float sx, float sy, float x, float y)
    {
        var pointer = new PointerInput();
        var flick = new StickFlick();

        // With a reach of 300 and direction (0.6, -0.8), a full push up ends at 200 + 180 and 800
        // - 240; a half push along (1, 0) ends at 350.
        flick.Press(Ball, new Vector2(dx, dy), 300f, pointer);
        flick.Follow(new Vector2(sx, sy), pointer);

        Assert.True(pointer.IsHeld);
        Assert.Equal(x, pointer.mousePosition.X, 3);
        Assert.Equal(y, pointer.mousePosition.Y, 3);
    }

    [Fact]
    public void ItLetsGoWhereTheFarthestPushLeftItOnceTheStickFallsBack()
    {
        var pointer = new PointerInput();
        var flick = new StickFlick();
        flick.Press(Ball, new Vector2(0, -1), 300f, pointer);

        // The full push reaches 500, and 0.9 and 0.7 neither pull the pointer back nor end the
        // flick.
        foreach (var push in new[] { 0.5f, 1f, 0.9f, 0.7f })
        {
            flick.Follow(new Vector2(0, -push), pointer);
            Assert.True(flick.Active);
        }

        Assert.Equal(new Vector2(200, 500), pointer.mousePosition);
        flick.Follow(new Vector2(0, -0.5f), pointer);

        Assert.False(flick.Active);
        Assert.False(pointer.IsHeld);
        Assert.True(pointer.UpThisFrame);
        Assert.Equal(new Vector2(200, 500), pointer.mousePosition);
    }

    [Fact]
    public void AStickBackInItsDeadZoneLetsGoAtOnce()
    {
        var pointer = new PointerInput();
        var flick = new StickFlick();
        flick.Press(Ball, new Vector2(0, -1), 300f, pointer);

        // The stick was never pushed far, so the release happens on the ball itself.
        flick.Follow(new Vector2(0, -0.1f), pointer);

        Assert.False(flick.Active);
        Assert.Equal(Ball, pointer.mousePosition);
    }
}
