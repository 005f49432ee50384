using Hoopfire.Run;

namespace Hoopfire.Shell;

/// <summary>The list's three saved counters; every write is saved at once.</summary>
public sealed partial class SimpleMoreGame
{
    private const string ShowedTimesKey = "SimpleMoreGameShowedTimes";
    private const string PlayedTimesKey = "SimpleMoreGamePlayedTimeCount";
    private const string TotalGamesKey = "SimpleMoreGameTotalGames";

    /// <summary>Counts one more start without checking for an automatic showing.</summary>
    public void IncreasePlayedTimes()
    {
        playedTimes = SaturatingCount.Add(GetPlayedTimes(), 1);
        StorePlayedTimes(playedTimes);
    }

    /// <summary>Automatic showings so far.</summary>
    public int GetShowedTimes() => Services.Store.GetInt(ShowedTimesKey, 0);

    /// <summary>Stores the number of automatic showings.</summary>
    public void StoreShowedTimes(int times) => StoreAndSave(ShowedTimesKey, times);

    /// <summary>Starts since the last automatic showing.</summary>
    public int GetPlayedTimes() => Services.Store.GetInt(PlayedTimesKey, 0);

    /// <summary>Stores the starts since the last automatic showing.</summary>
    public void StorePlayedTimes(int times) => StoreAndSave(PlayedTimesKey, times);

    /// <summary>The number of games in the last list fetched.</summary>
    public int GetCachedTotalMoreGame() => Services.Store.GetInt(TotalGamesKey, 10);

    /// <summary>Stores the number of games in the list just fetched.</summary>
    public void SetCachedTotalMoreGame(int count) => StoreAndSave(TotalGamesKey, count);

    private void StoreAndSave(string key, int value)
    {
        Services.Store.SetInt(key, value);
        Services.Store.Save();
    }
}
