/*
 * Feeds raw server bodies to the readers of the online boards and of the player's own runs, and
 * compares what comes out with a short text. The theories take their rows from tables of kind,
 * body and expected text, and a parsed list is flattened into one string joined with "|", so that
 * a row can state a whole list in one literal. For boards and run lists a null expectation means
 * that the body as a whole did not read, while an empty string means that it read and left no
 * line. The kind serves only to name the row in a failure message.
 */
using Hoopfire.Platform;
using Hoopfire.Shell;

namespace Hoopfire.Tests.Platform;

public sealed class BoardAnswerTests
{
    /// <summary>
    /// A body without a list of entries gives null, while a bad line inside a good list is dropped
    /// alone: with Ann at -5 and Bo at 3, "2 Bo 3" is left and Bo keeps rank 2. Names are repaired
    /// rather than refused: control characters and surrogate pairs are taken out, and 500
    /// characters are cut to 20. Thirty good lines give the first ten.
    /// </summary>
    public static TheoryData<string, string, string?> Answers => new()
    {
        { "a board", "{\"entries\":[{\"rank\":1,\"name\":\"Ann\",\"score\":41},{\"rank\":2,\"name\":\"Bo\",\"score\":40}]}", "1 Ann 41|2 Bo 40" },
        { "an empty board", "{\"entries\":[]}", "" },
        { "no JSON", "<html>", null },
        { "no entries", "{\"error\":\"not found\"}", null },
        { "entries that are no list", "{\"entries\":{}}", null },
        { "a list at the top", "[]", null },
        { "a line with a negative score", "{\"entries\":[{\"rank\":1,\"name\":\"Ann\",\"score\":-5},{\"rank\":2,\"name\":\"Bo\",\"score\":3}]}", "2 Bo 3" },
        { "a rank of nought", "{\"entries\":[{\"rank\":0,\"name\":\"Ann\",\"score\":5}]}", "" },
        { "a score past the largest number", "{\"entries\":[{\"rank\":1,\"name\":\"Ann\",\"score\":1e40}]}", "" },
        { "a score as text", "{\"entries\":[{\"rank\":1,\"name\":\"Ann\",\"score\":\"9\"}]}", "" },
        { "a name with control characters", "{\"entries\":[{\"rank\":1,\"name\":\"A\\u001b[2Jnn\\n\",\"score\":5}]}", "1 A[2Jnn 5" },
        { "a name too long", "{\"entries\":[{\"rank\":1,\"name\":\"" + new string('x', 500) + "\",\"score\":5}]}", "1 " + new string('x', 20) + " 5" },
        { "a name out of the font's plane", "{\"entries\":[{\"rank\":1,\"name\":\"Ann\\ud83c\\udfc0\",\"score\":5}]}", "1 Ann 5" },
        { "more than ten lines", "{\"entries\":[" + string.Join(",", Enumerable.Range(1, 30).Select(n => "{\"rank\":" + n + ",\"name\":\"p\",\"score\":1}")) + "]}", string.Join("|", Enumerable.Range(1, 10).Select(n => n + " p 1")) },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void OnlyLinesThatReadAreShownAndOnlyAsMuchAsFits(string kind, string body, string? expected)
    {
        var lines = BoardAnswer.Read(body);

        // Null has to be told apart before the join, because joining an empty list gives "", which
        // is the right result for an empty board.
        Assert.True(expected == (lines is null ? null : string.Join("|", lines.Select(l => l.Rank + " " + l.Name + " " + l.Score))), kind);
    }

    /// <summary>
    /// The player's line is the entry whose "me" is the JSON value true; the text "true" does not
    /// count. The second row has no rank at the top of the body and still gives #2, so the rank
    /// comes from the entry itself. A marked entry must also read as a line, so rank 0 counts as
    /// not being on the board.
    /// </summary>
    public static TheoryData<string, string, string?> Standings => new()
    {
        { "on the board", "{\"rank\":2,\"entries\":[{\"rank\":1,\"name\":\"Ann\",\"score\":41},{\"rank\":2,\"name\":\"Me\",\"score\":40,\"me\":true}]}", "YOU #2  40" },
        { "sharing a rank", "{\"entries\":[{\"rank\":2,\"name\":\"Bo\",\"score\":40},{\"rank\":2,\"name\":\"Me\",\"score\":40,\"me\":true}]}", "YOU #2  40" },
        { "not on it", "{\"rank\":null,\"entries\":[]}", OnlineBoardPanel.NotOnBoard },
        { "a line marked me that does not read", "{\"entries\":[{\"rank\":0,\"name\":\"Me\",\"score\":40,\"me\":true}]}", OnlineBoardPanel.NotOnBoard },
        { "me as text", "{\"entries\":[{\"rank\":3,\"name\":\"Me\",\"score\":40,\"me\":\"true\"}]}", OnlineBoardPanel.NotOnBoard },
        { "no board", "<html>", OnlineBoardPanel.Unreachable },
    };

    /// <summary>
    /// A pending run reads CHECKING when "checking" is true and WAITING without it. Failed and
    /// rejected runs both read NOT COUNTED, except where the reason says that the build does not
    /// take the simulation, which asks for an update. An unknown mode, a negative score or an
    /// unknown state drops that run alone.
    /// </summary>
    public static TheoryData<string, string, string?> RunLists => new()
    {
        {
            "every state",
            "{\"runs\":[" + string.Join(",", new[]
            {
                "{\"mode\":\"arcade\",\"score\":85,\"state\":\"verified\"}",
                "{\"mode\":\"classic\",\"score\":12,\"state\":\"pending\",\"checking\":true}",
                "{\"mode\":\"classic\",\"score\":11,\"state\":\"pending\"}",
                "{\"mode\":\"arcade\",\"score\":3,\"state\":\"not_needed\"}",
                "{\"mode\":\"arcade\",\"score\":99,\"state\":\"rejected\",\"reason\":\"the score is 12, not 99\"}",
            }) + "]}",
            "ARCADE  85  COUNTED \u2713|CLASSIC  12  CHECKING|CLASSIC  11  WAITING|ARCADE  3  NOT A NEW BEST|ARCADE  99  NOT COUNTED"
        },
        { "a retired version", "{\"runs\":[{\"mode\":\"arcade\",\"score\":5,\"state\":\"rejected\",\"reason\":\"the game build does not take simulation s1-0000\"}]}", "ARCADE  5  UPDATE NEEDED" },
        { "lines that do not read are left out", "{\"runs\":[{\"mode\":\"golf\",\"score\":5,\"state\":\"verified\"},{\"mode\":\"arcade\",\"score\":-1,\"state\":\"verified\"},{\"mode\":\"arcade\",\"score\":4,\"state\":\"hacked\"},{\"mode\":\"arcade\",\"score\":6,\"state\":\"failed\"}]}", "ARCADE  6  NOT COUNTED" },
        { "more runs than the card shows", "{\"runs\":[" + string.Join(",", Enumerable.Repeat("{\"mode\":\"arcade\",\"score\":1,\"state\":\"verified\"}", 9)) + "]}", string.Join("|", Enumerable.Repeat("ARCADE  1  COUNTED \u2713", MyRunsAnswer.MostRuns)) },
        { "no list", "{\"runs\":{}}", null },
        { "no JSON", "<html>", null },
    };

    [Theory]
    [MemberData(nameof(Standings))]
    public void WhereThePlayerStandsIsTheLineMarkedAsTheirs(string kind, string body, string? expected)
    {
        // ReadMine and StandingText are checked as a pair, so a row fixes the words shown and not
        // the form of what passes between the two.
        Assert.True(expected == OnlineBoardPanel.StandingText(BoardAnswer.ReadMine(body)), kind);
    }

    [Theory]
    [MemberData(nameof(RunLists))]
    public void ThePlayersLastRunsReadAsTheirStatesAndNothingTheGameDoesNotKnow(string kind, string body, string? expected)
    {
        var runs = MyRunsAnswer.Read(body);

        // The message repeats the text that was read, since Assert.True by itself would say only
        // that the comparison failed.
        Assert.True(expected == (runs is null ? null : string.Join("|", runs.Select(OnlinePlayerCard.Line))), kind + ": " + (runs is null ? "null" : string.Join("|", runs.Select(OnlinePlayerCard.Line))));
    }
}
