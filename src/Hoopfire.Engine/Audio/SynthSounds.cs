namespace Hoopfire.Engine.Audio;

/// <summary>
/// The game's sounds, synthesized at start-up: 44.1 kHz mono, the same samples on every run. Each call builds a
/// new clip, so make each sound once and keep it.
/// </summary>
public static class SynthSounds
{
    private const float C4 = 261.63f;
    private const float E4 = 329.63f;
    private const float G4 = 392.00f;
    private const float C5 = 523.25f;
    private const float E5 = 659.26f;
    private const float G5 = 783.99f;
    private const float B5 = 987.77f;
    private const float C6 = 1046.50f;
    private const float E6 = 1318.51f;
    private const float G6 = 1567.98f;
    private const float A6 = 1760.00f;
    private const float B6 = 1975.53f;
    private const float D7 = 2349.32f;

    /// <summary>The clock's short beep in the last seconds of a round.</summary>
    public static AudioClip Beep() => new SynthBuffer(0.14f)
        .Tone(start: 0f, length: 0.12f, SynthWave.Sine, fromHz: 1600f, toHz: 1600f, SynthEnvelope.Hold(0.003f, 0.03f), gain: 0.8f)
        .Tone(start: 0f, length: 0.12f, SynthWave.Square, fromHz: 1600f, toHz: 1600f, SynthEnvelope.Hold(0.003f, 0.03f), gain: 0.12f)
        .ToClip("Beep", 0.7f);

    /// <summary>A bonus: a quick rising arpeggio.</summary>
    public static AudioClip Bonus()
    {
        var sound = new SynthBuffer(0.6f);
        float[] notes = [C5, E5, G5, C6, E6];
        for (var i = 0; i < notes.Length; i++)
        {
            sound.Tone(start: i * 0.07f, length: 0.3f, SynthWave.Triangle, fromHz: notes[i], toHz: notes[i], SynthEnvelope.Strike(0.004f, 0.25f), gain: 0.6f)
                .Tone(start: i * 0.07f, length: 0.2f, SynthWave.Sine, fromHz: notes[i] * 2f, toHz: notes[i] * 2f, SynthEnvelope.Strike(0.004f, 0.15f), gain: 0.2f);
        }

        return sound.ToClip("Bonus");
    }

    /// <summary>The end of a match: three falling tones, the last sinking an octave.</summary>
    public static AudioClip GameOver() => new SynthBuffer(1.4f)
        .Tone(start: 0f, length: 0.32f, SynthWave.Triangle, fromHz: G4, toHz: G4, SynthEnvelope.Hold(0.01f, 0.08f), gain: 0.7f)
        .Tone(start: 0f, length: 0.32f, SynthWave.Square, fromHz: G4, toHz: G4, SynthEnvelope.Hold(0.01f, 0.08f), gain: 0.08f)
        .Tone(start: 0.3f, length: 0.32f, SynthWave.Triangle, fromHz: E4, toHz: E4, SynthEnvelope.Hold(0.01f, 0.08f), gain: 0.7f)
        .Tone(start: 0.3f, length: 0.32f, SynthWave.Square, fromHz: E4, toHz: E4, SynthEnvelope.Hold(0.01f, 0.08f), gain: 0.08f)
        .Tone(start: 0.6f, length: 0.8f, SynthWave.Triangle, fromHz: C4, toHz: C4 / 2f, new SynthEnvelope(0.01f, 0.8f, 0f, 0.05f), gain: 0.8f)
        .Tone(start: 0.6f, length: 0.8f, SynthWave.Square, fromHz: C4, toHz: C4 / 2f, new SynthEnvelope(0.01f, 0.8f, 0f, 0.05f), gain: 0.08f)
        .ToClip("GameOver");

    /// <summary>A throw: air rushing past, its pitch sweeping up.</summary>
    public static AudioClip Whoosh() => new SynthBuffer(0.45f, 7)
        .Noise(start: 0f, length: 0.45f, SynthEnvelope.Hold(0.18f, 0.27f), gain: 1f, lowPassFromHz: 300f, lowPassToHz: 2400f, highPassHz: 150f)
        .ToClip("Whoosh", 0.8f);

    /// <summary>A score: the ball brushing through the net, a soft rush with the cords rustling as they swing.</summary>
    public static AudioClip Swish() => NetRustle(new SynthBuffer(0.5f, 11), start: 0f, grains: 26)
        .Noise(start: 0f, length: 0.32f, SynthEnvelope.Strike(0.012f, 0.28f), gain: 0.8f, lowPassFromHz: 7000f, lowPassToHz: 3500f, highPassHz: 1400f)
        .Noise(start: 0.01f, length: 0.18f, SynthEnvelope.Strike(0.01f, 0.14f), gain: 0.35f, lowPassFromHz: 700f, lowPassToHz: 400f, highPassHz: 120f)
        .ToClip("Swish", 0.8f);

    /// <summary>A dunk: a heavy impact on the rim, a crack, and the net snapping and rustling after it.</summary>
    public static AudioClip Dunk() => NetRustle(new SynthBuffer(0.7f, 23), start: 0.04f, grains: 34)
        .Tone(start: 0f, length: 0.35f, SynthWave.Sine, fromHz: 110f, toHz: 45f, SynthEnvelope.Strike(0.002f, 0.3f), gain: 1f)
        .Noise(start: 0f, length: 0.1f, SynthEnvelope.Strike(0.001f, 0.08f), gain: 0.8f, lowPassFromHz: 2500f, lowPassToHz: 800f)
        .Noise(start: 0.03f, length: 0.35f, SynthEnvelope.Strike(0.01f, 0.3f), gain: 0.6f, lowPassFromHz: 6000f, lowPassToHz: 3000f, highPassHz: 1200f)
        .ToClip("Dunk", 0.95f);

    /// <summary>The ball bouncing on wood: a low thud that drops in pitch, with a tap at contact.</summary>
    public static AudioClip Bounce() => new SynthBuffer(0.25f, 31)
        .Tone(start: 0f, length: 0.25f, SynthWave.Sine, fromHz: 180f, toHz: 90f, SynthEnvelope.Strike(0.001f, 0.18f), gain: 1f)
        .Tone(start: 0f, length: 0.15f, SynthWave.Triangle, fromHz: 360f, toHz: 180f, SynthEnvelope.Strike(0.001f, 0.1f), gain: 0.3f)
        .Noise(start: 0f, length: 0.03f, SynthEnvelope.Strike(0.0005f, 0.02f), gain: 0.4f, lowPassFromHz: 1200f, lowPassToHz: 1200f)
        .ToClip("Bounce");

    /// <summary>The ball hitting the rim: a metallic ring of partials that are not harmonics of each other.</summary>
    public static AudioClip RimClang() => new SynthBuffer(0.9f, 43)
        .Tone(start: 0f, length: 0.9f, SynthWave.Sine, fromHz: 523f, toHz: 523f, SynthEnvelope.Strike(0.001f, 0.8f), gain: 1f)
        .Tone(start: 0f, length: 0.6f, SynthWave.Sine, fromHz: 1407f, toHz: 1407f, SynthEnvelope.Strike(0.001f, 0.5f), gain: 0.6f)
        .Tone(start: 0f, length: 0.4f, SynthWave.Sine, fromHz: 2210f, toHz: 2210f, SynthEnvelope.Strike(0.001f, 0.35f), gain: 0.4f)
        .Tone(start: 0f, length: 0.25f, SynthWave.Sine, fromHz: 3305f, toHz: 3305f, SynthEnvelope.Strike(0.001f, 0.2f), gain: 0.3f)
        .Noise(start: 0f, length: 0.02f, SynthEnvelope.Strike(0.0005f, 0.015f), gain: 0.5f, lowPassFromHz: 8000f, lowPassToHz: 8000f, highPassHz: 2000f)
        .ToClip("RimClang", 0.8f);

    /// <summary>The prize wheel's pointer passing a peg.</summary>
    public static AudioClip Tick() => new SynthBuffer(0.04f, 53)
        .Noise(start: 0f, length: 0.03f, SynthEnvelope.Strike(0.0003f, 0.015f), gain: 1f, lowPassFromHz: 6000f, lowPassToHz: 6000f, highPassHz: 1500f)
        .Tone(start: 0f, length: 0.04f, SynthWave.Sine, fromHz: 2600f, toHz: 2600f, SynthEnvelope.Strike(0.0005f, 0.02f), gain: 0.5f)
        .ToClip("Tick", 0.6f);

    /// <summary>A button press.</summary>
    public static AudioClip Click() => new SynthBuffer(0.06f)
        .Tone(start: 0f, length: 0.06f, SynthWave.Square, fromHz: 1200f, toHz: 700f, SynthEnvelope.Strike(0.001f, 0.03f), gain: 0.3f)
        .Tone(start: 0f, length: 0.06f, SynthWave.Sine, fromHz: 1200f, toHz: 700f, SynthEnvelope.Strike(0.001f, 0.04f), gain: 0.6f)
        .ToClip("Click", 0.6f);

    /// <summary>
    /// A coin flipping up out of the hoop: a bright tink, each one of a run a step higher up a pentatonic scale (the
    /// step wraps after five).
    /// </summary>
    public static AudioClip CoinTick(int step)
    {
        float[] scale = [E6, G6, A6, B6, D7];
        var hz = scale[((step % scale.Length) + scale.Length) % scale.Length];
        return new SynthBuffer(0.12f, 61)
            .Tone(start: 0f, length: 0.12f, SynthWave.Sine, fromHz: hz, toHz: hz, SynthEnvelope.Strike(0.001f, 0.1f), gain: 0.8f)
            .Tone(start: 0f, length: 0.06f, SynthWave.Sine, fromHz: hz * 2.76f, toHz: hz * 2.76f, SynthEnvelope.Strike(0.001f, 0.05f), gain: 0.3f)
            .Noise(start: 0f, length: 0.01f, SynthEnvelope.Strike(0.0003f, 0.006f), gain: 0.3f, lowPassFromHz: 9000f, lowPassToHz: 9000f, highPassHz: 3000f)
            .ToClip("CoinTick" + step, 0.6f);
    }

    /// <summary>A coin: a bright two-note ding.</summary>
    public static AudioClip Coin() => new SynthBuffer(0.6f)
        .Tone(start: 0f, length: 0.1f, SynthWave.Sine, fromHz: B5, toHz: B5, SynthEnvelope.Strike(0.002f, 0.12f), gain: 0.7f)
        .Tone(start: 0.08f, length: 0.52f, SynthWave.Sine, fromHz: E6, toHz: E6, SynthEnvelope.Strike(0.002f, 0.5f), gain: 0.8f)
        .Tone(start: 0.08f, length: 0.3f, SynthWave.Sine, fromHz: E6 * 2f, toHz: E6 * 2f, SynthEnvelope.Strike(0.002f, 0.25f), gain: 0.25f)
        .ToClip("Coin", 0.8f);

    // The net's cords brushing each other as the ball drags them: tiny clicks of hiss, thick at first, thinning out.
    private static SynthBuffer NetRustle(SynthBuffer sound, float start, int grains)
    {
        var random = new SynthNoise((uint)(grains * 131));
        for (var i = 0; i < grains; i++)
        {
            var u = random.Next() * 0.5f + 0.5f;
            var at = start + 0.4f * u * u;
            sound.Noise(at, length: 0.012f, SynthEnvelope.Strike(0.0005f, 0.008f), gain: 0.5f * (1f - 0.7f * u), lowPassFromHz: 9000f, lowPassToHz: 9000f, highPassHz: 2200f);
        }

        return sound;
    }
}
