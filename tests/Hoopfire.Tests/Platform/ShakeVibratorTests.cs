/*
 * Tests pulses against a clock delegate the test controls: the delegate fixes when a pulse starts,
 * and the vibrator is then asked about chosen moments in seconds.
 */
using Hoopfire.Platform;

namespace Hoopfire.Tests.Platform;

public sealed class ShakeVibratorTests
{
    /// <summary>
    /// Strength falls evenly from 1 to 0: at 2.025, 25 of 50 ms are gone, leaving 0.5. The start
    /// counts as shaking, the end does not.
    /// </summary>
    [Theory]
    [InlineData(50, 2.0, 1.999, false, 0f)]
    [InlineData(50, 2.0, 2.0, true, 1f)]
    [InlineData(50, 2.0, 2.025, true, 0.5f)]
    [InlineData(50, 2.0, 2.049, true, 0.02f)]
    [InlineData(50, 2.0, 2.05, false, 0f)]
    [InlineData(25, 2.0, 2.03, false, 0f)]
    [InlineData(0, 2.0, 2.0, false, 0f)]
    [InlineData(-10, 2.0, 2.0, false, 0f)]
    public void APulseShakesFromItsStartForItsLength(long milliseconds, double startedAt, double askedAt, bool shaking, float strength)
    {
        var vibrator = new ShakeVibrator(() => startedAt);

        vibrator.Vibrate(milliseconds);

        Assert.Equal(shaking, vibrator.IsShaking(askedAt));
        Assert.Equal(strength, vibrator.Strength(askedAt), 0.001f);
    }

    [Fact]
    public void ANewPulseReplacesTheOneStillRunning()
    {
        var now = 1.0;
        var vibrator = new ShakeVibrator(() => now);
        vibrator.Vibrate(50);
        now = 1.02;

        vibrator.Vibrate(25);

        // The second pulse runs from 1.02 to 1.045, so 1.046 is quiet although the first would
        // have lasted until 1.05.
        Assert.Equal((true, false), (vibrator.IsShaking(1.044), vibrator.IsShaking(1.046)));
    }

    [Fact]
    public void NothingShakesBeforeTheFirstPulse()
    {
        var vibrator = new ShakeVibrator(() => 0.0);

        Assert.Equal((false, 0f), (vibrator.IsShaking(0.0), vibrator.Strength(0.0)));
    }
}
