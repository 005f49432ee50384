namespace Hoopfire.Progress;

/// <summary>The kinds of prize a segment of the prize wheel pays.</summary>
public enum WheelPartType
{
    /// <summary>Coins.</summary>
    Coin = 0,

    /// <summary>A ball skin.</summary>
    Ball = 1,

    /// <summary>Dollars.</summary>
    Dollar = 2,
}
