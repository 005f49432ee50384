using Hoopfire.Court;
using Hoopfire.Engine.Audio;
using Hoopfire.Engine.Core;
using Hoopfire.Shell;

namespace Hoopfire.Scenes;

/// <summary>The match's sounds, from the run's sound bank, played through audio sources.</summary>
public sealed class GameSounds
{
    /// <summary>Makes the match-wide sources on their own object, the arena's murmur among them.</summary>
    public GameSounds(Runtime r)
    {
        var speaker = r.CreateObject("Sounds");
        Beep = Source(speaker, SoundBank.Beep, 0.6f);
        Bonus = Source(speaker, SoundBank.Bonus, 0.9f);
        GameOver = Source(speaker, SoundBank.GameOver, 0.9f);
        Cheers = [.. SoundBank.Cheers.Select(clip => Source(speaker, clip, 0.8f))];
        Miss = Source(speaker, SoundBank.Groan, 0.6f);
        CoinTicks = speaker.AddComponent<SoundRun>();
        CoinTicks.steps = [.. SoundBank.CoinTicks.Select(clip => Source(speaker, clip, 0.5f))];
        Ambience(r, "ArenaMurmur", 0.35f);
    }

    /// <summary>The clock's beep below ten seconds.</summary>
    public AudioSource Beep { get; }

    /// <summary>A bonus granted.</summary>
    public AudioSource Bonus { get; }

    /// <summary>The match ended.</summary>
    public AudioSource GameOver { get; }

    /// <summary>The crowd's cheers, louder at each step from a plain basket to a rim on fire.</summary>
    public AudioSource[] Cheers { get; }

    /// <summary>The crowd's groan at a miss.</summary>
    public AudioSource Miss { get; }

    /// <summary>The tinks of a basket's coins.</summary>
    public SoundRun CoinTicks { get; }

    /// <summary>The arena's crowd murmuring on a loop at a level, in a scene of its own object.</summary>
    public static void Ambience(Runtime r, string name, float level)
    {
        var obj = r.CreateObject(name);
        var loop = Source(obj, SoundBank.Ambience, level);
        loop.loop = true;
        obj.AddComponent(new LoopedSound { source = loop, level = () => level });
    }

    /// <summary>Gives a ball its own contact, throw, basket and dunk sources.</summary>
    public static (AudioSource Wood, AudioSource Throw, AudioSource Score, AudioSource Dunk) ForBall(GameObject ball) =>
        (Source(ball, SoundBank.Bounce, 1f), Source(ball, SoundBank.Whoosh, 0.5f), Source(ball, SoundBank.Swish, 1f), Source(ball, SoundBank.Dunk, 0.8f));

    private static AudioSource Source(GameObject on, AudioClip clip, float volume)
    {
        var source = on.AddComponent<AudioSource>();
        source.clip = clip;
        source.volume = volume;
        return source;
    }
}
