namespace Hoopfire.Court;

/// <summary>The names the court's effect pools are asked for by, named once.</summary>
public static class PoolKeys
{
    /// <summary>The burst at the rim after a dunk.</summary>
    public const string DunkEffect = "DunkEffect";

    /// <summary>The Halloween dunk burst.</summary>
    public const string HalloweenDunkEffect = "HalloweenDunkEffect";

    /// <summary>A coin that flips up from the rim.</summary>
    public const string FlipUpCoin = "FlipUpCoin";

    /// <summary>A Halloween sweet that flips up with the coin.</summary>
    public const string FlipUpCandy = "FlipUpCandy";

    /// <summary>A Christmas sweet that flips up instead of the coin.</summary>
    public const string FlipUpCandyChristmas = "FlipUpCandyChristmas";
}
