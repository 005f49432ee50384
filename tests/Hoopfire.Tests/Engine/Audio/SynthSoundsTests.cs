/*
 * Checks the finished sound effects as clips, without playing them. The tests fetch a maker by
 * name from the Sounds table, build the clip and measure its samples. Rms stands for loudness and
 * CrossingsPerSecond for pitch or brightness, so the limits describe how a sound should come
 * across and leave room to adjust its recipe.
 */
using Hoopfire.Engine.Audio;

namespace Hoopfire.Tests.Engine.Audio;

public class SynthSoundsTests
{
    /// <summary>
    /// Attribute arguments must be constants, so the theories pass a name and look the maker up
    /// here. A sound added to this table joins the repeat test at once, but needs its own
    /// InlineData row to have its length and level checked.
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
    public void EverySoundIsACleanAudibleMonoClipOfItsLength(string name, float minSeconds, float maxSeconds)
    {
        var clip = Sounds[name]();

        Assert.Equal(name, clip.Name);
        Assert.Equal(44100, clip.SampleRate);
        Assert.InRange(clip.Length, minSeconds, maxSeconds);
        Assert.All(clip.Samples, s => Assert.InRange(s, -1f, 1f));
        Assert.InRange(clip.Samples.Max(MathF.Abs), 0.5f, 1f);
        // A single spike could satisfy the peak check above, so the average level is tested too.
        Assert.True(Rms(clip.Samples) > 0.03f, "the sound is nearly silent");
        // A clip that stops far from zero makes a jump that is heard as a click.
        Assert.True(MathF.Abs(clip.Samples[^1]) < 0.02f, "the sound ends with a click");
    }

    [Fact]
    public void EverySoundIsTheSameOnEveryRun()
    {
        foreach (var (name, make) in Sounds)
        {
            // Builds the clip twice and compares the samples exactly, so a maker that drew on an
            // unseeded random source would fail.
            Assert.True(make().Samples.SequenceEqual(make().Samples), name);
        }
    }

    /// <summary>
    /// Crossings are counted in both directions, so a pure 400 Hz tone gives 800 per second. Noise
    /// crosses far more often, which is why the limits are wide.
    /// </summary>
    [Theory]
    [InlineData("Bounce", 0f, 800f)]
    [InlineData("Dunk", 1000f, 3000f)]
    [InlineData("Swish", 4000f, 20000f)]
    [InlineData("Tick", 2500f, 20000f)]
    [InlineData("Coin", 1800f, 3500f)]
    public void EachSoundSitsInItsOwnRegister(string name, float minCrossingsPerSecond, float maxCrossingsPerSecond)
    {
        var clip = Sounds[name]();

        Assert.InRange(CrossingsPerSecond(clip.Samples, clip.SampleRate), minCrossingsPerSecond, maxCrossingsPerSecond);
    }

    [Theory]
    [InlineData("Bonus", true)]
    [InlineData("GameOver", false)]
    public void TheBonusRisesAndTheGameOverFalls(string name, bool rises)
    {
        var samples = Sounds[name]().Samples;
        // Comparing the outer thirds ignores the middle of the sound.
        var third = samples.Length / 3;

        var first = CrossingsPerSecond(samples[..third], 44100);
        var last = CrossingsPerSecond(samples[^third..], 44100);

        // The factor 1.3 asks for a clear change: from 1000 crossings per second, a rising sound
        // must pass 1300. A sound with a level pitch fails under either expectation.
        Assert.Equal(rises, last > first * 1.3f);
        Assert.Equal(!rises, first > last * 1.3f);
    }

    private static float Rms(float[] samples) => MathF.Sqrt(samples.Sum(s => s * s) / samples.Length);

    /// <summary>
    /// A crossing is a change of sign between neighbours, with zero counted as positive. An empty
    /// array would give NaN, since zero is divided by zero.
    /// </summary>
    private static float CrossingsPerSecond(float[] samples, int rate)
    {
        var crossings = 0;
        for (var i = 1; i < samples.Length; i++)
        {
            if (samples[i - 1] < 0f != samples[i] < 0f)
            {
                crossings++;
            }
        }

        return crossings * (float)rate / samples.Length;
    }
}
