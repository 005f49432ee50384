using Hoopfire.Engine.Core;
using Hoopfire.Engine.UI;

namespace Hoopfire.Scenes;

/// <summary>Every screen and control of the mini-hoop game that its controller is wired to.</summary>
public sealed class MiniHoopScreens
{
    /// <summary>The ready screen with its start button.</summary>
    public required GameObject ReadyCanvas { get; init; }

    /// <summary>The waiting panel shown while the free shot is closed.</summary>
    public required GameObject AvailableInPn { get; init; }

    /// <summary>The waiting panel's watch-ad button.</summary>
    public required GameObject WatchAdBtnOnAvailablePn { get; init; }

    /// <summary>The panel shown after a miss.</summary>
    public required GameObject GameOverPn { get; init; }

    /// <summary>The miss panel's watch-ad button.</summary>
    public required GameObject WatchAdBtnOnGameOver { get; init; }

    public required GameObject PowerBarPn { get; init; }

    public required Slider PowerBar { get; init; }

    /// <summary>The win screen.</summary>
    public required GameObject WinCanvas { get; init; }

    /// <summary>The win screen's home button.</summary>
    public required GameObject HomeBtnInWinPn { get; init; }

    /// <summary>The win screen's "next free shot" caption.</summary>
    public required GameObject NextGameAvailableInLbl { get; init; }

    public required GameObject RewardPn { get; init; }

    /// <summary>The reward panel's prize picture.</summary>
    public required Image RewardIcon { get; init; }

    /// <summary>The reward panel's prize amount.</summary>
    public required Text RewardAmountTxt { get; init; }

    public required GameObject CollectBtn { get; init; }

    /// <summary>The reward panel's watch-ad button.</summary>
    public required GameObject WatchAdBtn { get; init; }

    /// <summary>The reward panel's caption shown with its watch-ad button.</summary>
    public required GameObject NectGameAvaiableInLblInRewardPn { get; init; }

    /// <summary>The line that names the prize on the reward card.</summary>
    public required PrizeCaption Prize { get; init; }

    public required Text[] Countdowns { get; init; }
}
