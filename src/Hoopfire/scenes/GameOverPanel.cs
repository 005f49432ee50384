using Hoopfire.Engine.Core;
using Hoopfire.Engine.UI;

namespace Hoopfire.Scenes;

/// <summary>The game-over panel's objects.</summary>
public sealed class GameOverPanel
{
    /// <summary>The panel.</summary>
    public required GameObject Canvas { get; init; }

    /// <summary>"GAME OVER" or "TIME UP".</summary>
    public required Text Label { get; init; }

    /// <summary>"NEW HIGH SCORE" or "FINAL SCORE".</summary>
    public required Text HighScore { get; init; }

    /// <summary>The match score.</summary>
    public required Text FinalScore { get; init; }

    /// <summary>The level that was not completed.</summary>
    public required Text FinalRound { get; init; }

    /// <summary>Celebration behind the panel.</summary>
    public required GameObject StarEffect { get; init; }

    /// <summary>Celebration of a new best.</summary>
    public required GameObject HighScoreStarEffect { get; init; }

    /// <summary>The start-over button, shown a while after the panel.</summary>
    public required GameObject StartOver { get; init; }

    /// <summary>The Arcade second-chance button.</summary>
    public required GameObject ExtraBall { get; init; }

    /// <summary>The Classic second-chance button.</summary>
    public required GameObject ExtraTime { get; init; }
}
