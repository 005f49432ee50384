namespace Hoopfire.Engine.Audio;

/// <summary>
/// The game's music: eight bars of a laid-back groove in A minor at 96 beats a minute, looping seamlessly (the notes
/// ringing past the last bar wrap round under the first). A kick and claps, hats on the eighths, a bass line, soft
/// chords and, in the second half, a plucked arpeggio.
/// </summary>
public static class SynthMusic
{
    private const float Beat = 60f / 96f;
    private const float Bar = 4f * Beat;
    private const int Bars = 8;

    // Am7, Fmaj7, C, G, twice over: each chord's notes from the bottom in hertz, its root an octave under the lowest.
    private static readonly float[][] Chords =
    [
        [220.00f, 261.63f, 329.63f, 392.00f],
        [174.61f, 220.00f, 261.63f, 329.63f],
        [196.00f, 261.63f, 329.63f, 392.00f],
        [196.00f, 246.94f, 293.66f, 392.00f],
    ];

    // Where the bass plays in a bar, in eighths.
    private static readonly int[] BassEighths = [0, 2, 3, 5, 7];

    /// <summary>The music loop, 20 seconds long.</summary>
    public static AudioClip Loop()
    {
        var music = new SynthBuffer(Bars * Bar, 401, loops: true);
        for (var bar = 0; bar < Bars; bar++)
        {
            var chord = Chords[bar % Chords.Length];
            var at = bar * Bar;
            Drums(music, at, fill: bar % 2 == 1);
            Bass(music, at, chord[0] / 2f);
            Pad(music, at, chord);
            if (bar >= Bars / 2)
            {
                Arpeggio(music, at, chord);
            }
        }

        return music.ToClip("Music", 0.9f);
    }

    private static void Drums(SynthBuffer music, float at, bool fill)
    {
        float[] kicks = fill ? [0f, 2f * Beat, 2.5f * Beat] : [0f, 2f * Beat];
        foreach (var kick in kicks)
        {
            music.Tone(at + kick, length: 0.3f, SynthWave.Sine, fromHz: 130f, toHz: 48f, SynthEnvelope.Strike(0.002f, 0.25f), gain: 0.9f);
        }

        foreach (var clap in (float[])[Beat, 3f * Beat])
        {
            music.Noise(at + clap, length: 0.18f, SynthEnvelope.Strike(0.001f, 0.12f), gain: 0.35f, lowPassFromHz: 6000f, lowPassToHz: 3000f, highPassHz: 900f);
        }

        for (var eighth = 0; eighth < 8; eighth++)
        {
            music.Noise(at + eighth * Beat / 2f, length: 0.05f, SynthEnvelope.Strike(0.0005f, 0.03f), gain: eighth % 2 == 1 ? 0.2f : 0.12f, lowPassFromHz: 12000f, lowPassToHz: 12000f, highPassHz: 7000f);
        }
    }

    private static void Bass(SynthBuffer music, float at, float root)
    {
        foreach (var eighth in BassEighths)
        {
            var start = at + eighth * Beat / 2f;
            var hz = eighth == 7 ? root * 1.5f : root;
            music.Tone(start, length: 0.28f, SynthWave.Triangle, fromHz: hz, toHz: hz, SynthEnvelope.Strike(0.005f, 0.3f), gain: 0.5f)
                .Tone(start, length: 0.28f, SynthWave.Sine, fromHz: hz / 2f, toHz: hz / 2f, SynthEnvelope.Strike(0.005f, 0.3f), gain: 0.35f);
        }
    }

    // Each note twice, a hair apart in pitch, so the chord shimmers instead of standing still.
    private static void Pad(SynthBuffer music, float at, float[] chord)
    {
        var envelope = SynthEnvelope.Hold(0.35f, 0.45f);
        foreach (var hz in chord)
        {
            music.Tone(at, length: Bar + 0.3f, SynthWave.Triangle, fromHz: hz, toHz: hz, envelope, gain: 0.07f)
                .Tone(at, length: Bar + 0.3f, SynthWave.Triangle, fromHz: hz * 1.004f, toHz: hz * 1.004f, envelope, gain: 0.07f);
        }
    }

    private static void Arpeggio(SynthBuffer music, float at, float[] chord)
    {
        for (var eighth = 0; eighth < 8; eighth++)
        {
            var hz = chord[eighth % chord.Length] * 2f;
            music.Tone(at + eighth * Beat / 2f, length: 0.3f, SynthWave.Triangle, fromHz: hz, toHz: hz, SynthEnvelope.Strike(0.002f, 0.25f), gain: 0.12f);
        }
    }
}
