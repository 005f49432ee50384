namespace Hoopfire.Run;

/// <summary>Values that cross scenes for the life of a run and are never saved; they live in the current <see cref="GameRun"/>.</summary>
public static class Statics
{
    /// <summary>Match mode: 0 Classic, 1 Arcade.</summary>
    public static int GameMode
    {
        get => GameRun.Current.GameMode;
        set => GameRun.Current.GameMode = value;
    }

    /// <summary>The player's seasonal-skin choice this run: -1 none, 0 off, 1 on.</summary>
    public static int UserSelectedSeasonSkin
    {
        get => GameRun.Current.UserSelectedSeasonSkin;
        set => GameRun.Current.UserSelectedSeasonSkin = value;
    }

    /// <summary>Score of a match left through the quit confirmation; -1 when there is none.</summary>
    public static int ScoreAfterQuitGameIntergrupt
    {
        get => GameRun.Current.ScoreAfterQuitGameIntergrupt;
        set => GameRun.Current.ScoreAfterQuitGameIntergrupt = value;
    }
}
