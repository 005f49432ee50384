using Raylib_cs;

namespace Hoopfire.Engine.Audio;

/// <summary>
/// Plays clips on the machine's sound device through raylib. Each clip becomes a sound once, with a few voices
/// so quick repeats overlap; loops go through one mixed stream. Clips said to be coming are synthesized one by
/// one on a thread of their own, so a scene's sounds cost its start next to nothing. Without a device (a server, a
/// CI machine) every play is silently skipped and nothing is synthesized.
/// </summary>
public sealed class RaylibAudioOutput : IAudioOutput, IDisposable
{
    private const int VoicesPerClip = 4;
    private readonly Dictionary<AudioClip, ClipVoices> clips = [];
    private readonly LoopMixer? mixer;
    private readonly SynthesisQueue? synthesis;

    /// <summary>Opens the default sound device, logging when there is none.</summary>
    public RaylibAudioOutput(Action<string> log)
    {
        // A missing device is said once, below, not also by raylib and ALSA.
        AlsaQuiet.Silence();
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        IsReady = Raylib.IsAudioDeviceReady();
        if (!IsReady)
        {
            log("No sound device could be opened; sounds play silently");
            return;
        }

        mixer = new LoopMixer();
        synthesis = new SynthesisQueue();
    }

    /// <summary>From now on the loops are mixed at the master volume of this ear, the playing runtime's.</summary>
    public void Hear(AudioListener listener)
    {
        if (mixer is not null)
        {
            mixer.Listener = listener;
        }
    }

    /// <summary>True when a sound device is open.</summary>
    public bool IsReady { get; }

    /// <inheritdoc/>
    public void Play(AudioClip clip, float volume)
    {
        if (!IsReady || clip.Samples.Length == 0)
        {
            return;
        }

        if (!clips.TryGetValue(clip, out var voices))
        {
            voices = Load(clip);
            clips[clip] = voices;
        }

        var sound = voices.Next();
        Raylib.SetSoundVolume(sound, Math.Clamp(volume, 0f, 1f));
        Raylib.PlaySound(sound);
    }

    /// <inheritdoc/>
    public ILoopVoice Loop(AudioClip clip, float volume)
    {
        if (mixer is null)
        {
            return new SilentLoopVoice { Volume = volume };
        }

        Prepare(clip);
        return mixer.Start(clip, volume);
    }

    /// <inheritdoc/>
    public void Prepare(AudioClip clip) => synthesis?.Add(clip);

    /// <inheritdoc/>
    public void Dispose()
    {
        if (!IsReady)
        {
            return;
        }

        synthesis?.Dispose();
        mixer?.Dispose();

        foreach (var voices in clips.Values)
        {
            voices.Unload();
        }

        clips.Clear();
        Raylib.CloseAudioDevice();
    }

    private static unsafe ClipVoices Load(AudioClip clip)
    {
        var pcm = Pcm16.FromFloat(clip.Samples);
        Sound sound;
        fixed (short* data = pcm)
        {
            var wave = new Wave
            {
                SampleCount = (uint)pcm.Length,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = data,
            };
            sound = Raylib.LoadSoundFromWave(wave);
        }

        var voices = new Sound[VoicesPerClip];
        voices[0] = sound;
        for (var i = 1; i < voices.Length; i++)
        {
            voices[i] = Raylib.LoadSoundAlias(sound);
        }

        return new ClipVoices(voices);
    }
}
