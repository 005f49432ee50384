/*
 * Pins the seeded random generator: its exact first values, the bounds of each kind of draw, and
 * the replay of a sequence from its seed. Code that relies on a seed giving the same run depends
 * on these staying put.
 */
using Hoopfire.Engine.Core;

namespace Hoopfire.Tests.Engine.Core;

public sealed class GameRandomTests
{
    [Fact]
    public void SeedFortyTwoStartsWithTheValuesOfXoshiro128StarStarSeededBySplitMix()
    {
        // Worked out by hand from the published algorithms: a change here changes every seeded match.
        var random = new GameRandom(42);

        Assert.Equal([0.4137016534805298f, 0.9697872400283813f, 0.003983974456787109f], [random.value, random.value, random.value]);
        random.Reseed(42);
        // These match the floats above times 100, rounded down: 0.4137 gives 41, 0.9698 gives 96
        // and 0.0040 gives 0.
        Assert.Equal([41, 96, 0, 53, 65], Enumerable.Range(0, 5).Select(_ => random.Range(0, 100)));
        random.Reseed(-7);
        Assert.Equal([-2, -2, -4, -2, -2], Enumerable.Range(0, 5).Select(_ => random.Range(-5, 5)));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(-123456)]
    [InlineData(int.MaxValue)]
    public void EveryFormStaysInItsRange(int seed)
    {
        var random = new GameRandom(seed);
        for (var i = 0; i < 20000; i++)
        {
            Assert.InRange(random.value, 0f, 1f);
            Assert.InRange(random.Range(-2.5f, 4f), -2.5f, 4f);
            Assert.InRange(random.Range(3, 9), 3, 8);
            // The width of this range does not fit in an int, so a plain int subtraction of the
            // bounds would overflow.
            Assert.InRange(random.Range(int.MinValue, int.MaxValue), int.MinValue, int.MaxValue - 1);
        }

        // An empty or reversed range does not throw; it returns its first argument.
        Assert.Equal(5, random.Range(5, 5));
        Assert.Equal(5, random.Range(5, -3));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(77)]
    [InlineData(-1)]
    public void ASeedReplaysItsSequenceAndReseedingStartsItAgain(int seed)
    {
        var first = Draws(new GameRandom(seed));
        // Starting from a neighbouring seed means the match below can only come from Reseed
        // replacing the whole state.
        var again = new GameRandom(seed + 1);
        again.Reseed(seed);

        Assert.Equal(first, Draws(new GameRandom(seed)));
        Assert.Equal(first, Draws(again));
        Assert.NotEqual(first, Draws(new GameRandom(seed + 1)));
    }

    [Fact]
    public void EveryValueOfASmallRangeTurnsUp()
    {
        var random = new GameRandom(9);
        var seen = new HashSet<int>();
        for (var i = 0; i < 200; i++)
        {
            seen.Add(random.Range(0, 6));
        }

        Assert.Equal(6, seen.Count);
    }

    /// <summary>
    /// Alternates float and integer draws, so a replay has to agree for both kinds in one stream.
    /// </summary>
    private static List<float> Draws(GameRandom random) =>
        [.. Enumerable.Range(0, 50).Select(i => i % 2 == 0 ? random.value : random.Range(0, 1000))];
}
