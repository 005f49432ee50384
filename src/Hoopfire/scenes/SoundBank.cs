using Hoopfire.Engine.Audio;

namespace Hoopfire.Scenes;

/// <summary>
/// Every sound the game plays, each made once for the whole run and only when a sound device first needs it (the
/// headless host never does), with what it is for. `sounds --out DIR` writes them all.
/// </summary>
public static class SoundBank
{
    public static AudioClip Click { get; } = AudioClip.Later("Click", SynthSounds.Click);

    public static AudioClip Beep { get; } = AudioClip.Later("Beep", SynthSounds.Beep);

    public static AudioClip Bonus { get; } = AudioClip.Later("Bonus", SynthSounds.Bonus);

    public static AudioClip GameOver { get; } = AudioClip.Later("GameOver", SynthSounds.GameOver);

    public static AudioClip Whoosh { get; } = AudioClip.Later("Whoosh", SynthSounds.Whoosh);

    public static AudioClip Swish { get; } = AudioClip.Later("Swish", SynthSounds.Swish);

    public static AudioClip Dunk { get; } = AudioClip.Later("Dunk", SynthSounds.Dunk);

    public static AudioClip Bounce { get; } = AudioClip.Later("Bounce", SynthSounds.Bounce);

    public static AudioClip Tick { get; } = AudioClip.Later("Tick", SynthSounds.Tick);

    public static AudioClip Coin { get; } = AudioClip.Later("Coin", SynthSounds.Coin);

    /// <summary>The tinks of a basket's coins, one a step higher than the last.</summary>
    public static AudioClip[] CoinTicks { get; } = [.. Enumerable.Range(0, 5).Select(i => AudioClip.Later("CoinTick" + i, () => SynthSounds.CoinTick(i)))];

    /// <summary>The crowd's cheer for a plain basket, a dunk, a streak and a rim on fire.</summary>
    public static AudioClip[] Cheers { get; } = [.. Enumerable.Range(0, 4).Select(i => AudioClip.Later("Cheer" + i, () => SynthCrowd.Cheer(i)))];

    public static AudioClip Groan { get; } = AudioClip.Later("Groan", SynthCrowd.Groan);

    public static AudioClip Ambience { get; } = AudioClip.Later("Ambience", SynthCrowd.Ambience);

    public static AudioClip Music { get; } = AudioClip.Later("Music", SynthMusic.Loop);

    /// <summary>Every sound with a line on what it is for, in the order a player meets them.</summary>
    public static IReadOnlyList<(AudioClip Clip, string Purpose)> All { get; } =
    [
        (Music, "the music loop, under everything (its own volume in the settings)"),
        (Click, "a press on any button or switch"),
        (Ambience, "the arena's crowd murmuring, looped in the menu and in a match"),
        (Beep, "the clock in the last ten seconds of a round"),
        (Whoosh, "a throw"),
        (Bounce, "the ball on the floor and on wood"),
        (Swish, "a basket: the ball through the net"),
        (Dunk, "a dunk: the slam and the net snapping"),
        (CoinTicks[0], "the first coin a basket pops out of the hoop"),
        (CoinTicks[1], "the second coin of a basket"),
        (CoinTicks[2], "the third coin of a basket"),
        (CoinTicks[3], "the fourth coin of a basket"),
        (CoinTicks[4], "the fifth coin of a basket (the run starts over after it)"),
        (Cheers[0], "the crowd applauding a plain basket"),
        (Cheers[1], "the crowd cheering a dunk"),
        (Cheers[2], "the crowd cheering a streak of dunks, with whistles"),
        (Cheers[3], "the crowd roaring for a rim on fire"),
        (Groan, "a miss: a dull thud and the crowd's groan"),
        (Bonus, "a bonus granted: an extra ball or extra seconds"),
        (GameOver, "the end of a match"),
        (Tick, "the prize wheel's pointer passing a peg"),
        (Coin, "a prize collected, and a mini-hoop miss"),
    ];
}
