namespace Hoopfire.Engine.Core;

/// <summary>The one seedable source of the game's random numbers.</summary>
public sealed class GameRandom(int seed)
{
    private Random source = new(seed);

    /// <summary>A float in [0, 1].</summary>
    public float value => (float)source.NextDouble();

    /// <summary>Starts the sequence again from a seed.</summary>
    public void Reseed(int seed) => source = new Random(seed);

    /// <summary>A float in [min, max].</summary>
    public float Range(float min, float max) => min + (float)source.NextDouble() * (max - min);

    /// <summary>An int in [min, max); min when the range is empty.</summary>
    public int Range(int min, int max) => max <= min ? min : source.Next(min, max);
}
