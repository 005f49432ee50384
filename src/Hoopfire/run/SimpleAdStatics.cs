
namespace Hoopfire.Run;

/// <summary>The interstitial gate, in seconds of game time since the run began; both 0 when it begins.</summary>
public static class SimpleAdStatics
{
    /// <summary>Kept beside the gate; nothing reads or writes it.</summary>
    public static float lastTimeShowVideo
    {
        get => GameRun.Current.LastTimeShowVideo;
        set => GameRun.Current.LastTimeShowVideo = value;
    }

    /// <summary>The earliest game time at which the interstitial may show.</summary>
    public static float nextTimeShowVideo
    {
        get => GameRun.Current.NextTimeShowVideo;
        set => GameRun.Current.NextTimeShowVideo = value;
    }
}
