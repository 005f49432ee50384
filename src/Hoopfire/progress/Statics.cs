namespace Hoopfire.Progress;

/// <summary>Values that cross scenes for the life of the process and are never saved.</summary>
public static class Statics
{
    /// <summary>Match mode: 0 Classic, 1 Arcade.</summary>
    public static int GameMode = 0;

    /// <summary>The player's seasonal-skin choice this run: -1 none, 0 off, 1 on.</summary>
    public static int UserSelectedSeasonSkin = -1;

    /// <summary>Score of a match left through the quit confirmation; -1 when there is none.</summary>
    public static int ScoreAfterQuitGameIntergrupt = -1;

    /// <summary>Back to the values a new process starts with.</summary>
    public static void Reset()
    {
        GameMode = 0;
        UserSelectedSeasonSkin = -1;
        ScoreAfterQuitGameIntergrupt = -1;
    }
}
