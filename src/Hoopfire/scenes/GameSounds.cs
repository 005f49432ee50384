using Hoopfire.Engine.Audio;
using Hoopfire.Engine.Core;

namespace Hoopfire.Scenes;

/// <summary>The match's sounds, synthesized once per scene and played through audio sources.</summary>
public sealed class GameSounds
{
    private readonly AudioClip bounce = SynthSounds.Bounce();
    private readonly AudioClip whoosh = SynthSounds.Whoosh();
    private readonly AudioClip swish = SynthSounds.Swish();
    private readonly AudioClip dunk = SynthSounds.Dunk();

    /// <summary>Makes the match-wide sources on their own object.</summary>
    public GameSounds(Runtime r)
    {
        var speaker = r.CreateObject("Sounds");
        Beep = Source(speaker, SynthSounds.Beep(), 0.6f);
        Bonus = Source(speaker, SynthSounds.Bonus(), 0.9f);
        GameOver = Source(speaker, SynthSounds.GameOver(), 0.9f);
    }

    /// <summary>The clock's beep below ten seconds.</summary>
    public AudioSource Beep { get; }

    /// <summary>A bonus granted.</summary>
    public AudioSource Bonus { get; }

    /// <summary>The match ended.</summary>
    public AudioSource GameOver { get; }

    /// <summary>Gives a ball its own contact, throw, basket and dunk sources.</summary>
    public (AudioSource Wood, AudioSource Throw, AudioSource Score, AudioSource Dunk) ForBall(GameObject ball) =>
        (Source(ball, bounce, 1f), Source(ball, whoosh, 0.5f), Source(ball, swish, 1f), Source(ball, dunk, 0.8f));

    private static AudioSource Source(GameObject on, AudioClip clip, float volume)
    {
        var source = on.AddComponent<AudioSource>();
        source.clip = clip;
        source.volume = volume;
        return source;
    }
}
