using Hoopfire.Tests.Platform;

namespace Hoopfire.Tests;

/// <summary>
/// The recorded sessions in tests/replays keep playing the same game: each replays from its header alone, through
/// every checkpoint, to the result line and state hash written beside it. A change that moves a simulated result
/// fails here; it must raise the simulation version and remake the corpus with scripts/record-corpus.sh.
/// </summary>
public sealed class ReplayCorpusTests
{
    private static readonly string Corpus = RepositoryFolder.PathOf("tests/replays");

    public static TheoryData<string> Recordings => [.. Directory.GetFiles(Corpus, "*.txt").Select(f => Path.GetFileNameWithoutExtension(f)).Order()];

    [Theory]
    [MemberData(nameof(Recordings))]
    public void ARecordingReplaysToItsResultAndHash(string name)
    {
        using var data = new TempFolder();
        var expected = File.ReadAllText(Path.Combine(Corpus, name + ".result")).Trim();

        var (code, output, errors) = GameProcess.Run(["--headless", "--input", Path.Combine(Corpus, name + ".txt"), "--data-dir", data.Path]);

        Assert.True(code == 0, errors);
        Assert.Equal(expected, output.Trim());
    }
}
