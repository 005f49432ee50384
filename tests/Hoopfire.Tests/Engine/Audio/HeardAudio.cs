using Hoopfire.Engine.Audio;

namespace Hoopfire.Tests.Engine.Audio;

/// <summary>An output that hears everything asked of it: each clip played with its volume, each loop started, each clip said to be coming.</summary>
internal sealed class HeardAudio : IAudioOutput
{
    public List<(string Clip, float Volume)> Played { get; } = [];

    public List<(string Clip, SilentLoopVoice Voice)> Loops { get; } = [];

    public List<string> Prepared { get; } = [];

    /// <summary>The loops still playing, by clip name.</summary>
    public IEnumerable<string> Playing => Loops.Where(l => !l.Voice.Stopped).Select(l => l.Clip);

    public void Play(AudioClip clip, float volume) => Played.Add((clip.Name, volume));

    public ILoopVoice Loop(AudioClip clip, float volume)
    {
        var voice = new SilentLoopVoice { Volume = volume };
        Loops.Add((clip.Name, voice));
        return voice;
    }

    public void Prepare(AudioClip clip) => Prepared.Add(clip.Name);
}
