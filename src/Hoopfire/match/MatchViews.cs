using Hoopfire.Engine.Core;
using Hoopfire.Engine.Rendering;

namespace Hoopfire.Match;

/// <summary>The views that differ between the modes, from which each mode's rules pick their own.</summary>
public sealed class MatchViews
{
    /// <summary>Arcade's second-chance button.</summary>
    public GameObject ExtraBallButton = null!;

    /// <summary>Classic's second-chance button.</summary>
    public GameObject ExtraTimeButton = null!;

    /// <summary>Arcade's bonus dial.</summary>
    public GameObject BallBonusIcon = null!;

    /// <summary>Arcade's dial steps; entry i shows a progress of i + 1.</summary>
    public GameObject[] BallBonusSteps = [];

    /// <summary>Classic's bonus dial.</summary>
    public GameObject TimeBonusIcon = null!;

    /// <summary>Classic's dial steps; entry i shows a progress of i + 1.</summary>
    public GameObject[] TimeBonusSteps = [];

    /// <summary>The court floor in Classic.</summary>
    public Material ClassicFloor = null!;

    /// <summary>The court floor in Arcade.</summary>
    public Material ArcadeFloor = null!;
}
