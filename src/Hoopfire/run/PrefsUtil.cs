using System.Globalization;
using Hoopfire.Platform;
using Hoopfire.Run;

namespace Hoopfire.Run;

/// <summary>Every saved entry of the player's progress, by its fixed key. Every write saves the store at once.</summary>
public static class PrefsUtil
{
    private static readonly TimeSpan PlayGate = TimeSpan.FromHours(4.0);
    private static readonly TimeSpan AdGate = TimeSpan.FromMinutes(5.0);

    // The furthest ahead a stored gate may lie before it is taken for one set under a clock gone wrong.
    private static readonly TimeSpan MostAhead = TimeSpan.FromHours(24.0);

    /// <summary>The store the game reads and writes: the current run's.</summary>
    public static IPreferencesStore Store => GameRun.Current.Store;

    /// <summary>The local wall clock the gates are measured on: the current run's.</summary>
    public static IWallClock Clock => GameRun.Current.Clock;

    /// <summary>The coin total; a negative one in the file counts as 0, as for the dollars and the bests.</summary>
    public static int GetCoin() => NotBelowZero("Coin");

    public static void SetCoin(int coin) => SetIntAndSave("Coin", coin);

    public static int GetDollar() => NotBelowZero("Dollar");

    public static void SetDollar(int dollar) => SetIntAndSave("Dollar", dollar);

    /// <summary>The best Classic score.</summary>
    public static int GetBestTimer() => NotBelowZero("BestTimer");

    /// <summary>Stores the best Classic score.</summary>
    public static void SetBestTimer(int seconds) => SetIntAndSave("BestTimer", seconds);

    public static int GetBestArcade() => NotBelowZero("BestArcade");

    /// <summary>Stores the best Arcade score.</summary>
    public static void SetBestArcade(int seconds) => SetIntAndSave("BestArcade", seconds);

    /// <summary>Whether thrown balls draw a trail.</summary>
    public static bool IsTrailOn() => Store.GetInt("Trail", 1) == 1;

    public static void SetTrail(bool isOn) => SetIntAndSave("Trail", isOn ? 1 : 0);

    /// <summary>The skin index held by a ball slot.</summary>
    public static int GetSelectedBall(int slot) => Store.GetInt("SelectedBall" + slot.ToString(CultureInfo.InvariantCulture), 0);

    /// <summary>
    /// The skin a ball slot shows, of the <paramref name="skinCount"/> the game has: a stored index outside them
    /// (from an older or hand-edited file) shows the default ball, and stays stored as it was.
    /// </summary>
    public static int GetSelectedBall(int slot, int skinCount)
    {
        var skin = GetSelectedBall(slot);
        return skin >= 0 && skin < skinCount ? skin : 0;
    }

    /// <summary>Puts a skin index into a ball slot.</summary>
    public static void SelectBall(int ballIndex, int slot) =>
        SetIntAndSave("SelectedBall" + slot.ToString(CultureInfo.InvariantCulture), ballIndex);

    /// <summary>Whether a skin is owned; skin "0" always is.</summary>
    public static bool IsBought(string itemName) => itemName == "0" || Store.GetInt(itemName, 0) > 0;

    /// <summary>Marks a skin as owned.</summary>
    public static void Buy(string itemName) => SetIntAndSave(itemName, 1);

    /// <summary>Scoring mini-hoop shots ever.</summary>
    public static int GetNumOfScoredMiniHoopTimes() => Store.GetInt("ScoreMiniHoop", 0);

    public static void IncreaseNumOfScoredMiniHoopTimes() => SetIntAndSave("ScoreMiniHoop", SaturatingCount.Add(GetNumOfScoredMiniHoopTimes(), 1));

    /// <summary>Closes the play gate for 4 hours from now.</summary>
    public static void SetNextTimePlayMiniHoop() => SetGate("NextTimePlayMiniHoop", PlayGate);

    /// <summary>The play gate as a tick count, never more than 4 hours from now.</summary>
    public static long GetNextTimePlayMiniHoop() => ReadGate("NextTimePlayMiniHoop");

    /// <summary>Closes the ad gate for 5 minutes from now.</summary>
    public static void SetNextAvailableForWatchAdToMiniHoopPlay() => SetGate("NextAvailableAdMiniHoop", AdGate);

    /// <summary>The ad gate as a tick count, never more than 5 minutes from now.</summary>
    public static long GetNextAvailableForWatchAdToMiniHoopPlay() => ReadGate("NextAvailableAdMiniHoop");

    /// <summary>True when the play gate is open.</summary>
    public static bool IsAvailableToPlayMiniHoop() => Clock.Now.Ticks >= GetNextTimePlayMiniHoop();

    /// <summary>True when the ad gate is open.</summary>
    public static bool IsAvailableToWatchAdsForMiniHoop() => Clock.Now.Ticks >= GetNextAvailableForWatchAdToMiniHoopPlay();

    // Totals and bests only grow from 0; a negative one can only come from a hand-edited or broken file.
    private static int NotBelowZero(string key) => Math.Max(0, Store.GetInt(key, 0));

    private static void SetIntAndSave(string key, int value)
    {
        Store.SetInt(key, value);
        Store.Save();
    }

    private static void SetGate(string key, TimeSpan length)
    {
        Store.SetString(key, Later(Clock.Now, length).ToString(CultureInfo.InvariantCulture));
        Store.Save();
    }

    // A wait that would run past the calendar's last moment ends on it instead.
    private static long Later(DateTime now, TimeSpan length) =>
        now.Ticks > DateTime.MaxValue.Ticks - length.Ticks ? DateTime.MaxValue.Ticks : (now + length).Ticks;

    // The game only ever writes plain decimal digits here; anything else (a sign, spaces, a hand-edited
    // file) reads as an open gate. Moving the clock back lengthens a wait, as a local-clock moment does; only a gate
    // more than a day ahead, set under a clock years ahead (or a --now decades on), would lock the prize game for
    // good, so it counts as a day from now and is stored so, once.
    private static long ReadGate(string key)
    {
        var stored = long.TryParse(Store.GetString(key, "0"), NumberStyles.None, CultureInfo.InvariantCulture, out var ticks) ? ticks : 0L;
        var longest = Later(Clock.Now, MostAhead);
        if (stored <= longest)
        {
            return stored;
        }

        Store.SetString(key, longest.ToString(CultureInfo.InvariantCulture));
        Store.Save();
        return longest;
    }
}
