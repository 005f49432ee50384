namespace Hoopfire.Shell;

/// <summary>The interstitial gate, in seconds of game time since the app started; both 0 when the process starts.</summary>
public static class SimpleAdStatics
{
    /// <summary>Kept beside the gate; nothing reads or writes it.</summary>
    public static float lastTimeShowVideo;

    /// <summary>The earliest game time at which the interstitial may show.</summary>
    public static float nextTimeShowVideo;
}
