using System.Globalization;
using Hoopfire.Engine.Core;
using Hoopfire.Match;
using Hoopfire.Progress;

namespace Hoopfire;

/// <summary>The one line a headless run prints about the match it played: mode, score, stored best, coins, frames and the state's hash.</summary>
public static class MatchResult
{
    /// <summary>The result line for the live match, or null when the run ended outside a match.</summary>
    public static string? Line(long frames, string hash)
    {
        if (Singleton.Live(GameManager.instance) is not { } match)
        {
            return null;
        }

        return string.Create(
            CultureInfo.InvariantCulture,
            $"result mode={match.rules.Name} score={match.score} best={match.rules.StoredBest()} coins={PrefsUtil.GetCoin()} frames={frames} hash={hash}");
    }
}
