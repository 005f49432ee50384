using Hoopfire.Engine.Audio;

namespace Hoopfire.Tests.Engine.Audio;

public class SynthSoundsTests
{
    /// <summary>
    /// Each key must equal the Name of the clip its maker returns, which is why the numbered sounds
    /// carry their step in the key.
    /// </summary>
    private static readonly Dictionary<string, Func<AudioClip>> Sounds = new()
    {
        ["Beep"] = SynthSounds.Beep,
        ["Bonus"] = SynthSounds.Bonus,
        ["GameOver"] = SynthSounds.GameOver,
        ["Whoosh"] = SynthSounds.Whoosh,
        ["Swish"] = SynthSounds.Swish,
        ["Dunk"] = SynthSounds.Dunk,
        ["Bounce"] = SynthSounds.Bounce,
        ["RimClang"] = SynthSounds.RimClang,
        ["Tick"] = SynthSounds.Tick,
        ["Click"] = SynthSounds.Click,
        ["Coin"] = SynthSounds.Coin,
        ["CoinTick0"] = () => SynthSounds.CoinTick(0),
        ["Cheer0"] = () => SynthCrowd.Cheer(0),
        ["Cheer1"] = () => SynthCrowd.Cheer(1),
        ["Cheer2"] = () => SynthCrowd.Cheer(2),
        ["Cheer3"] = () => SynthCrowd.Cheer(3),
        ["Groan"] = SynthCrowd.Groan,
    };

    /// <summary>
    /// Kept apart because a loop is not asked to end near zero; its end has to meet its start
    /// instead.
    /// </summary>
    private static readonly Dictionary<string, Func<AudioClip>> Loops = new()
    {
        ["Ambience"] = SynthCrowd.Ambience,
        ["Music"] = SynthMusic.Loop,
    };

    [Theory]
    [InlineData("Beep", 0.08f, 0.2f)]
    [InlineData("Bonus", 0.3f, 0.8f)]
    [InlineData("GameOver", 0.8f, 2f)]
    [InlineData("Whoosh", 0.2f, 0.6f)]
    [InlineData("Swish", 0.2f, 0.6f)]
    [InlineData("Dunk", 0.5f, 1.5f)]
    [InlineData("Bounce", 0.1f, 0.4f)]
    [InlineData("RimClang", 0.4f, 1.2f)]
    [InlineData("Tick", 0.01f, 0.08f)]
    [InlineData("Click", 0.02f, 0.1f)]
    [InlineData("Coin", 0.3f, 0.8f)]
    [InlineData("CoinTick0", 0.05f, 0.2f)]
    [InlineData("Cheer0", 1f, 1.6f)]
    [InlineData("Cheer1", 1.6f, 2.2f)]
    [InlineData("Cheer2", 2.2f, 2.8f)]
    [InlineData("Cheer3", 2.8f, 3.6f)]
    [InlineData("Groan", 0.8f, 1.6f)]
    public void EverySoundIsACleanAudibleMonoClipOfItsLength(string name, float minSeconds, float maxSeconds)
    {
        var clip = Sounds[name]();

        Assert.Equal(name, clip.Name);
        Assert.Equal(44100, clip.SampleRate);
        Assert.InRange(clip.Length, minSeconds, maxSeconds);
        Assert.All(clip.Samples, s => Assert.InRange(s, -1f, 1f));
        Assert.InRange(clip.Samples.Max(MathF.Abs), 0.5f, 1f);
        // The peak alone would pass a clip with one loud sample in silence, so the average level
        // is checked as well.
        Assert.True(Rms(clip.Samples) > 0.03f, "the sound is nearly silent");
        Assert.True(MathF.Abs(clip.Samples[^1]) < 0.02f, "the sound ends with a click");
    }

    [Fact]
    public void EverySoundIsTheSameOnEveryRun()
    {
        foreach (var (name, make) in Sounds.Concat(Loops))
        {
            // The maker is called twice and the clips must match sample for sample, so any noise
            // in a sound has to be repeatable.
            Assert.True(make().Samples.SequenceEqual(make().Samples), name);
        }
    }

    /// <summary>
    /// A pure tone of f hertz crosses zero about 2f times a second, so the 800 allowed for Bounce
    /// matches a tone of 400 Hz. Noise has no single pitch, but it crosses more often the brighter
    /// it is.
    /// </summary>
    [Theory]
    [InlineData("Bounce", 0f, 800f)]
    [InlineData("Dunk", 1000f, 3000f)]
    [InlineData("Swish", 4000f, 20000f)]
    [InlineData("Tick", 2500f, 20000f)]
    [InlineData("Coin", 1800f, 3500f)]
    [InlineData("Groan", 500f, 1800f)]
    [InlineData("Cheer3", 1500f, 4000f)]
    [InlineData("Ambience", 600f, 2000f)]
    [InlineData("Music", 300f, 1200f)]
    public void EachSoundSitsInItsOwnRegister(string name, float minCrossingsPerSecond, float maxCrossingsPerSecond)
    {
        var clip = Sounds.Concat(Loops).First(s => s.Key == name).Value();

        Assert.InRange(CrossingsPerSecond(clip.Samples, clip.SampleRate), minCrossingsPerSecond, maxCrossingsPerSecond);
    }

    [Theory]
    [InlineData("Bonus", true)]
    [InlineData("GameOver", false)]
    public void TheBonusRisesAndTheGameOverFalls(string name, bool rises)
    {
        var samples = Sounds[name]().Samples;
        var third = samples.Length / 3;

        var first = CrossingsPerSecond(samples[..third], 44100);
        var last = CrossingsPerSecond(samples[^third..], 44100);

        // The two checks together demand a change of more than 1.3 times in the right direction: a
        // flat sound fails the first when it should rise and the second when it should fall.
        Assert.Equal(rises, last > first * 1.3f);
        Assert.Equal(!rises, first > last * 1.3f);
    }

    [Theory]
    [InlineData("Ambience", 11f, 13f)]
    [InlineData("Music", 19f, 21f)]
    public void ALoopGoesRoundWithoutASeamAndHoldsItsLevel(string name, float minSeconds, float maxSeconds)
    {
        var clip = Loops[name]();
        var samples = clip.Samples;

        Assert.InRange(clip.Length, minSeconds, maxSeconds);
        Assert.All(samples, s => Assert.InRange(s, -1f, 1f));

        // Round the seam the wave steps no further than it does anywhere else.
        var steps = Enumerable.Range(1, samples.Length - 1).Select(i => MathF.Abs(samples[i] - samples[i - 1])).Order().ToArray();
        // The bound is the step that 99 in 100 stay within, not the largest one, so a rare jump
        // inside the loop cannot excuse a jump at the seam.
        Assert.True(MathF.Abs(samples[0] - samples[^1]) <= steps[(int)(steps.Length * 0.99)], "the loop clicks where it goes round");

        // No second of it is much louder or quieter than the rest, the seconds round the seam included.
        var seconds = samples.Chunk(clip.SampleRate).Select(Rms).ToArray();
        // The last half second followed by the first half second is the second a listener hears
        // across the seam.
        var seam = Rms([.. samples[^(clip.SampleRate / 2)..], .. samples[..(clip.SampleRate / 2)]]);
        Assert.All(seconds.Append(seam), level => Assert.InRange(level, Rms(samples) * 0.5f, Rms(samples) * 2f));
    }

    [Fact]
    public void TheCrowdCheersLongerAndHarderAtEachStepOfTheBasket()
    {
        var cheers = Enumerable.Range(0, 4).Select(SynthCrowd.Cheer).ToArray();

        // Zipping the list with itself shifted by one compares neighbours: 0 with 1, 1 with 2, 2
        // with 3.
        Assert.All(cheers.Zip(cheers.Skip(1)), pair =>
        {
            Assert.True(pair.Second.Length > pair.First.Length + 0.3f, pair.Second.Name + " is not longer");
            // Energy adds up over the whole clip, so it grows with length as well as loudness.
            Assert.True(Energy(pair.Second) > Energy(pair.First) * 1.3f, pair.Second.Name + " is not bigger");
        });
    }

    [Fact]
    public void EachCoinOfABasketTinksAStepHigherUntilTheRunStartsOver()
    {
        var pitches = Enumerable.Range(0, 6).Select(step => CrossingsPerSecond(SynthSounds.CoinTick(step).Samples, 44100)).ToArray();

        Assert.All(Enumerable.Range(1, 4), i => Assert.True(pitches[i] > pitches[i - 1] * 1.05f, "coin " + i + " is not higher"));
        // Step 5 sounds exactly like step 0, so the climb covers five steps and then repeats.
        Assert.Equal(pitches[0], pitches[5]);
    }

    private static float Energy(AudioClip clip) => clip.Samples.Sum(s => s * s);

    /// <summary>
    /// Dividing by the count makes clips of different lengths comparable, the shorter last chunk of
    /// a loop included; an empty array would give NaN.
    /// </summary>
    private static float Rms(float[] samples) => MathF.Sqrt(samples.Sum(s => s * s) / samples.Length);

    private static float CrossingsPerSecond(float[] samples, int rate)
    {
        var crossings = 0;
        for (var i = 1; i < samples.Length; i++)
        {
            // Compares the signs of neighbours, with zero counted as positive: going from -0.1 to
            // 0 is a crossing, from 0 to 0.1 is not.
            if (samples[i - 1] < 0f != samples[i] < 0f)
            {
                crossings++;
            }
        }

        // The float cast keeps the division from truncating: 80 crossings in 4410 samples at 44100
        // Hz give 800 a second.
        return crossings * (float)rate / samples.Length;
    }
}
