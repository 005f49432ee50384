namespace Hoopfire.Progress;

/// <summary>The kinds of prize a segment of the prize wheel pays.</summary>
public enum WheelPartType
{
    Coin = 0,

    /// <summary>A ball skin.</summary>
    Ball = 1,

    Dollar = 2,
}
