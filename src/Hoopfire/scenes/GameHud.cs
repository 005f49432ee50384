using Hoopfire.Court;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.UI;
using Hoopfire.Progress;

namespace Hoopfire.Scenes;

/// <summary>The match's interface objects that the match controller is wired to.</summary>
public sealed class GameHud
{
    /// <summary>The canvas everything is drawn on.</summary>
    public required Transform Canvas { get; init; }

    public required Button QuitButton { get; init; }

    public required Toggle TrailToggle { get; init; }

    public required Toggle SkinToggle { get; init; }

    public required CoinUpdater Coins { get; init; }

    public required Slider PowerBar { get; init; }

    /// <summary>The Arcade bonus meter.</summary>
    public required GameObject BallBonusIcon { get; init; }

    /// <summary>The Arcade meter's progress pictures, one per level.</summary>
    public required GameObject[] BallBonusProgress { get; init; }

    /// <summary>The Classic bonus meter.</summary>
    public required GameObject TimeBonusIcon { get; init; }

    /// <summary>The Classic meter's progress pictures, one per level.</summary>
    public required GameObject[] TimeBonusProgress { get; init; }

    /// <summary>The glow that shows a streak is building.</summary>
    public required GameObject BonusIdleEffect { get; init; }

    /// <summary>The label stating the size of the time bonus.</summary>
    public required Text NumOfBonusTime { get; init; }

    /// <summary>The hint shown early in a match.</summary>
    public required GameObject EnergyBar { get; init; }

    /// <summary>The countdown panel.</summary>
    public required GameObject CountdownCanvas { get; init; }

    public required Text CountdownText { get; init; }

    /// <summary>The quit confirmation.</summary>
    public required GameObject ConfirmQuitCanvas { get; init; }

    /// <summary>The paused panel.</summary>
    public required GameObject PausedCanvas { get; init; }

    public required GameOverPanel GameOver { get; init; }
}
