namespace Hoopfire.Court;

/// <summary>The tags the court's objects carry and a ball tells them apart by, named once.</summary>
public static class Tags
{
    /// <summary>A ball a player can pick up.</summary>
    public const string Ball = "Ball";

    /// <summary>The ground outside the court: a throw that lands there is over.</summary>
    public const string Plane = "Plane";

    /// <summary>The court floor in front of the hoop.</summary>
    public const string CourtPlane = "CourtPlane";

    /// <summary>Hard parts that knock: the board, the pole, the rack's rails and walls.</summary>
    public const string Wood = "Wood";

    /// <summary>The gate just above the rim a basket passes first.</summary>
    public const string FirstScoreCheck = "FirstScoreCheck";

    /// <summary>The gate below the rim that completes a basket.</summary>
    public const string ScoreCheck = "ScoreCheck";

    /// <summary>The volume a thrown ball must leave before its landing counts as a miss.</summary>
    public const string CheckMinDieZoneBall = "CheckMinDieZoneBall";

    /// <summary>The rim's tube segments.</summary>
    public const string HoopCirle = "HoopCirle";

    /// <summary>The bracket that holds the rim to the board.</summary>
    public const string HoopCircleRG = "HoopCircleRG";

    /// <summary>The shooting deck's front.</summary>
    public const string FrontCubeSurfaceCollider = "FrontCubeSurfaceCollider";
}
