/*
 * Checks that float samples become 16-bit values by scaling with 32767, rounding and clipping,
 * with NaN becoming zero.
 */
using Hoopfire.Engine.Audio;

namespace Hoopfire.Tests.Engine.Audio;

public sealed class Pcm16Tests
{
    /// <summary>
    /// 0.5 * 32767 = 16383.5 rounds to 16384.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 32767)]
    [InlineData(-1f, -32767)]
    [InlineData(0.5f, 16384)]
    [InlineData(-0.25f, -8192)]
    [InlineData(1.7f, 32767)]
    [InlineData(-3f, -32767)]
    [InlineData(float.NaN, 0)]
    public void SamplesAreScaledRoundedAndClippedNeverWrapped(float sample, short expected)
    {
        Assert.Equal(expected, Pcm16.FromFloat([0.1f, sample])[1]);
    }
}
