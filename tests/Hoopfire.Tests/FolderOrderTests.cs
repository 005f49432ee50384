/*
 * Holds the game's own sources to the folder order and tests the rule itself on made-up one-file
 * inputs. One test reads the real tree below src/Hoopfire and expects FolderOrder.Violations to
 * find nothing; the two theories hand it a single path and text, so they show what it reports and
 * what it lets pass.
 */
namespace Hoopfire.Tests;

public sealed class FolderOrderTests
{
    [Fact]
    public void EveryGameFolderUsesOnlyTheFoldersBelowIt()
    {
        // Paths are made relative with forward slashes because the rank is looked up from the text
        // before the first slash; build output under bin and obj is left out.
        var game = RepositoryFolder.PathOf("src/Hoopfire");
        var files = Directory.EnumerateFiles(game, "*.cs", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(game, file).Replace('\\', '/'))
            .Where(path => !path.StartsWith("bin/", StringComparison.Ordinal) && !path.StartsWith("obj/", StringComparison.Ordinal))
            .Select(path => (path, File.ReadAllText(Path.Combine(game, path))))
            .ToList();

        // An empty list has no violations either, so without this line a search that found no
        // files would pass.
        Assert.NotEmpty(files);
        Assert.Empty(FolderOrder.Violations(files));
    }

    /// <summary>
    /// The rule searches plain text, so a using line, a qualified name in code and a cref in a
    /// comment count alike. An unknown folder is reported by its path alone, before its text is
    /// searched.
    /// </summary>
    [Theory]
    [InlineData("court/BallReturn.cs", "using Hoopfire.Match;", "court/BallReturn.cs uses Hoopfire.Match")]
    [InlineData("platform/Http.cs", "var id = Hoopfire.Run.GameRun.Current;", "platform/Http.cs uses Hoopfire.Run")]
    [InlineData("match/Ball.cs", "/// <see cref=\"Hoopfire.Scenes.BallFactory\"/>", "match/Ball.cs uses Hoopfire.Scenes")]
    [InlineData("toys/Kite.cs", "namespace Hoopfire.Toys;", "toys/Kite.cs is in a folder the order does not name")]
    public void AUseOfAHigherOrUnknownFolderIsReported(string path, string text, string report)
    {
        Assert.Equal([report], FolderOrder.Violations([(path, text)]));
    }

    /// <summary>
    /// Program.cs has no slash and ranks 11, one above app at 10, so it may use every folder.
    /// Engine is not among the names searched for, so court/Hoop.cs passes.
    /// </summary>
    [Theory]
    [InlineData("match/Ball.cs", "using Hoopfire.Court;\nusing Hoopfire.Platform;\nnamespace Hoopfire.Match;")]
    [InlineData("app/GameLauncher.cs", "using Hoopfire.Scenes;\nusing Hoopfire.Commands;")]
    [InlineData("Program.cs", "using Hoopfire.App;")]
    [InlineData("court/Hoop.cs", "using Hoopfire.Engine.Physics;")]
    public void AUseOfItsOwnOrALowerFolderIsAllowed(string path, string text)
    {
        Assert.Empty(FolderOrder.Violations([(path, text)]));
    }
}
