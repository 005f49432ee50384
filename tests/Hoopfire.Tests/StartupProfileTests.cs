/*
 * Checks which folder StartupProfile picks from the environment, passed in as a lookup function so
 * the real variables are left alone, and that a bench start creates none.
 */
namespace Hoopfire.Tests;

public sealed class StartupProfileTests
{
    /// <summary>
    /// A relative cache path is passed over like an empty one, giving .cache under the home folder;
    /// with both empty the result is null.
    /// </summary>
    [Theory]
    [InlineData("/var/cache/me", "/home/me", "/var/cache/me/hoopfire")]
    [InlineData("", "/home/me", "/home/me/.cache/hoopfire")]
    [InlineData("relative/cache", "/home/me", "/home/me/.cache/hoopfire")]
    [InlineData("", "", null)]
    public void TheNoteOfAStartLivesInTheCacheFolder(string cache, string home, string? expected)
    {
        var environment = new Dictionary<string, string?> { ["XDG_CACHE_HOME"] = cache, ["HOME"] = home };

        Assert.Equal(expected, StartupProfile.Folder(name => environment.GetValueOrDefault(name)));
    }

    [Fact]
    public void TheBenchLeavesTheCacheFolderAlone()
    {
        // The fresh GUID keeps an earlier run's folder from failing the check.
        var cache = Path.Combine(Path.GetTempPath(), "hoopfire-cache-" + Guid.NewGuid().ToString("N"));

        StartupProfile.Start(["bench", "--frames", "10"], name => name == "XDG_CACHE_HOME" ? cache : null);

        Assert.False(Directory.Exists(cache));
    }
}
