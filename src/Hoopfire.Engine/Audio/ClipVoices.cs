using Raylib_cs;

namespace Hoopfire.Engine.Audio;

/// <summary>The voices of one clip: a raylib sound and aliases sharing its samples, so repeats can overlap.</summary>
internal sealed class ClipVoices(Sound[] voices)
{
    private int next;

    /// <summary>A voice that is not playing, or else the one started longest ago, stopped for reuse.</summary>
    public Sound Next()
    {
        for (var i = 0; i < voices.Length; i++)
        {
            var candidate = voices[(next + i) % voices.Length];
            if (!Raylib.IsSoundPlaying(candidate))
            {
                next = (next + i + 1) % voices.Length;
                return candidate;
            }
        }

        var oldest = voices[next];
        next = (next + 1) % voices.Length;
        Raylib.StopSound(oldest);
        return oldest;
    }

    /// <summary>Frees the aliases, then the sound they share.</summary>
    public void Unload()
    {
        for (var i = 1; i < voices.Length; i++)
        {
            Raylib.UnloadSoundAlias(voices[i]);
        }

        Raylib.UnloadSound(voices[0]);
    }
}
