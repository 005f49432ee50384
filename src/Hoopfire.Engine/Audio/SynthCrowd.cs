namespace Hoopfire.Engine.Audio;

/// <summary>
/// An arena's crowd, synthesized: dozens of buzzing voices shaped into a vowel, a roar of breath and hands clapping.
/// The same seed and size always give the same crowd.
/// </summary>
public static class SynthCrowd
{
    // The vowels the crowd shouts in: an open "yeah", a round "aww", a murmured "eh".
    private static readonly (float Hz, float Q, float Gain)[] Yeah = [(800f, 4f, 1f), (1250f, 5f, 0.7f), (2600f, 7f, 0.3f)];
    private static readonly (float Hz, float Q, float Gain)[] Aww = [(570f, 4f, 1f), (850f, 5f, 0.6f), (2400f, 8f, 0.2f)];
    private static readonly (float Hz, float Q, float Gain)[] Murmur = [(500f, 3f, 1f), (1500f, 4f, 0.5f), (2500f, 6f, 0.2f)];

    /// <summary>
    /// The crowd on a basket, bigger at each step: 0 a plain basket's applause, 1 a dunk's cheer, 2 a streak's with
    /// whistles, 3 the roar for a rim on fire.
    /// </summary>
    public static AudioClip Cheer(int step)
    {
        var size = Math.Clamp(step, 0, 3);
        var length = 1.3f + 0.65f * size;
        var seed = (uint)(101 + size);
        var random = new SynthNoise(seed * 7919);
        var voices = new SynthBuffer(length, seed);
        for (var i = 0; i < 10 + 10 * size; i++)
        {
            Shout(voices, random, start: Between(random, 0.02f, 0.3f), length - 0.35f, rise: 1.15f + 0.08f * size);
        }

        var sound = new SynthBuffer(length, seed + 50)
            .Mix(voices.Formants(Yeah), 1f)
            .Noise(start: 0f, length: length, new SynthEnvelope(0.08f, length * 0.6f, 0.35f, length * 0.4f), gain: 0.5f + 0.2f * size, lowPassFromHz: 2200f, lowPassToHz: 1400f, highPassHz: 250f);
        Claps(sound, random, count: 14 + 12 * size, from: 0.15f, to: length - 0.3f, gain: 0.5f);
        for (var i = 0; i < 2 * (size - 1); i++)
        {
            Whistle(sound, random, Between(random, 0.2f, length - 0.8f));
        }

        // The bigger the basket, the louder its cheer as well as the longer.
        return sound.ToClip("Cheer" + size, 0.55f + 0.13f * size);
    }

    /// <summary>A miss: a dull thud, then the crowd's falling "aww".</summary>
    public static AudioClip Groan()
    {
        var random = new SynthNoise(211);
        var voices = new SynthBuffer(1.3f, 212);
        for (var i = 0; i < 14; i++)
        {
            var hz = Between(random, 170f, 330f);
            voices.Voice(Between(random, 0.05f, 0.15f), Between(random, 0.8f, 1.05f), hz, hz * 1.06f, hz * 0.72f, Between(random, 4.5f, 6.5f), new SynthEnvelope(0.12f, 0.5f, 0.6f, 0.35f), gain: Between(random, 0.5f, 1f));
        }

        return new SynthBuffer(1.3f, 213)
            .Tone(start: 0f, length: 0.25f, SynthWave.Sine, fromHz: 95f, toHz: 50f, SynthEnvelope.Strike(0.002f, 0.18f), gain: 0.9f)
            .Noise(start: 0f, length: 0.08f, SynthEnvelope.Strike(0.001f, 0.05f), gain: 0.5f, lowPassFromHz: 400f, lowPassToHz: 250f)
            .Mix(voices.Formants(Aww), 1.2f)
            .Noise(start: 0.05f, length: 1.1f, new SynthEnvelope(0.15f, 0.6f, 0.3f, 0.35f), gain: 0.25f, lowPassFromHz: 1200f, lowPassToHz: 700f, highPassHz: 200f)
            .ToClip("Groan", 0.8f);
    }

    /// <summary>
    /// The arena between baskets, looping seamlessly: a murmur of voices over a bed of breath, overlapping grains so
    /// its level holds steady, with now and then a clap or a call across the hall.
    /// </summary>
    public static AudioClip Ambience()
    {
        const float length = 12f;
        var random = new SynthNoise(307);
        var voices = new SynthBuffer(length, 308, loops: true);
        for (var i = 0; i < 70; i++)
        {
            var hz = Between(random, 110f, 260f);
            voices.Voice(Between(random, 0f, length), Between(random, 0.4f, 1.5f), hz, hz * Between(random, 1f, 1.12f), hz * Between(random, 0.85f, 1f), Between(random, 4f, 7f), SynthEnvelope.Hold(0.12f, 0.3f), gain: Between(random, 0.3f, 1f));
        }

        var sound = new SynthBuffer(length, 309, loops: true).Mix(voices.Formants(Murmur), 0.7f);
        for (var grain = 0f; grain < length; grain += length / 6f)
        {
            sound.Noise(start: grain, length: length / 2f, SynthEnvelope.Hold(length / 4f, length / 4f), gain: 0.35f, lowPassFromHz: 900f, lowPassToHz: 900f, highPassHz: 150f);
        }

        Claps(sound, random, count: 5, from: 0f, to: length, gain: 0.15f);
        return sound.ToClip("Ambience", 0.6f);
    }

    // One voice of the crowd: a rising "yeah!" that falls away, at a pitch from a deep voice to a high one.
    private static void Shout(SynthBuffer voices, SynthNoise random, float start, float longest, float rise)
    {
        var hz = Between(random, 160f, 420f);
        var length = Between(random, MathF.Min(0.5f, longest), longest);
        var envelope = new SynthEnvelope(Between(random, 0.03f, 0.1f), length * 0.5f, 0.5f, length * 0.4f);
        voices.Voice(start, length, hz, hz * rise, hz * 0.8f, Between(random, 4.5f, 7f), envelope, gain: Between(random, 0.4f, 1f));
    }

    private static void Claps(SynthBuffer sound, SynthNoise random, int count, float from, float to, float gain)
    {
        for (var i = 0; i < count; i++)
        {
            sound.Noise(start: Between(random, from, to), length: 0.03f, SynthEnvelope.Strike(0.0008f, 0.014f), gain: gain * Between(random, 0.4f, 1f), lowPassFromHz: 4200f, lowPassToHz: 2500f, highPassHz: 900f);
        }
    }

    // A two-finger whistle: a sharp climb and a long fall.
    private static void Whistle(SynthBuffer sound, SynthNoise random, float start)
    {
        var hz = Between(random, 1700f, 2300f);
        sound.Tone(start, length: 0.18f, SynthWave.Sine, fromHz: hz * 0.8f, toHz: hz * 1.2f, SynthEnvelope.Hold(0.03f, 0.02f), gain: 0.25f)
            .Tone(start + 0.18f, length: 0.5f, SynthWave.Sine, fromHz: hz * 1.2f, toHz: hz * 0.75f, new SynthEnvelope(0.01f, 0.5f, 0f, 0.1f), gain: 0.25f);
    }

    private static float Between(SynthNoise random, float from, float to) => from + (to - from) * (random.Next() * 0.5f + 0.5f);
}
