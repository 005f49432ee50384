/*
 * Checks how MoreGamesList turns the downloaded text into entries, where it stops, and how it
 * forms the file's address. Parse adds to a list the caller owns, so the tests pass one in and
 * inspect it afterwards.
 */
using Hoopfire.Shell;

namespace Hoopfire.Tests.Shell;

public sealed class MoreGamesListTests
{
    private const string Own = "com.hoopfire.game";

    /// <summary>
    /// A line needs at least five fields split by "$": four are dropped, an empty fifth is kept,
    /// and anything past the fifth is ignored. LF, CRLF and a lone CR all end a line. Packages are
    /// skipped only on an exact match with "_" or the game's own id, so "__" and the ".lite" id
    /// stay, and spaces are not trimmed.
    /// </summary>
    public static TheoryData<string, string[]> Files => new()
    {
        { "Hero$i$com.a.hero$1$m\nDunk$i$com.a.dunk$2$m", ["Hero|i|com.a.hero|1|m", "Dunk|i|com.a.dunk|2|m"] },
        { "Hero$i$com.a.hero$1$m\r\nDunk$i$com.a.dunk$2$m\r\n", ["Hero|i|com.a.hero|1|m", "Dunk|i|com.a.dunk|2|m"] },
        { "Hero$i$com.a.hero$1$m\rDunk$i$com.a.dunk$2$m\r", ["Hero|i|com.a.hero|1|m", "Dunk|i|com.a.dunk|2|m"] },
        { "Four$i$com.a.four$1\nFive$i$com.a.five$1$", ["Five|i|com.a.five|1|"] },
        { "Seven$i$com.a.seven$1$m$extra$more", ["Seven|i|com.a.seven|1|m"] },
        { "Web only$i$_$1$m\nSelf$i$" + Own + "$1$m\nOther$i$com.a.other$1$m", ["Other|i|com.a.other|1|m"] },
        { " Spaced $ i $ com.a.sp $1$m", [" Spaced | i | com.a.sp |1|m"] },
        { "Placeholder-ish$i$__$1$m\nSelf-ish$i$" + Own + ".lite$1$m", ["Placeholder-ish|i|__|1|m", "Self-ish|i|" + Own + ".lite|1|m"] },
        { "$$$$", ["||||"] },
        { "", [] },
        { "just some text\n<html>not a list</html>", [] },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void LinesBecomeEntriesByTheFieldRules(string body, string[] expected)
    {
        var items = new List<SimpleGameItem>();

        MoreGamesList.Parse(body, Own, items);

        Assert.Equal(expected, items.Select(i => string.Join("|", i.gameTitle, i.iconURL, i.bundleId, i.iosId, i.marketPageURL)));
    }

    [Fact]
    public void EntriesAreAddedAfterThoseAlreadyHeldAndStopAtTheCap()
    {
        var items = new List<SimpleGameItem> { new("Kept", "i", "com.a.kept", "1", "m") };
        // Three times the cap, so parsing has to stop partway through the file.
        var body = string.Join("\r\n", Enumerable.Range(0, 3 * MoreGamesList.MaxEntries).Select(n => "G" + n + "$i$com.a.g" + n + "$1$m"));

        MoreGamesList.Parse(body, Own, items);

        Assert.Equal(MoreGamesList.MaxEntries, items.Count);
        Assert.Equal(["Kept", "G0", "G1"], items.Take(3).Select(i => i.gameTitle));
        // The entry already held takes one place, which leaves MaxEntries - 1 for new ones,
        // numbered from 0. With a cap of 10, for example, the last would be G8.
        Assert.Equal("G" + (MoreGamesList.MaxEntries - 2), items[^1].gameTitle);
    }

    /// <summary>
    /// A trailing slash on the base must not be doubled, and an empty base gives the bare file name
    /// with no leading slash.
    /// </summary>
    [Theory]
    [InlineData("https://games.example/hoopfire", "https://games.example/hoopfire/more_game.txt")]
    [InlineData("https://games.example/hoopfire/", "https://games.example/hoopfire/more_game.txt")]
    [InlineData("https://games.example", "https://games.example/more_game.txt")]
    [InlineData("", "more_game.txt")]
    public void TheFileLivesUnderTheBaseAddress(string baseUrl, string expected) =>
        Assert.Equal(expected, MoreGamesList.Address(baseUrl));
}
