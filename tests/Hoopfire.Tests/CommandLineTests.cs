/*
 * Runs the command line in-process through CommandLineInterface.Run and checks what a user would
 * see: the exit code, 0 for a run that worked and 2 for a refusal, and the text on the two
 * writers. A refusal must be one line of error text, so the tests split on newlines and drop empty
 * entries before counting. Headless runs that are meant to succeed last a frame or two and save
 * into a temporary data folder. Two tests go straight to InputScript.Parse to pin the script
 * grammar. The paths under /proc, /sys and /dev assume Linux.
 */
using Hoopfire.App;
using Hoopfire.Engine.Hosting;
using Hoopfire.Tests.Platform;

namespace Hoopfire.Tests;

public sealed class CommandLineTests
{
    [Theory]
    [InlineData(new[] { "--mode", "foo" }, "--mode wants classic or arcade")]
    [InlineData(new[] { "--frames", "0" }, "--frames wants a whole number above 0")]
    [InlineData(new[] { "--frames", "ten" }, "--frames wants a whole number above 0")]
    [InlineData(new[] { "--size", "540x" }, "--size wants WIDTHxHEIGHT")]
    [InlineData(new[] { "--size", "10x10" }, "--size wants WIDTHxHEIGHT")]
    [InlineData(new[] { "--now", "2026-13-01T00:00:00" }, "--now wants a local moment")]
    [InlineData(new[] { "--now", "9999-12-31T21:00:00" }, "--now wants a year from 1970 to 2999")]
    [InlineData(new[] { "--now", "0001-01-01T00:00:00" }, "--now wants a year from 1970 to 2999")]
    [InlineData(new[] { "--now", "1969-12-31T23:59:59" }, "--now wants a year from 1970 to 2999")]
    [InlineData(new[] { "--scene", "Nowhere" }, "--scene 'Nowhere' is not a scene of the game")]
    [InlineData(new[] { "--no-such-option" }, "--no-such-option")]
    [InlineData(new[] { "throwlab", "--grid", "expert" }, "--grid wants newcomer, wide, moving or stick")]
    [InlineData(new[] { "throwlab", "--scene", "Menu" }, "--scene wants game or minihoop")]
    [InlineData(new[] { "throwlab", "--grid", "moving", "--record", "/tmp/hoopfire-lab-moving.txt" }, "throwlab --record plays the match's still hoop only")]
    [InlineData(new[] { "throwlab", "--scene", "minihoop", "--record", "/tmp/hoopfire-lab-booth.txt" }, "throwlab --record plays the match's still hoop only")]
    [InlineData(new[] { "throwlab", "--grid", "stick", "--scene", "minihoop" }, "throwlab --grid stick throws with the match's gamepad thrower")]
    [InlineData(new[] { "throwlab", "--throws", "0" }, "--throws wants a whole number from 1 to 100000")]
    [InlineData(new[] { "throwlab", "--throws", "5000000" }, "--throws wants a whole number from 1 to 100000")]
    [InlineData(new[] { "throwlab", "--mode", "street" }, "--mode wants classic or arcade")]
    [InlineData(new[] { "throwlab", "--seed", "x" }, "--seed wants a whole number")]
    [InlineData(new[] { "--more-games-url", "http://games.example/hoopfire" }, "--more-games-url wants an https address")]
    [InlineData(new[] { "--more-games-url", "ftp://games.example/" }, "--more-games-url wants an https address")]
    [InlineData(new[] { "--more-games-url", "games.example/hoopfire" }, "--more-games-url wants an https address")]
    [InlineData(new[] { "--more-games-url", "https://" }, "--more-games-url wants an https address")]
    [InlineData(new[] { "--leaderboard-url", "http://scores.example/hoopfire" }, "--leaderboard-url wants an https address")]
    [InlineData(new[] { "--leaderboard-url", "http://localhost.scores.example/" }, "--leaderboard-url wants an https address")]
    [InlineData(new[] { "--leaderboard-url", "http://10.0.0.1:8080/" }, "--leaderboard-url wants an https address")]
    [InlineData(new[] { "--leaderboard-url", "ws://127.0.0.1/" }, "--leaderboard-url wants an https address")]
    [InlineData(new[] { "--leaderboard-url", "scores.example" }, "--leaderboard-url wants an https address")]
    [InlineData(new[] { "--leaderboard-url", "https://" }, "--leaderboard-url wants an https address")]
    [InlineData(new[] { "--leaderboard-url", "https://scores.example/?board=1" }, "--leaderboard-url wants a base address without a query or a fragment")]
    [InlineData(new[] { "--leaderboard-url", "https://scores.example/hoopfire#top" }, "--leaderboard-url wants a base address without a query or a fragment")]
    [InlineData(new[] { "--headless" }, "--headless needs --frames N or --autoplay")]
    [InlineData(new[] { "--headless", "--autoplay" }, "only with --scene Game")]
    [InlineData(new[] { "--headless", "--autoplay", "--scene", "Menu" }, "only with --scene Game")]
    [InlineData(new[] { "--headless", "--frames", "10", "--screenshot", "x.png" }, "--screenshot needs the window")]
    [InlineData(new[] { "--render-scale", "3" }, "--render-scale wants auto, 1 or 2")]
    [InlineData(new[] { "--render-scale", "1.5" }, "--render-scale wants auto, 1 or 2")]
    [InlineData(new[] { "--render-scale", "AUTO" }, "--render-scale wants auto, 1 or 2")]
    [InlineData(new[] { "bench", "--window", "--render-scale", "-2" }, "--render-scale wants auto, 1 or 2")]
    [InlineData(new[] { "bench", "--window", "--size", "1x1" }, "--size wants WIDTHxHEIGHT")]
    [InlineData(new[] { "bench", "--draw-floor" }, "--draw-floor needs --window")]
    public void BadOptionsGiveOneLineAndExitCodeTwo(string[] args, string expected)
    {
        var output = new StringWriter();
        var error = new StringWriter();

        var code = new CommandLineInterface().Run(args, output, error);

        Assert.Equal(2, code);
        var lines = error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines);
        // A fragment is enough here: the row names the part that matters and leaves the prefix and
        // the rest of the sentence free to change.
        Assert.Contains(expected, lines[0]);
    }

    /// <summary>
    /// Scripts that read the version depend on this layout: the first line begins with three dotted
    /// numbers and may go on after them, while the second is matched to its end, an s with digits,
    /// a dash and eight lowercase hex digits.
    /// </summary>
    [Fact]
    public void VersionNamesTheBuildAndOnALineOfItsOwnTheSimulation()
    {
        var output = new StringWriter();

        var code = new CommandLineInterface().Run(["--version"], output, new StringWriter());

        Assert.Equal(0, code);
        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(2, lines.Length);
        Assert.Matches(@"^\d+\.\d+\.\d+", lines[0]);
        Assert.Matches(@"^simulation s\d+-[0-9a-f]{8}$", lines[1]);
    }

    /// <summary>
    /// A script with no events gives a headless run nothing to stop at, so passing --input does not
    /// stand in for --frames or --autoplay. The refusal is the same one that a bare --headless
    /// gets.
    /// </summary>
    [Fact]
    public void AHeadlessScriptWithoutAnEndIsRefused()
    {
        using var folder = new TempFolder();
        var script = folder.File("empty.txt");
        File.WriteAllText(script, "");
        var error = new StringWriter();

        var code = new CommandLineInterface().Run(["--headless", "--input", script], new StringWriter(), error);

        Assert.Equal(2, code);
        Assert.Contains("--headless needs --frames N or --autoplay", Assert.Single(error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)));
    }

    [Theory]
    [InlineData("https://games.example/hoopfire")]
    [InlineData("")]
    public void AnHttpsListAddressOrNoneIsTaken(string address)
    {
        using var folder = new TempFolder();

        // The address is checked while the options are read, so one frame of the Shop scene is
        // enough to show that it was let through.
        var code = new CommandLineInterface().Run(["--headless", "--frames", "1", "--scene", "Shop", "--data-dir", folder.Path, "--more-games-url", address], new StringWriter(), new StringWriter());

        Assert.Equal(0, code);
    }

    /// <summary>
    /// Plain http is accepted for the loopback hosts in these rows, in IPv4, bracketed IPv6 and by
    /// name, with a port or a trailing slash. The matching refusals for http to other hosts are
    /// rows of BadOptionsGiveOneLineAndExitCodeTwo.
    /// </summary>
    [Theory]
    [InlineData("https://scores.example/hoopfire")]
    [InlineData("http://127.0.0.1:5080")]
    [InlineData("http://[::1]:5080/")]
    [InlineData("http://localhost:5080")]
    [InlineData("")]
    public void AnHttpsOrLoopbackLeaderboardAddressOrNoneIsTaken(string address)
    {
        using var folder = new TempFolder();

        var code = new CommandLineInterface().Run(["--headless", "--frames", "1", "--scene", "Menu", "--data-dir", folder.Path, "--leaderboard-url", address], new StringWriter(), new StringWriter());

        Assert.Equal(0, code);
    }

    [Theory]
    [InlineData("house")]
    [InlineData("complete")]
    [InlineData("skip")]
    [InlineData("fail")]
    [InlineData("off")]
    public void EveryAdsChoiceStartsTheGame(string choice)
    {
        using var folder = new TempFolder();
        var error = new StringWriter();

        var code = new CommandLineInterface().Run(["--headless", "--frames", "2", "--scene", "Menu", "--ads", choice, "--data-dir", folder.Path], new StringWriter(), error);

        // Comparing the pair in one assert makes a failure show the error text next to the exit
        // code, which tells why the choice did not start.
        Assert.Equal((0, ""), (code, error.ToString()));
    }

    /// <summary>
    /// Each row holds a function instead of a path because the temporary folder is made inside the
    /// test, after the rows exist. The file rows put a plain file where a folder is wanted, once as
    /// the last part of the path and once as its parent. The GUIDs keep the /proc and /sys names
    /// from matching an entry that is already there, and a NUL cannot be part of a Unix path.
    /// </summary>
    public static TheoryData<string, Func<TempFolder, string>> UnusableDataFolders => new()
    {
        { "a file", f => MadeFile(f.File("prefs-as-folder")) },
        { "a folder under a file", f => Path.Combine(MadeFile(f.File("plain")), "hoopfire") },
        { "a folder that cannot be made under /proc", _ => "/proc/hoopfire-" + Guid.NewGuid().ToString("N") },
        { "a folder that cannot be made under /sys", _ => "/sys/hoopfire-" + Guid.NewGuid().ToString("N") },
        { "/proc itself", _ => "/proc" },
        { "a name with a NUL in it", f => f.File("bad\0name") },
    };

    [Theory]
    [MemberData(nameof(UnusableDataFolders))]
    public void AnUnusableDataFolderGivesOneLineAndExitCodeTwo(string kind, Func<TempFolder, string> folderOf)
    {
        using var folder = new TempFolder();
        var dataDir = folderOf(folder);
        var error = new StringWriter();

        var code = new CommandLineInterface().Run(["--headless", "--frames", "1", "--scene", "Menu", "--data-dir", dataDir], new StringWriter(), error);

        // Assert.True with a message is used because the label of the row says which kind of
        // folder failed, which a bare comparison of numbers would not.
        Assert.True(code == 2, kind + " gave exit code " + code);
        Assert.StartsWith("hoopfire: the data folder", Assert.Single(error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)));
    }

    [Fact]
    public void ASecondCopyOnTheSameDataFolderSaysSoInOneLineAndExitCodeTwo()
    {
        using var folder = new TempFolder();
        var error = new StringWriter();

        // The test holds the lock itself and so plays the first copy. The block must end before
        // the last run below, because disposing the lock is what frees the folder again.
        using (Hoopfire.Platform.DataFolderLock.Take(folder.Path))
        {
            var code = new CommandLineInterface().Run(["--headless", "--frames", "1", "--scene", "Menu", "--data-dir", folder.Path], new StringWriter(), error);

            Assert.Equal(2, code);
        }

        Assert.Equal("hoopfire: the data folder '" + folder.Path + "' is in use by another copy of Hoopfire", error.ToString().TrimEnd());
        // Once the lock is released the same folder works again, so the refused run left nothing
        // behind that keeps later copies out.
        Assert.Equal(0, new CommandLineInterface().Run(["--headless", "--frames", "1", "--scene", "Menu", "--data-dir", folder.Path], new StringWriter(), new StringWriter()));
    }

    [Fact]
    public void HelpAndErrorsStayEnglishOnAGermanDesktop()
    {
        // The UI culture decides which translated resources .NET picks, so German is set for the
        // length of the test. The finally block puts the old value back even when an assert fails;
        // otherwise later code on this thread would run in German.
        var before = System.Globalization.CultureInfo.CurrentUICulture;
        System.Globalization.CultureInfo.CurrentUICulture = new System.Globalization.CultureInfo("de-DE");
        try
        {
            var help = new StringWriter();
            var error = new StringWriter();

            Assert.Equal(0, new CommandLineInterface().Run(["--help"], help, new StringWriter()));
            Assert.Equal(2, new CommandLineInterface().Run(["--bogus"], new StringWriter(), error));

            Assert.Contains("Usage:", help.ToString());
            Assert.Contains("Options:", help.ToString());
            // The whole text is compared, so a second line, such as a usage hint after the error,
            // would fail here too.
            Assert.Equal("hoopfire: Unrecognized command or argument '--bogus'." + Environment.NewLine, error.ToString());
        }
        finally
        {
            System.Globalization.CultureInfo.CurrentUICulture = before;
        }
    }

    [Fact]
    public void BadScriptLineIsNamedWithItsNumber()
    {
        var path = Path.GetTempFileName();
        File.WriteAllText(path, "# a press\n0 down 10 20\n\n3 jump 1 2\n");
        var error = new StringWriter();

        var code = new CommandLineInterface().Run(["--headless", "--input", path], new StringWriter(), error);

        Assert.Equal(2, code);
        Assert.Contains("line 4", error.ToString());
        Assert.Contains("3 jump 1 2", error.ToString());
        File.Delete(path);
    }

    /// <summary>
    /// Sources that could hang or flood a reader. Opening a pipe for reading blocks until a writer
    /// comes, and the two devices never reach an end, one of them hidden behind a link. The large
    /// file is given its length without writing its content: 65 * 1024 * 1024 is 68157440 bytes,
    /// just over the limit of 64 times 1024 * 1024, or 67108864.
    /// </summary>
    public static TheoryData<string, Func<TempFolder, string>> ScriptsThatAreNoPlainFiles => new()
    {
        { "a pipe", f => Made(f.File("pipe"), NotPlainFiles.Fifo) },
        { "/dev/zero", _ => "/dev/zero" },
        { "a link to /dev/urandom", f => Made(f.File("noise"), p => File.CreateSymbolicLink(p, "/dev/urandom")) },
        { "a folder", f => f.Path },
        { "a file over 64 MB", f => Made(f.File("huge.txt"), p => { using var file = File.Create(p); file.SetLength(65L * 1024 * 1024); }) },
    };

    [Theory]
    [MemberData(nameof(ScriptsThatAreNoPlainFiles))]
    public async Task AnInputScriptThatIsNoPlainFileOrTooLargeIsRefusedInOneLine(string kind, Func<TempFolder, string> scriptOf)
    {
        using var folder = new TempFolder();
        var script = scriptOf(folder);
        var error = new StringWriter();

        // The run goes on another thread because a reader stuck on a pipe or an endless device
        // would otherwise hang the whole test run. WhenAny gives it 20 seconds and then moves on.
        var running = Task.Run(() => new CommandLineInterface().Run(["--headless", "--frames", "1", "--data-dir", folder.Path, "--input", script], new StringWriter(), error));
        var finished = await Task.WhenAny(running, Task.Delay(TimeSpan.FromSeconds(20)));
        // This comes before the asserts, so a reader still waiting on the pipe is dealt with even
        // when the test is about to fail.
        NotPlainFiles.ReleaseReaders(script);

        // The timeout is judged first: awaiting the run below without this check could wait
        // forever on a read that never ends.
        Assert.True(finished == running, kind + " is still being read");
        Assert.Equal(2, await running);
        Assert.StartsWith("hoopfire: --input cannot read", Assert.Single(error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)));
    }

    [Fact]
    public void AScriptSavedWithAByteOrderMarkReads()
    {
        using var folder = new TempFolder();
        var script = folder.File("marked.txt");
        // The three bytes are the UTF-8 byte order mark, which some editors put in front of the
        // text. Left in place it would stick to the first frame number, and "0 down 10 20" would
        // no longer start with a digit.
        File.WriteAllBytes(script, [0xEF, 0xBB, 0xBF, .. "0 down 10 20\n1 up 10 20\n"u8]);

        var code = new CommandLineInterface().Run(["--headless", "--frames", "2", "--scene", "Menu", "--data-dir", folder.Path, "--input", script], new StringWriter(), new StringWriter());

        Assert.Equal(0, code);
    }

    /// <summary>
    /// The rows cover the three pointer verbs, spaces around a line and a fractional coordinate.
    /// The header put in front must yield no event, or Assert.Single would find two.
    /// </summary>
    [Theory]
    [InlineData("0 down 10 20", PointerEventKind.Down, 0, 10f, 20f)]
    [InlineData("  12 move 1.5 300  ", PointerEventKind.Move, 12, 1.5f, 300f)]
    [InlineData("7 up 0 0", PointerEventKind.Up, 7, 0f, 0f)]
    public void ScriptLinesBecomeEvents(string line, PointerEventKind kind, long frame, float x, float y)
    {
        var script = InputScript.Parse("# header\n" + line + "\n");

        var e = Assert.Single(script.Events);
        Assert.Equal(new PointerEvent(frame, kind, new(x, y)), e);
    }

    /// <summary>
    /// Beyond missing words and wrong verbs, the rows fix three rules. Coordinates must be finite
    /// and within a limit, so 1000001 is refused although it is an ordinary number. Names are
    /// matched by case, as the lowercase escape shows. A line starting with "# checkpoint" is not
    /// skipped like other comments: it needs a frame that is not negative and a well-formed value
    /// after it.
    /// </summary>
    [Theory]
    [InlineData("-1 down 1 1")]
    [InlineData("1 down 1")]
    [InlineData("1 down x 1")]
    [InlineData("1 down NaN 1")]
    [InlineData("1 press 1 1")]
    [InlineData("1 up -3e38 3e38")]
    [InlineData("1 move 1000001 0")]
    [InlineData("1 down 0 -1e7")]
    [InlineData("1 down Infinity 0")]
    [InlineData("1 key Home")]
    [InlineData("1 key escape")]
    [InlineData("1 focus gained")]
    [InlineData("1 key")]
    [InlineData("1 view 10x10")]
    [InlineData("1 view 360")]
    [InlineData("# checkpoint 600 12345")]
    [InlineData("# checkpoint 600")]
    [InlineData("# checkpoint -600 0123456789abcdef")]
    public void MalformedScriptLinesAreRejected(string line) =>
        Assert.Throws<InputScriptException>(() => InputScript.Parse(line));

    [Fact]
    public void AScriptThatFlingsABallToTheEdgeOfTheNumbersIsRefusedByLineBeforeTheGameStarts()
    {
        using var folder = new TempFolder();
        var script = folder.File("fling.txt");
        File.WriteAllText(script, "503 down 270 770\n703 up -3e38 3e38\n");
        var error = new StringWriter();

        var code = new CommandLineInterface().Run(["--headless", "--scene", "Game", "--frames", "900", "--data-dir", folder.Path, "--input", script], new StringWriter(), error);

        Assert.Equal(2, code);
        Assert.Contains("line 2", Assert.Single(error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)));
    }

    /// <summary>
    /// Makes something at the path and hands the path back, so that a row of the theory data can do
    /// both in one expression.
    /// </summary>
    private static string Made(string path, Action<string> make)
    {
        make(path);
        return path;
    }

    /// <summary>
    /// Leaves a plain file at the path, which then blocks any attempt to use that path as a folder
    /// or to make one under it.
    /// </summary>
    private static string MadeFile(string path)
    {
        File.WriteAllText(path, "not a folder");
        return path;
    }

    [Fact]
    public void BenchPrintsExactlyFourMeasurements()
    {
        var output = new StringWriter();

        var code = new CommandLineInterface().Run(["bench", "--frames", "120", "--warmup", "60"], output, new StringWriter());

        Assert.Equal(0, code);
        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // The names and their order are compared as a whole, so a measurement that is added,
        // dropped or moved fails here. Tools that read the lines by position rely on that.
        Assert.Equal(["frames_per_second", "bytes_per_frame", "frame_ms_p50", "frame_ms_p99"], lines.Select(l => l.Split(' ')[0]));
        // The invariant culture makes the decimal point the same on each desktop; a value printed
        // with a decimal comma could be misread.
        Assert.All(lines, l => Assert.True(double.TryParse(l.Split(' ')[1], System.Globalization.CultureInfo.InvariantCulture, out _)));
    }
}
