using System.Globalization;

namespace Hoopfire.Tests.Docs;

/// <summary>What the README promises of any run of the game, checked on what the run did.</summary>
public static class DocPromises
{
    private static readonly byte[] PngSignature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    public static void Check(DocRun run)
    {
        Assert.True(run.Code == 0, "exit code " + run.Code.ToString(CultureInfo.InvariantCulture) + " from " + run.Told);
        MatchResult(run);
        Recording(run);
        Screenshot(run);
        if (run.Option("--input") is { } input && input.StartsWith("docs/scripts/", StringComparison.Ordinal))
        {
            ScriptPromises.Check(Path.GetFileName(input), run);
        }
    }

    /// <summary>The README's sample script picks up the middle ball and flicks it in.</summary>
    public static void CheckSample(DocRun run)
    {
        Check(run);
        Assert.True(run.Result is { } result && int.Parse(result.Groups["score"].Value, CultureInfo.InvariantCulture) > 0, "no basket from " + run.Told);
    }

    // A headless run that ends in a match prints one result line, with the frames it ran.
    private static void MatchResult(DocRun run)
    {
        if (!run.Headless || run.Option("--scene") != "Game")
        {
            return;
        }

        var result = run.Result;
        Assert.True(result is not null, "no result line from " + run.Told);
        Assert.True(run.Frames is not { } frames || result.Groups["frames"].Value == frames.ToString(CultureInfo.InvariantCulture), run.Told);
    }

    // A recording ends with the count of frames the session ran, which its replay runs for.
    private static void Recording(DocRun run)
    {
        if (run.Option("--record") is not { } recording)
        {
            return;
        }

        Assert.True(File.Exists(recording), "no recording from " + run.Told);
        var last = File.ReadLines(recording).Last(line => line.Length > 0);
        Assert.True(run.Frames is not { } frames || last.StartsWith("# session ended after " + frames.ToString(CultureInfo.InvariantCulture) + " fixed frames, state ", StringComparison.Ordinal), last + " ends the recording of " + run.Told);
    }

    private static void Screenshot(DocRun run)
    {
        if (run.Option("--screenshot") is not { } picture)
        {
            return;
        }

        Assert.True(File.Exists(picture) && File.ReadAllBytes(picture).AsSpan().StartsWith(PngSignature), "no PNG from " + run.Told);
    }
}
