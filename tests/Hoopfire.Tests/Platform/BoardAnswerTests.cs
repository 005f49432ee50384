using Hoopfire.Platform;

namespace Hoopfire.Tests.Platform;

public sealed class BoardAnswerTests
{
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

        Assert.True(expected == (lines is null ? null : string.Join("|", lines.Select(l => l.Rank + " " + l.Name + " " + l.Score))), kind);
    }
}
