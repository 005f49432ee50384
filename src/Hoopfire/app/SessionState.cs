using Hoopfire.Engine.Core;
using Hoopfire.Match;
using Hoopfire.Platform;

namespace Hoopfire.App;

/// <summary>
/// The game's share of a state hash, beside the bodies and the clock the runtime hashes itself: the live match's
/// state, score, clock, level, balls and streak, and every stored entry (coins, bests, the mini hoop's next try).
/// </summary>
public static class SessionState
{
    /// <summary>Adds the match, when one is live, and the store's entries in key order.</summary>
    public static void AddTo(StateHash hash, IPreferencesStore store)
    {
        if (Singleton.Live(GameManager.instance) is { } match)
        {
            hash.Add((int)match.gameState);
            hash.Add(match.score);
            hash.Add(match.remainingTime);
            hash.Add(match.currentLevel);
            hash.Add(match.numOfBallsLeft);
            hash.Add(match.dunkTime);
        }

        var keys = store.All.Keys.ToList();
        keys.Sort(StringComparer.Ordinal);
        foreach (var key in keys)
        {
            hash.Add(key);
            AddEntry(hash, store.All[key]);
        }
    }

    private static void AddEntry(StateHash hash, object value)
    {
        switch (value)
        {
            case int number:
                hash.Add(number);
                break;
            case float number:
                hash.Add(number);
                break;
            case string text:
                hash.Add(text);
                break;
        }
    }
}
