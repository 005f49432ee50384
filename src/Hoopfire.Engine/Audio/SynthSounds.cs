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

    /// <summary>The clock's short beep in the last seconds of a round.</summary>
    public static AudioClip Beep() => new SynthBuffer(0.14f)
        .Tone(0f, 0.12f, SynthWave.Sine, 1600f, 1600f, SynthEnvelope.Hold(0.003f, 0.03f), 0.8f)
        .Tone(0f, 0.12f, SynthWave.Square, 1600f, 1600f, SynthEnvelope.Hold(0.003f, 0.03f), 0.12f)
        .ToClip("Beep", 0.7f);

    /// <summary>A bonus: a quick rising arpeggio.</summary>
    public static AudioClip Bonus()
    {
        var sound = new SynthBuffer(0.6f);
        float[] notes = [C5, E5, G5, C6, E6];
        for (var i = 0; i < notes.Length; i++)
        {
            sound.Tone(i * 0.07f, 0.3f, SynthWave.Triangle, notes[i], notes[i], SynthEnvelope.Strike(0.004f, 0.25f), 0.6f)
                .Tone(i * 0.07f, 0.2f, SynthWave.Sine, notes[i] * 2f, notes[i] * 2f, SynthEnvelope.Strike(0.004f, 0.15f), 0.2f);
        }

        return sound.ToClip("Bonus");
    }

    /// <summary>The end of a match: three falling tones, the last sinking an octave.</summary>
    public static AudioClip GameOver() => new SynthBuffer(1.4f)
        .Tone(0f, 0.32f, SynthWave.Triangle, G4, G4, SynthEnvelope.Hold(0.01f, 0.08f), 0.7f)
        .Tone(0f, 0.32f, SynthWave.Square, G4, G4, SynthEnvelope.Hold(0.01f, 0.08f), 0.08f)
        .Tone(0.3f, 0.32f, SynthWave.Triangle, E4, E4, SynthEnvelope.Hold(0.01f, 0.08f), 0.7f)
        .Tone(0.3f, 0.32f, SynthWave.Square, E4, E4, SynthEnvelope.Hold(0.01f, 0.08f), 0.08f)
        .Tone(0.6f, 0.8f, SynthWave.Triangle, C4, C4 / 2f, new SynthEnvelope(0.01f, 0.8f, 0f, 0.05f), 0.8f)
        .Tone(0.6f, 0.8f, SynthWave.Square, C4, C4 / 2f, new SynthEnvelope(0.01f, 0.8f, 0f, 0.05f), 0.08f)
        .ToClip("GameOver");

    /// <summary>A throw: air rushing past, its pitch sweeping up.</summary>
    public static AudioClip Whoosh() => new SynthBuffer(0.45f, 7)
        .Noise(0f, 0.45f, SynthEnvelope.Hold(0.18f, 0.27f), 1f, 300f, 2400f, 150f)
        .ToClip("Whoosh", 0.8f);

    /// <summary>A score: the ball brushing through the net.</summary>
    public static AudioClip Swish() => new SynthBuffer(0.4f, 11)
        .Noise(0f, 0.35f, SynthEnvelope.Strike(0.01f, 0.3f), 1f, 9000f, 6000f, 2500f)
        .Noise(0.06f, 0.3f, SynthEnvelope.Strike(0.02f, 0.25f), 0.6f, 5000f, 5000f, 1800f)
        .ToClip("Swish", 0.8f);

    /// <summary>A dunk: a heavy impact, a crack, then a burst of crowd noise.</summary>
    public static AudioClip Dunk() => new SynthBuffer(1.1f, 23)
        .Tone(0f, 0.35f, SynthWave.Sine, 110f, 45f, SynthEnvelope.Strike(0.002f, 0.3f), 1f)
        .Noise(0f, 0.1f, SynthEnvelope.Strike(0.001f, 0.08f), 0.8f, 2500f, 800f)
        .Noise(0.05f, 1.0f, SynthEnvelope.Hold(0.15f, 0.6f), 0.5f, 900f, 1200f, 250f)
        .ToClip("Dunk", 0.95f);

    /// <summary>The ball bouncing on wood: a low thud that drops in pitch, with a tap at contact.</summary>
    public static AudioClip Bounce() => new SynthBuffer(0.25f, 31)
        .Tone(0f, 0.25f, SynthWave.Sine, 180f, 90f, SynthEnvelope.Strike(0.001f, 0.18f), 1f)
        .Tone(0f, 0.15f, SynthWave.Triangle, 360f, 180f, SynthEnvelope.Strike(0.001f, 0.1f), 0.3f)
        .Noise(0f, 0.03f, SynthEnvelope.Strike(0.0005f, 0.02f), 0.4f, 1200f, 1200f)
        .ToClip("Bounce");

    /// <summary>The ball hitting the rim: a metallic ring of partials that are not harmonics of each other.</summary>
    public static AudioClip RimClang() => new SynthBuffer(0.9f, 43)
        .Tone(0f, 0.9f, SynthWave.Sine, 523f, 523f, SynthEnvelope.Strike(0.001f, 0.8f), 1f)
        .Tone(0f, 0.6f, SynthWave.Sine, 1407f, 1407f, SynthEnvelope.Strike(0.001f, 0.5f), 0.6f)
        .Tone(0f, 0.4f, SynthWave.Sine, 2210f, 2210f, SynthEnvelope.Strike(0.001f, 0.35f), 0.4f)
        .Tone(0f, 0.25f, SynthWave.Sine, 3305f, 3305f, SynthEnvelope.Strike(0.001f, 0.2f), 0.3f)
        .Noise(0f, 0.02f, SynthEnvelope.Strike(0.0005f, 0.015f), 0.5f, 8000f, 8000f, 2000f)
        .ToClip("RimClang", 0.8f);

    /// <summary>The prize wheel's pointer passing a peg.</summary>
    public static AudioClip Tick() => new SynthBuffer(0.04f, 53)
        .Noise(0f, 0.03f, SynthEnvelope.Strike(0.0003f, 0.015f), 1f, 6000f, 6000f, 1500f)
        .Tone(0f, 0.04f, SynthWave.Sine, 2600f, 2600f, SynthEnvelope.Strike(0.0005f, 0.02f), 0.5f)
        .ToClip("Tick", 0.6f);

    /// <summary>A button press.</summary>
    public static AudioClip Click() => new SynthBuffer(0.06f)
        .Tone(0f, 0.06f, SynthWave.Square, 1200f, 700f, SynthEnvelope.Strike(0.001f, 0.03f), 0.3f)
        .Tone(0f, 0.06f, SynthWave.Sine, 1200f, 700f, SynthEnvelope.Strike(0.001f, 0.04f), 0.6f)
        .ToClip("Click", 0.6f);

    /// <summary>A coin: a bright two-note ding.</summary>
    public static AudioClip Coin() => new SynthBuffer(0.6f)
        .Tone(0f, 0.1f, SynthWave.Sine, B5, B5, SynthEnvelope.Strike(0.002f, 0.12f), 0.7f)
        .Tone(0.08f, 0.52f, SynthWave.Sine, E6, E6, SynthEnvelope.Strike(0.002f, 0.5f), 0.8f)
        .Tone(0.08f, 0.3f, SynthWave.Sine, E6 * 2f, E6 * 2f, SynthEnvelope.Strike(0.002f, 0.25f), 0.25f)
        .ToClip("Coin", 0.8f);
}
