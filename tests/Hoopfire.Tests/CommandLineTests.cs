using Hoopfire.Engine.Hosting;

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
    [InlineData(new[] { "--scene", "Nowhere" }, "--scene 'Nowhere' is not a scene of the game")]
    [InlineData(new[] { "--no-such-option" }, "--no-such-option")]
    [InlineData(new[] { "throwlab", "--grid", "expert" }, "--grid wants newcomer or wide")]
    [InlineData(new[] { "throwlab", "--throws", "0" }, "--throws wants a whole number from 1 to 100000")]
    [InlineData(new[] { "throwlab", "--throws", "5000000" }, "--throws wants a whole number from 1 to 100000")]
    [InlineData(new[] { "throwlab", "--mode", "street" }, "--mode wants classic or arcade")]
    [InlineData(new[] { "throwlab", "--seed", "x" }, "--seed wants a whole number")]
    [InlineData(new[] { "--headless" }, "--headless needs --frames N or --autoplay")]
    [InlineData(new[] { "--headless", "--input", "/dev/null" }, "--headless needs --frames N or --autoplay")]
    [InlineData(new[] { "--headless", "--autoplay" }, "only with --scene Game")]
    [InlineData(new[] { "--headless", "--autoplay", "--scene", "Menu" }, "only with --scene Game")]
    [InlineData(new[] { "--headless", "--frames", "10", "--screenshot", "x.png" }, "--screenshot needs the window")]
    [InlineData(new[] { "--render-scale", "3" }, "--render-scale wants auto, 1 or 2")]
    [InlineData(new[] { "--render-scale", "1.5" }, "--render-scale wants auto, 1 or 2")]
    [InlineData(new[] { "--render-scale", "AUTO" }, "--render-scale wants auto, 1 or 2")]
    [InlineData(new[] { "bench", "--window", "--render-scale", "-2" }, "--render-scale wants auto, 1 or 2")]
    [InlineData(new[] { "bench", "--window", "--size", "1x1" }, "--size wants WIDTHxHEIGHT")]
    public void BadOptionsGiveOneLineAndExitCodeTwo(string[] args, string expected)
    {
        var output = new StringWriter();
        var error = new StringWriter();

        var code = new CommandLineInterface().Run(args, output, error);

        Assert.Equal(2, code);
        var lines = error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines);
        Assert.Contains(expected, lines[0]);
    }

    [Fact]
    public void HelpAndErrorsStayEnglishOnAGermanDesktop()
    {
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

    [Theory]
    [InlineData("-1 down 1 1")]
    [InlineData("1 down 1")]
    [InlineData("1 down x 1")]
    [InlineData("1 down NaN 1")]
    [InlineData("1 press 1 1")]
    public void MalformedScriptLinesAreRejected(string line) =>
        Assert.Throws<InputScriptException>(() => InputScript.Parse(line));

    [Fact]
    public void BenchPrintsExactlyFourMeasurements()
    {
        var output = new StringWriter();

        var code = new CommandLineInterface().Run(["bench", "--frames", "120", "--warmup", "60"], output, new StringWriter());

        Assert.Equal(0, code);
        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(["frames_per_second", "bytes_per_frame", "frame_ms_p50", "frame_ms_p99"], lines.Select(l => l.Split(' ')[0]));
        Assert.All(lines, l => Assert.True(double.TryParse(l.Split(' ')[1], System.Globalization.CultureInfo.InvariantCulture, out _)));
    }
}
