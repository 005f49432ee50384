namespace Hoopfire.Lab;

/// <summary>Where the lab throws: the match's court or the mini-hoop prize booth.</summary>
public enum LabScene
{
    Game,
    MiniHoop,
}
