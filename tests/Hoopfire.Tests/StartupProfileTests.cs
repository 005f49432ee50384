namespace Hoopfire.Tests;

public sealed class StartupProfileTests
{
    [Theory]
    [InlineData("/var/cache/me", "/home/me", "/var/cache/me/hoopfire")]
    [InlineData("", "/home/me", "/home/me/.cache/hoopfire")]
    [InlineData("relative/cache", "/home/me", "/home/me/.cache/hoopfire")]
    [InlineData("", "", null)]
    public void The_note_of_a_start_lives_in_the_cache_folder(string cache, string home, string? expected)
    {
        var environment = new Dictionary<string, string?> { ["XDG_CACHE_HOME"] = cache, ["HOME"] = home };

        Assert.Equal(expected, StartupProfile.Folder(name => environment.GetValueOrDefault(name)));
    }

    [Fact]
    public void The_bench_leaves_the_cache_folder_alone()
    {
        var cache = Path.Combine(Path.GetTempPath(), "hoopfire-cache-" + Guid.NewGuid().ToString("N"));

        StartupProfile.Start(["bench", "--frames", "10"], name => name == "XDG_CACHE_HOME" ? cache : null);

        Assert.False(Directory.Exists(cache));
    }
}
