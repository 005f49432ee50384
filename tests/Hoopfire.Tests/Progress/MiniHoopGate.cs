/*
 * Bundles a gate's storage key, its PrefsUtil calls and its length, so that one theory body can
 * check both gates.
 */
using Hoopfire.Run;

namespace Hoopfire.Tests.Progress;

/// <summary>One of the two mini-hoop gates as the tests drive it.</summary>
public sealed record MiniHoopGate(string Key, Action Close, Func<bool> IsOpen, TimeSpan Length)
{
    public static TheoryData<MiniHoopGate> Both =>
    [
        new MiniHoopGate("NextTimePlayMiniHoop", PrefsUtil.SetNextTimePlayMiniHoop, PrefsUtil.IsAvailableToPlayMiniHoop, TimeSpan.FromHours(4)),
        new MiniHoopGate("NextAvailableAdMiniHoop", PrefsUtil.SetNextAvailableForWatchAdToMiniHoopPlay, PrefsUtil.IsAvailableToWatchAdsForMiniHoop, TimeSpan.FromMinutes(5)),
    ];

    /// <summary>
    /// Replaces the record's generated text, which would list the delegates too, with the key
    /// alone.
    /// </summary>
    public override string ToString() => Key;
}
