/*
 * Feeds made-up pad readings through PadKeys and checks the key edges and stick values that come
 * out. Most tests go through Play, which turns each reading into one frame's text, such as "press
 * Enter" or an empty string when nothing changed; the right stick is checked directly on
 * GamepadInput.
 */
using System.Numerics;
using Hoopfire.Engine.Hosting;
using Hoopfire.Engine.Input;

namespace Hoopfire.Tests.Engine.Hosting;

/// <summary>A gamepad's readings, frame by frame, as the keys the game sees: presses, releases, a held stick's repeats, a pad pulled out.</summary>
public sealed class PadKeysTests
{
    [Theory]
    [InlineData(PadButtons.A, Key.Enter)]
    [InlineData(PadButtons.B, Key.Escape)]
    [InlineData(PadButtons.Start, Key.Pause)]
    [InlineData(PadButtons.Up, Key.Up)]
    [InlineData(PadButtons.Left, Key.Left)]
    [InlineData(PadButtons.LeftShoulder, Key.PreviousBall)]
    [InlineData(PadButtons.RightShoulder, Key.NextBall)]
    public void AButtonPressesItsKeyOnceAndReleasesItWhenLetGo(PadButtons button, Key key)
    {
        var frames = Play([PadState.With(button), PadState.With(button), PadState.With(PadButtons.None)]);

        Assert.Equal(["press " + key, "", "release " + key], frames);
    }

    [Fact]
    public void ALeftStickHeldOverPressesItsArrowThenRepeatsLikeAHeldKey()
    {
        // Indices 0 to 40 are held: the first repeat comes after 24 frames and later ones every 8,
        // so 40 is the last. The 0.2 sideways must press nothing, or the frame's text would not be
        // exactly "press Down".
        var held = Enumerable.Repeat(PadState.With(PadButtons.None, leftStick: new Vector2(0.2f, 0.9f)), 41);

        var frames = Play([.. held, PadState.With(PadButtons.None)]);

        Assert.Equal([0, 24, 32, 40], Enumerable.Range(0, frames.Count).Where(i => frames[i] == "press Down"));
        Assert.Equal("", frames[^1]);
    }

    [Fact]
    public void APadPulledOutWhileAButtonIsHeldLetsItGoAndOnePluggedInIsTakenUp()
    {
        // PadState.None means no pad at all, unlike With(PadButtons.None), a connected pad at
        // rest.
        var frames = Play([PadState.With(PadButtons.A), PadState.None, PadState.None, PadState.With(PadButtons.B)]);

        Assert.Equal(["press Enter", "release Enter", "", "press Escape"], frames);
    }

    [Fact]
    public void TheRightStickIsHandedOnAsItIsAndRestsWithoutAPad()
    {
        var keys = new KeyboardInput();
        var pad = new GamepadInput();
        var reader = new PadKeys();

        reader.Apply(PadState.With(PadButtons.None, rightStick: new Vector2(0.3f, -0.8f)), keys, pad);
        Assert.Equal(new Vector2(0.3f, -0.8f), pad.RightStick);
        Assert.True(pad.Connected);
        reader.Apply(PadState.None, keys, pad);
        Assert.Equal(Vector2.Zero, pad.RightStick);
        Assert.False(pad.Connected);
    }

    /// <summary>
    /// One reader and one keyboard serve the whole sequence, since releases and repeats depend on
    /// earlier readings.
    /// </summary>
    private static List<string> Play(IEnumerable<PadState> readings)
    {
        var keys = new KeyboardInput();
        var pad = new GamepadInput();
        var reader = new PadKeys();
        var frames = new List<string>();
        foreach (var reading in readings)
        {
            // Opens a new frame before the reading is applied, so edges from the previous reading
            // are not reported again.
            keys.BeginFrame();
            reader.Apply(reading, keys, pad);
            frames.Add(string.Join(" ", Enum.GetValues<Key>().SelectMany(k =>
                (keys.IsPressedThisFrame(k) ? ["press " + k] : Array.Empty<string>()).Concat(keys.IsReleasedThisFrame(k) ? ["release " + k] : []))));
        }

        return frames;
    }
}
