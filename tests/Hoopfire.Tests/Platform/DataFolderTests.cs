/*
 * Checks the order in which DataFolder.Resolve picks its folder, and that the folder exists
 * afterwards. The environment is passed in as a function, so no real variable is read or changed.
 */
using Hoopfire.Platform;

namespace Hoopfire.Tests.Platform;

public sealed class DataFolderTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData("option", "xdg", "option")]
    [InlineData("option", null, "option")]
    [InlineData(null, "xdg", "xdg/hoopfire")]
    [InlineData("", "xdg", "xdg/hoopfire")]
    [InlineData(null, null, "home/.local/share/hoopfire")]
    [InlineData(null, "", "home/.local/share/hoopfire")]
    [InlineData(null, "relative/xdg", "home/.local/share/hoopfire")]
    public void TheOptionWinsThenXdgDataHomeThenTheHomeFolder(string? option, string? xdg, string expected)
    {
        // Null, empty and relative values pass through untouched; others become absolute paths
        // inside the temporary folder.
        string? Rooted(string? part) => string.IsNullOrEmpty(part) || part.StartsWith("relative", StringComparison.Ordinal) ? part : folder.File(part);
        string? Environment(string name) => name == "XDG_DATA_HOME" ? Rooted(xdg) : null;

        var resolved = DataFolder.Resolve(Rooted(option), Environment, folder.File("home"));

        Assert.Equal(folder.File(expected), resolved);
        Assert.True(Directory.Exists(resolved));
    }

    [Fact]
    public void ARelativeOptionIsTakenFromTheWorkingFolder()
    {
        var resolved = DataFolder.Resolve("relative-data", _ => null, folder.File("home"));

        Assert.Equal(Path.Combine(Directory.GetCurrentDirectory(), "relative-data"), resolved);
        // This folder lies in the working directory, out of reach of Dispose, so it is removed
        // here; the call succeeds only while it is empty.
        Directory.Delete(resolved);
    }
}
