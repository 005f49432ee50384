/*
 * Checks the building blocks of the synthesiser one at a time: tones, glides, the low-pass filter,
 * the strike envelope and seeded noise. The pitch tests render into a SynthBuffer and measure the
 * result with Cycles, while the others call their block directly, sample by sample or at chosen
 * times.
 */
using Hoopfire.Engine.Audio;

namespace Hoopfire.Tests.Engine.Audio;

public class SynthPrimitivesTests
{
    [Theory]
    [InlineData(SynthWave.Sine, 440f)]
    [InlineData(SynthWave.Triangle, 440f)]
    [InlineData(SynthWave.Square, 1000f)]
    [InlineData(SynthWave.Saw, 220f)]
    public void ASteadyToneHasItsPitchWhateverTheWave(SynthWave wave, float hz)
    {
        var samples = new SynthBuffer(1f).Tone(start: 0f, length: 1f, wave, fromHz: hz, toHz: hz, SynthEnvelope.Hold(0f, 0f), gain: 1f).Samples.ToArray();

        // The buffer lasts one second, so the cycle count is the pitch in hertz. The margin of 2
        // covers cycles cut off at the ends.
        Assert.InRange(Cycles(samples), hz - 2, hz + 2);
    }

    [Fact]
    public void AGlideMovesEvenlyInMusicalSteps()
    {
        var samples = new SynthBuffer(1f).Tone(start: 0f, length: 1f, SynthWave.Sine, fromHz: 200f, toHz: 800f, SynthEnvelope.Hold(0f, 0f), gain: 1f).Samples.ToArray();

        // Halfway through an exponential glide from 200 Hz to 800 Hz the pitch is 400 Hz, not 500.
        var middle = samples[21609..22491];
        // The slice holds 882 samples, or 20 ms, centred on the half-second mark. One cycle in it
        // stands for 50 Hz, so the range accepts exactly eight cycles: 8 * 44100 / 882 = 400.
        Assert.InRange(Cycles(middle) * 44100f / middle.Length, 390f, 410f);
    }

    [Theory]
    [InlineData(100f, 0.9f, 1.01f)]
    [InlineData(8000f, 0f, 0.1f)]
    public void TheLowPassKeepsLowTonesAndTakesOutHighOnes(float hz, float minGain, float maxGain)
    {
        var filter = new SynthLowPass(44100);
        var peak = 0f;
        for (var i = 0; i < 44100; i++)
        {
            var y = filter.Process(MathF.Sin(2f * MathF.PI * hz * i / 44100f), 500f);
            // The first tenth of a second is left out so that the filter's settling does not count
            // toward the peak.
            peak = i > 4410 ? MathF.Max(peak, MathF.Abs(y)) : peak;
        }

        Assert.InRange(peak, minGain, maxGain);
    }

    /// <summary>
    /// Halfway through the 0.01 s attack the level is 0.5. One decay time after the peak, at 0.01 +
    /// 0.1 = 0.11 s, it is down to a hundredth.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.005f, 0.5f)]
    [InlineData(0.01f, 1f)]
    [InlineData(0.11f, 0.01f)]
    [InlineData(0.5f, 0f)]
    public void AStrikeRisesOverItsAttackThenDiesAwayOverItsDecay(float t, float level)
    {
        var envelope = SynthEnvelope.Strike(0.01f, 0.1f);

        Assert.Equal(level, envelope.Level(t, 0.5f), 2);
    }

    [Fact]
    public void NoiseFromOneSeedRepeatsAndOtherSeedsDiffer()
    {
        var a = new SynthNoise(5);
        var b = new SynthNoise(5);
        var c = new SynthNoise(6);
        var sameAsB = 0;
        var sameAsC = 0;
        for (var i = 0; i < 1000; i++)
        {
            var x = a.Next();
            // All three generators advance once per turn, so equal seeds must match at every
            // position. A few chance matches with the other seed are tolerated.
            sameAsB += x == b.Next() ? 1 : 0;
            sameAsC += x == c.Next() ? 1 : 0;
            Assert.InRange(x, -1f, 1f);
        }

        Assert.Equal(1000, sameAsB);
        Assert.True(sameAsC < 10);
    }

    /// <summary>
    /// Counts steps from below zero to zero or above, one per cycle. A tone that starts at zero
    /// gets no count for its start, as no negative sample comes before it.
    /// </summary>
    private static float Cycles(float[] samples)
    {
        var rising = 0;
        for (var i = 1; i < samples.Length; i++)
        {
            if (samples[i - 1] < 0f && samples[i] >= 0f)
            {
                rising++;
            }
        }

        return rising;
    }
}
