/*
 * Checks the parts that let a synthesised sound go round: tones that wrap past the end, the
 * resonator behind a band of sound, and formants that carry over the seam. Each test builds
 * samples in memory and measures their peaks or steps.
 */
using Hoopfire.Engine.Audio;

namespace Hoopfire.Tests.Engine.Audio;

public class SynthLoopTests
{
    [Theory]
    [InlineData(false, 0.5f, 0f)]
    [InlineData(true, 0.5f, 0.5f)]
    public void ALayerPastTheEndOfALoopingSoundWrapsRoundToItsStartAndAnyOtherIsCut(bool loops, float tail, float heardAtStart)
    {
        // The tone runs from 0.75 s to 1.25 s of a one-second buffer, so its second half lands in
        // the first quarter when looping and is dropped otherwise.
        var samples = new SynthBuffer(1f, loops: loops)
            .Tone(start: 0.75f, length: 0.5f, SynthWave.Square, fromHz: 100f, toHz: 100f, SynthEnvelope.Hold(0f, 0f), gain: tail)
            .Samples.ToArray();

        // Ten samples are left out beside each edge of the tone, so rounding its start or end by a
        // sample cannot fail the test.
        Assert.Equal(heardAtStart, samples[..(44100 / 4 - 10)].Max(MathF.Abs), 3);
        Assert.Equal(0f, samples[(44100 / 4 + 10)..(44100 * 3 / 4 - 10)].Max(MathF.Abs));
        Assert.Equal(tail, samples[^100..].Max(MathF.Abs), 3);
    }

    [Theory]
    [InlineData(800f, 0.95f, 1.05f)]
    [InlineData(200f, 0f, 0.1f)]
    [InlineData(5000f, 0f, 0.1f)]
    public void AResonatorPassesItsCentreAtFullAndTakesOutWhatLiesFarFromIt(float hz, float minGain, float maxGain)
    {
        var filter = new SynthResonator(44100, 800f, 5f);
        var peak = 0f;
        for (var i = 0; i < 44100; i++)
        {
            var y = filter.Process(MathF.Sin(2f * MathF.PI * hz * i / 44100f));
            // The first tenth of a second is skipped while the filter is still ringing up to its
            // steady level.
            peak = i > 4410 ? MathF.Max(peak, MathF.Abs(y)) : peak;
        }

        Assert.InRange(peak, minGain, maxGain);
    }

    [Fact]
    public void FormantsOfALoopingSoundAreRungByItsEndSoTheSeamStaysSmooth()
    {
        var hum = new SynthBuffer(0.5f, loops: true)
            .Tone(start: 0f, length: 0.5f, SynthWave.Saw, fromHz: 200f, toHz: 200f, SynthEnvelope.Hold(0f, 0f), gain: 1f)
            .Formants((800f, 5f, 1f))
            .Samples.ToArray();

        var steps = Enumerable.Range(1, hum.Length - 1).Select(i => MathF.Abs(hum[i] - hum[i - 1])).Max();
        Assert.True(MathF.Abs(hum[0] - hum[^1]) <= steps, "the seam jumps");

        // Two of the hum's cycles are 441 samples: a filter started cold would ring differently over the first of them.
        Assert.All(Enumerable.Range(0, 441), i => Assert.Equal(hum[i + 441], hum[i], 3));
    }
}
