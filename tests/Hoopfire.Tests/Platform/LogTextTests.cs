/*
 * Checks that control characters in logged text come out as visible escapes. LogText.Escape is
 * tested directly first, then through the places that log text from elsewhere: FileDeviceLog with
 * its file and console, the list and icons of the more-games scene, and the opener for web
 * addresses.
 */
using Hoopfire.Platform;
using Hoopfire.Tests.Shell;

namespace Hoopfire.Tests.Platform;

public sealed class LogTextTests : IDisposable
{
    /// <summary>
    /// Holds terminal sequences that clear the screen and turn text red, then a bell and a NUL.
    /// HostileShown is the same text with each control character spelled out as a backslash, x and
    /// two hex digits.
    /// </summary>
    private const string Hostile = "https://evil.example/\u001b[2J\u001b[31micon\u0007.png\u0000";
    private const string HostileShown = "https://evil.example/\\x1B[2J\\x1B[31micon\\x07.png\\x00";
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData("plain text, é and 🏀", "plain text, é and 🏀")]
    [InlineData("\u001b[2J\u001b[31m", "\\x1B[2J\\x1B[31m")]
    [InlineData("a\u0000b\u0007c\u007f", "a\\x00b\\x07c\\x7F")]
    [InlineData("tab\there\r\nnext", "tab\\x09here\\x0D\\x0Anext")]
    [InlineData("c1 \u009b31m csi", "c1 \\x9B31m csi")]
    [InlineData("line\u2028paragraph\u2029", "line\\u2028paragraph\\u2029")]
    [InlineData("abc\u202egnp.exe", "abc\\u202Egnp.exe")]
    [InlineData("", "")]
    public void ControlCharactersAreWrittenAsEscapesAndTheRestStaysAsItIs(string text, string shown) =>
        Assert.Equal(shown, LogText.Escape(text));

    [Fact]
    public void NoControlCharacterReachesTheLogFileOrTheTerminal()
    {
        var console = new StringWriter();
        var log = new FileDeviceLog(folder.Path, new FixedWallClock(new DateTime(2025, 1, 2)), console);

        log.Log("More games: icon " + Hostile + " failed\nsecond line\u0007");

        // Split before checking, because the line breaks are control characters themselves. The
        // entry makes two lines in the file and one on the console, three in all.
        string[] lines = [.. File.ReadAllText(log.Path).Split('\n', StringSplitOptions.RemoveEmptyEntries), .. console.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries)];
        Assert.Equal(3, lines.Length);
        Assert.All(lines, line => Assert.DoesNotContain(line, char.IsControl));
        Assert.EndsWith(HostileShown + " failed", lines[0], StringComparison.Ordinal);
        Assert.EndsWith("second line\\x07", lines[1], StringComparison.Ordinal);
        Assert.StartsWith("More games: icon " + HostileShown + " failed", lines[2], StringComparison.Ordinal);
    }

    [Fact]
    public void AFailedIconWithAHostileAddressIsLoggedEscaped()
    {
        var scene = new MoreGamesScene();
        scene.AnswerList(MoreGamesScene.Line("Evil", "com.maker.evil", Hostile));
        scene.Scripted.AnswerBytes(Hostile, HttpResult<byte[]>.Failure("HTTP 404 \u001b]0;owned\u0007"));
        scene.StartAndLoad();
        scene.List.Show();

        // The icon's failure is not logged at once, so the scene is stepped until a line appears.
        scene.StepUntil(() => scene.Log.Lines.Count > 0, "the icon to fail");

        // Both the address and the error text are escaped, since either can carry foreign
        // characters.
        Assert.Equal(["More games: icon " + HostileShown + " failed: HTTP 404 \\x1B]0;owned\\x07"], scene.Log.Lines);
    }

    [Fact]
    public void AFailedListFetchIsLoggedEscaped()
    {
        var scene = new MoreGamesScene();
        scene.Scripted.AnswerText(MoreGamesScene.ListUrl, HttpResult<string>.Failure("bad header \u001b[2J\u0000"));

        scene.StartAndLoad();

        Assert.Equal(["More games: the list could not be fetched: bad header \\x1B[2J\\x00"], scene.Log.Lines);
    }

    [Fact]
    public void AnAddressTheOpenerRefusesIsLoggedEscaped()
    {
        var log = new MemoryDeviceLog();

        // The address is refused for its scheme, and the log line quotes it, so it needs escaping
        // too.
        new DesktopUrlOpener(log).Open("javascript:\u001b[2Jalert(1)");

        Assert.Equal(["Not opening javascript:\\x1B[2Jalert(1): only https addresses and store links are opened"], log.Lines);
    }
}
