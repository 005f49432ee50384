using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Hoopfire.Engine.Audio;

/// <summary>
/// Plays the looping sounds (music, a crowd's murmur) through one raylib stream whose samples the sound device asks
/// for on its own thread, so a slow frame on the game's thread never starves a loop. The device's callback carries no
/// state of its own, so there is one mixer at a time.
/// </summary>
internal sealed unsafe class LoopMixer : IDisposable
{
    private static volatile LoopMixer? current;
    private readonly AudioStream stream;
    private readonly object changing = new();
    private volatile MixerVoice[] voices = [];
    private volatile AudioListener listener = new();

    /// <summary>Opens the stream on the open sound device and starts it; it plays silence until a loop starts.</summary>
    public LoopMixer()
    {
        stream = Raylib.LoadAudioStream(SynthBuffer.SampleRate, 32, 1);
        current = this;
        Raylib.SetAudioStreamCallback(stream, &Fill);
        Raylib.PlayAudioStream(stream);
    }

    /// <summary>The ear of the runtime playing in the window, whose master volume the loops are mixed at.</summary>
    public AudioListener Listener
    {
        get => listener;
        set => listener = value;
    }

    /// <summary>Starts a clip looping; voices that stopped and faded out are let go.</summary>
    public ILoopVoice Start(AudioClip clip, float volume)
    {
        var voice = new MixerVoice(clip, volume);
        lock (changing)
        {
            voices = [.. voices.Where(v => !v.Finished), voice];
        }

        return voice;
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        current = null;
        Raylib.StopAudioStream(stream);
        Raylib.UnloadAudioStream(stream);
    }

    private void Mix(Span<float> output)
    {
        output.Clear();
        var master = listener.volume;
        foreach (var voice in voices)
        {
            voice.MixInto(output, master);
        }

        foreach (ref var s in output)
        {
            s = Math.Clamp(s, -1f, 1f);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* buffer, uint frames)
    {
        var output = new Span<float>(buffer, (int)frames);
        if (current is { } mixer)
        {
            mixer.Mix(output);
        }
        else
        {
            output.Clear();
        }
    }
}
