/*
 * Checks how MatchRules picks a mode by number and by word, including the fall back to Classic for
 * unknown numbers.
 */
using Hoopfire.Match;

namespace Hoopfire.Tests.Match;

public sealed class MatchModeChoiceTests
{
    [Theory]
    [InlineData(0, "classic", typeof(ClassicRules))]
    [InlineData(1, "arcade", typeof(ArcadeRules))]
    [InlineData(-1, "classic", typeof(ClassicRules))]
    [InlineData(2, "classic", typeof(ClassicRules))]
    [InlineData(int.MaxValue, "classic", typeof(ClassicRules))]
    public void AModeNumberPicksItsRulesAndANumberNoModeHasPlaysClassic(int number, string name, Type rules)
    {
        var picked = MatchRules.For(number);

        Assert.IsType(rules, picked);
        Assert.Equal(name, picked.Name);
    }

    [Fact]
    public void EveryModeIsFoundByItsOwnWordAndNoOtherWordFindsOne()
    {
        for (var i = 0; i < MatchRules.Modes.Count; i++)
        {
            // A mode's place in the list is its number, and Numbered must return that place.
            Assert.Equal(i, MatchRules.Numbered(MatchRules.Modes[i].Name));
        }

        // Words match exactly: other case or a leading space finds nothing.
        Assert.All(new[] { "", "Classic", "ARCADE", " arcade", "street" }, word => Assert.Null(MatchRules.Numbered(word)));
    }
}
