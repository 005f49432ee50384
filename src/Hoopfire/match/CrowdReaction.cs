using Hoopfire.Court;
using Hoopfire.Engine.Audio;
using Hoopfire.Run;

namespace Hoopfire.Match;

/// <summary>
/// What the player hears after a throw, besides the ball itself: the crowd cheering louder the bigger the basket
/// (plain, dunk, a streak of dunks, a rim on fire), the basket's coins tinking up out of the hoop, and a groan for a
/// throw that missed while a round is played. Sound only: it changes nothing in the match.
/// </summary>
public sealed class CrowdReaction(AudioSource[] cheers, AudioSource? miss, SoundRun? coinTicks, MatchState match) : IScorePresenter
{
    /// <summary>The step of the crowd's cheer for a basket: 0 plain, 1 a dunk, 2 a second dunk in a row, 3 the rim at full fire.</summary>
    public static int CheerStep(in ScoreResult result)
    {
        if (result.Kind != ScoreKind.Dunk)
        {
            return 0;
        }

        return result.After.FireLevel >= 3 ? 3 : result.After.DunkStreak >= 2 ? 2 : 1;
    }

    /// <inheritdoc/>
    public void Show(in ScoreResult result)
    {
        if (!SimpleSetting.SoundOn)
        {
            return;
        }

        if (result.IsBasket)
        {
            Play(cheers.Length == 0 ? null : cheers[Math.Min(CheerStep(result), cheers.Length - 1)]);
            coinTicks?.Play(result.Coins);
        }
        else if (result.Kind == ScoreKind.FireOut && match.gameState == GameState.Playing)
        {
            Play(miss);
        }
    }

    private static void Play(AudioSource? source) => source?.Play();
}
