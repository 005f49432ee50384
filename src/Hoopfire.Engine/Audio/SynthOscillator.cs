namespace Hoopfire.Engine.Audio;

/// <summary>The value of a wave at a point of its cycle.</summary>
public static class SynthOscillator
{
    /// <summary>The wave's value from -1 to 1 at a phase counted in cycles (only the fraction matters).</summary>
    public static float Sample(SynthWave wave, double phase)
    {
        var p = (float)(phase - Math.Floor(phase));
        return wave switch
        {
            SynthWave.Sine => MathF.Sin(2f * MathF.PI * p),
            SynthWave.Triangle => 1f - 4f * MathF.Abs(p - 0.5f),
            SynthWave.Square => p < 0.5f ? 1f : -1f,
            _ => 2f * p - 1f,
        };
    }
}
