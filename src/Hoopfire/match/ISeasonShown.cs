namespace Hoopfire.Match;

/// <summary>Which seasonal look the court wears right now, for presenters whose effects change with it.</summary>
public interface ISeasonShown
{
    /// <summary>The Halloween skin is on.</summary>
    bool IsHalloweenOn { get; }

    /// <summary>The Christmas skin is on.</summary>
    bool IsChristmasOn { get; }
}
