/*
 * Runs the documented examples as tests and checks the docs' code, recordings and scripts for
 * gaps. The two theories take example names from DocExampleReader, and Play looks the example up
 * again, runs it through DocExampleRunner and passes each run to DocPromises. The remaining tests
 * start no game: they read the docs and compare them with the classifier, the current recording
 * header and the script folder.
 */
using Hoopfire.App;
using Hoopfire.Engine.Hosting;
using Hoopfire.Tests.Engine.Hosting;

namespace Hoopfire.Tests.Docs;

/// <summary>
/// Every example in the README and docs/*.md runs against the built game and does what the docs say, read from the
/// docs as the tests run, so an example cannot go stale, and a new one cannot go unrun.
/// </summary>
[Collection(ProcessAlone.Name)]
public sealed class DocExamplesTests
{
    /// <summary>
    /// This filter and the one below are exact opposites, so a runnable example lands in one theory
    /// or the other and none is left out.
    /// </summary>
    public static TheoryData<string> HeadlessExamples => Names(example => !example.OpensWindow);

    public static TheoryData<string> WindowExamples => Names(example => example.OpensWindow);

    [Theory]
    [MemberData(nameof(HeadlessExamples))]
    public void AHeadlessExampleDoesWhatTheDocsSay(string name) => Play(name, display: null);

    [WindowTheory]
    [MemberData(nameof(WindowExamples))]
    public void AnExampleThatOpensAWindowDoesWhatTheDocsSayOnAVirtualScreen(string name)
    {
        using var display = new XDisplay();
        // Stops here because the runner sets DISPLAY only for a name that is not null; a null
        // would go on as if no virtual screen had been asked for.
        Assert.True(display.Name is not null, "no X display could be started");
        Play(name, display.Name);
    }

    [Fact]
    public void EveryLineOfCodeInTheDocsIsAnExampleAUsageOrAToolRunElsewhere()
    {
        var unknown = DocExampleReader.Blocks().SelectMany(block => block.Lines).Where(line => line.Kind == DocLineKind.Unknown);

        Assert.Empty(unknown.Select(line => line.Where + ": " + line.Text));
    }

    /// <summary>A piece of a recording the docs show reads as one, with the header a recording made now has.</summary>
    [Fact]
    public void EveryRecordingTheDocsShowReadsAsARecordingOfToday()
    {
        var excerpts = DocExampleReader.Blocks().Where(block => block.IsRecordingExcerpt).ToList();
        // Just the keys are kept, so the current time passed in does not affect the comparison.
        var made = SessionHeader.Entries(new LaunchOptions { Mode = 1 }, DateTime.Now, new Dictionary<string, object>()).Select(entry => entry.Key);

        // Assert.All passes on an empty list, so without this line the test would succeed with no
        // excerpt found.
        Assert.NotEmpty(excerpts);
        Assert.All(excerpts, excerpt =>
        {
            // The "..." lines stand for omitted text and are not script, so they are removed
            // before parsing.
            var notes = InputScript.Parse(string.Join('\n', excerpt.Lines.Where(line => line.Kind != DocLineKind.Elision).Select(line => line.Text))).Notes;
            Assert.True(notes.IsRecording, excerpt.Name);
            Assert.Equal(made, notes.Header.Keys);
            Assert.NotEmpty(notes.Checkpoints);
            Assert.NotNull(notes.EndHash);
        });
    }

    [Fact]
    public void EveryScriptInDocsScriptsIsPlayedByAnExampleAndHasItsPromiseChecked()
    {
        // Commands without --input give null, which OfType drops. Scripts are matched by file name
        // alone, without their folder.
        var played = DocExampleReader.Examples().SelectMany(example => example.Commands)
            .Select(line => DocCommand.Option(DocCommand.Arguments(line.Text), "--input"))
            .OfType<string>().Select(Path.GetFileName).ToHashSet();
        var scripts = Directory.EnumerateFiles(Path.Combine(RepositoryFolder.Root, "docs", "scripts"), "*.txt").Select(Path.GetFileName).Order(StringComparer.Ordinal).ToList();

        Assert.Empty(scripts.Except(played));
        Assert.Empty(scripts.Except(ScriptPromises.Known));
    }

    private static void Play(string name, string? display)
    {
        var example = DocExampleReader.Example(name);
        using var runner = new DocExampleRunner(display);
        // Run yields its commands lazily, so each is checked before the next starts; collecting
        // them into a list first would lose that. The checks read files in the runner's folder, so
        // they must stay inside the runner's lifetime.
        foreach (var run in runner.Run(example))
        {
            if (example.IsSample)
            {
                DocPromises.CheckSample(run);
            }
            else
            {
                DocPromises.Check(run);
            }
        }
    }

    private static TheoryData<string> Names(Func<DocExample, bool> which) =>
        [.. DocExampleReader.Examples().Where(which).Select(example => example.Name)];
}
