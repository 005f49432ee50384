using System.Globalization;
using System.Text.RegularExpressions;
using Hoopfire.Tests.Platform;

namespace Hoopfire.Tests.Docs;

/// <summary>
/// Runs a documented example against the built game from the checkout's top folder, as a reader would type it, with
/// its /tmp paths in a folder of its own and the user's data and cache folders there too.
/// </summary>
public sealed partial class DocExampleRunner : IDisposable
{
    // Enough for a window to open, draw and close; the docs' window examples run until the player closes them.
    private const string WindowFrames = "120";

    // Frames a sample plays on after its last event, so a thrown ball has come down.
    private const int SampleTail = 240;

    private readonly TempFolder folder = new();
    private readonly string? display;

    public DocExampleRunner(string? display) => this.display = display;

    public void Dispose() => folder.Dispose();

    /// <summary>Runs the example's commands one by one as they are asked for, so each is checked before the next one uses its files.</summary>
    public IEnumerable<DocRun> Run(DocExample example) =>
        example.IsSample ? [PlaySample(example)] : example.Commands.Select(Type);

    private DocRun Type(DocLine line)
    {
        var args = DocCommand.Arguments(line.Text).Select(Mapped).ToList();
        if (DocCommand.Option(args, "--frames") == "N")
        {
            args[args.IndexOf("--frames") + 1] = RecordedFrames(line, DocCommand.Option(args, "--input")!);
        }

        if (DocCommand.OpensWindow(args) && !args.Contains("--frames"))
        {
            args.AddRange(["--frames", WindowFrames]);
        }

        return Start(line, args);
    }

    // A sample plays in the scene and options its comment names, headless, in a data folder of its own.
    private DocRun PlaySample(DocExample sample)
    {
        var script = folder.File("sample.txt");
        File.WriteAllLines(script, sample.Lines.Select(line => line.Text));
        var lastFrame = sample.Lines.Where(line => line.Kind == DocLineKind.ScriptEvent).Max(line => int.Parse(line.Text.Split(' ')[0], CultureInfo.InvariantCulture));
        var named = sample.Lines.Where(line => line.Kind == DocLineKind.Comment).SelectMany(line => NamedOption().Matches(line.Text)).SelectMany(m => new[] { m.Groups[1].Value, m.Groups[2].Value });
        string[] args = ["--headless", .. named, "--input", script, "--frames", (lastFrame + SampleTail).ToString(CultureInfo.InvariantCulture), "--data-dir", folder.File("sample-data")];
        return Start(sample.Lines[0], args);
    }

    private DocRun Start(DocLine line, IReadOnlyList<string> args)
    {
        var environment = new Dictionary<string, string> { ["XDG_DATA_HOME"] = folder.File("data-home"), ["XDG_CACHE_HOME"] = folder.File("cache-home") };
        if (display is not null)
        {
            environment["DISPLAY"] = display;
        }

        var (code, output, errors) = GameProcess.RunIn(RepositoryFolder.Root, args, environment);
        return new DocRun(line, args, code, output, errors);
    }

    private string Mapped(string arg) => arg.StartsWith("/tmp/", StringComparison.Ordinal) ? folder.File(arg["/tmp/".Length..]) : arg;

    private static string RecordedFrames(DocLine line, string recording)
    {
        var last = File.Exists(recording) ? File.ReadLines(recording).LastOrDefault(text => text.Length > 0) ?? "" : "";
        var count = SessionEnd().Match(last);
        Assert.True(count.Success, line.Where + ": --frames N, but " + recording + " does not end with a recording's count of frames");
        return count.Groups[1].Value;
    }

    [GeneratedRegex(@"^# session ended after (\d+) fixed frames")]
    private static partial Regex SessionEnd();

    [GeneratedRegex(@"(--[a-z-]+) ([A-Za-z0-9][^\s),;]*)")]
    private static partial Regex NamedOption();
}
