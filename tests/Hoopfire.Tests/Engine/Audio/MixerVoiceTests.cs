/*
 * Mixes single voices into plain float buffers and reads the samples back to check looping, gain
 * and ending. The gain glides rather than jumps, so the tests mix a whole second before they judge
 * a level.
 */
using Hoopfire.Engine.Audio;

namespace Hoopfire.Tests.Engine.Audio;

public class MixerVoiceTests
{
    [Fact]
    public void AVoicePlaysItsClipRoundAndRoundGlidingToItsVolumeWithoutAJump()
    {
        var clip = new AudioClip("Ramp", [.. Enumerable.Range(0, 100).Select(i => i / 100f)], 44100);
        var voice = new MixerVoice(clip, 1f);
        var output = new float[44100];

        voice.MixInto(output, master: 1f);

        // After a second the gain has settled: one round of the clip later the samples repeat.
        Assert.Equal(output[44050], output[44050 - 100], 4);
        // Sample 44099 falls on clip index 44099 mod 100 = 99, worth 0.99 at full gain.
        Assert.Equal(0.99f, output[44099], 2);
        // The ramp itself climbs 0.01 a sample, which leaves as much again for the rising gain; at
        // multiples of 100 the clip wraps from 0.99 to 0.
        Assert.True(Enumerable.Range(1, 2000).All(i => output[i] - output[i - 1] < 0.02f || i % 100 == 0), "the gain jumped instead of gliding");
        // At full gain this sample would be 0.1, so a value this low shows the voice starts near
        // silence.
        Assert.InRange(output[10], 0f, 0.01f);
    }

    [Theory]
    [InlineData(1f, 0.5f, 0.5f)]
    [InlineData(0.25f, 1f, 0.25f)]
    [InlineData(1f, 0f, 0f)]
    public void AVoiceSettlesAtItsVolumeTimesTheMasterVolume(float volume, float master, float level)
    {
        var voice = new MixerVoice(new AudioClip("Steady", [1f], 44100), volume);
        var output = new float[44100];

        voice.MixInto(output, master);

        Assert.Equal(level, output[^1], 3);
    }

    [Fact]
    public void AStoppedVoiceFadesOutThenIsFinished()
    {
        var voice = new MixerVoice(new AudioClip("Steady", [1f], 44100), 1f);
        var output = new float[44100];
        voice.MixInto(output, 1f);
        voice.Stop();
        // Stop only begins the fade; the voice is finished once further mixing has carried the
        // gain down, here within a tenth of a second.
        Assert.False(voice.Finished);

        var fading = new float[4410];
        voice.MixInto(fading, 1f);

        Assert.True(fading[0] > 0.99f, "the stop cut the sound off");
        Assert.True(fading[^1] < 0.001f);
        Assert.True(voice.Finished);
    }

    [Fact]
    public void AVoiceWhoseClipIsNotMadeYetIsSilentAndNeverMakesIt()
    {
        var clip = new AudioClip("Later", () => [1f], 44100);
        var voice = new MixerVoice(clip, 1f);
        var output = new float[441];

        voice.MixInto(output, 1f);

        Assert.All(output, s => Assert.Equal(0f, s));
        Assert.False(clip.IsReady);
    }
}
