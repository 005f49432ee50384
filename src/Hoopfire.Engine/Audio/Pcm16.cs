namespace Hoopfire.Engine.Audio;

/// <summary>Converts synthesized float samples to the 16-bit PCM a sound device plays.</summary>
internal static class Pcm16
{
    /// <summary>Each sample scaled to ±32767, rounded, with anything beyond ±1 clipped rather than wrapped.</summary>
    public static short[] FromFloat(ReadOnlySpan<float> samples)
    {
        var pcm = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            var s = float.IsNaN(samples[i]) ? 0f : Math.Clamp(samples[i], -1f, 1f);
            pcm[i] = (short)MathF.Round(s * short.MaxValue);
        }

        return pcm;
    }
}
