namespace Hoopfire.Lab;

/// <summary>What the throw lab plays.</summary>
public sealed record ThrowLabOptions
{
    /// <summary>The range of flicks drawn.</summary>
    public FlickGrid Grid { get; init; } = FlickGrid.Newcomer;

    /// <summary>How many first throws, and as many later throws, are drawn from the grid.</summary>
    public int Throws { get; init; } = 500;

    /// <summary>Seed of the drawn flicks and of the matches.</summary>
    public int Seed { get; init; } = 1;

    /// <summary>Match mode: 0 Classic, 1 Arcade.</summary>
    public int Mode { get; init; }

    /// <summary>Where the flicks are thrown: the match's court or the prize booth.</summary>
    public LabScene Scene { get; init; }

    /// <summary>Instead of measuring, play the grid's flicks one after another in one match and write them here as an input script.</summary>
    public string? Record { get; init; }

    /// <summary>Why the grid cannot be thrown where it is asked to, or none: the booth has no gamepad throw.</summary>
    public string? SceneProblem =>
        Grid.ByStick && Scene == LabScene.MiniHoop ? "throwlab --grid stick throws with the match's gamepad thrower: not with --scene minihoop" : null;

    /// <summary>
    /// Why a recording cannot be made, or none: a recording is a script of pointer events alone, which cannot set the
    /// hoop sliding nor open the booth.
    /// </summary>
    public string? RecordProblem =>
        Record is null || (Grid.LeadError == 0f && Scene == LabScene.Game) ? null : "throwlab --record plays the match's still hoop only: not with --grid moving or --scene minihoop";
}
