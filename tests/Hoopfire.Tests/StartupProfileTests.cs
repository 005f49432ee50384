/*
 * Checks where the start-up profile is kept and how the game treats that place. The folder rule
 * and the bench case call StartupProfile directly with a fake environment lookup, while the other
 * tests start the real game through RunGame with XDG_CACHE_HOME pointing at a temporary folder.
 * Those runs are judged by exit code, error lines and what is left on disk.
 */
using System.Runtime.Versioning;
using Hoopfire.App;
using Hoopfire.Tests.Platform;

namespace Hoopfire.Tests;

public sealed class StartupProfileTests
{
    /// <summary>
    /// An absolute XDG_CACHE_HOME wins. An empty or relative one falls back to .cache under HOME,
    /// and with both empty the result is null.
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
        // The random name means the folder cannot exist beforehand, so finding it afterwards would
        // show that Start made it.
        var cache = Path.Combine(Path.GetTempPath(), "hoopfire-cache-" + Guid.NewGuid().ToString("N"));

        StartupProfile.Start(["bench", "--frames", "10"], name => name == "XDG_CACHE_HOME" ? cache : null, _ => { });

        Assert.False(Directory.Exists(cache));
    }

    [Theory]
    [MemberData(nameof(Planted))]
    public void AProfilePlantedByAnotherIsLeftAloneAndTheGameStartsWithoutOne(string name, string kind)
    {
        using var cache = new TempFolder();
        Directory.CreateDirectory(Path.GetDirectoryName(cache.File(name))!);
        using var planted = new PlantedFile(kind, cache.File(name), "someone else's notes\n");

        var (code, errors) = RunGame(cache);
        planted.ReleasePipe();

        Assert.Equal(0, code);
        planted.AssertNothingWrittenThrough();
        // Exactly one error line may mention the profile, and the game must still exit with 0.
        Assert.Contains("starting without it", Assert.Single(errors, line => line.Contains("start-up profile", StringComparison.Ordinal)));
    }

    public static TheoryData<string, string> Planted()
    {
        var planted = new TheoryData<string, string>();
        foreach (var kind in PlantedFile.KindsBut())
        {
            planted.Add(Path.Combine("hoopfire", "startup.jitprofile"), kind);
        }

        // Here the planted link takes the place of the hoopfire folder itself, not of the profile
        // inside it.
        planted.Add("hoopfire", PlantedFile.LinkToAFolder);
        return planted;
    }

    [Fact]
    [SupportedOSPlatform("linux")]
    public void AStartNotesItsProfileInAFolderOnlyThePlayerMayWriteTo()
    {
        using var cache = new TempFolder();
        var shared = Directory.CreateDirectory(cache.File("hoopfire"));
        // Adds group and other write to whatever mode the folder was created with, so the final
        // check passes only if the game narrows an existing folder to owner-only access (0700).
        shared.UnixFileMode |= UnixFileMode.OtherWrite | UnixFileMode.GroupWrite;

        var (code, errors) = RunGame(cache);

        Assert.Equal(0, code);
        Assert.DoesNotContain(errors, line => line.Contains("start-up profile", StringComparison.Ordinal));
        Assert.True(new FileInfo(cache.File("hoopfire/startup.jitprofile")).Length > 0);
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, new DirectoryInfo(cache.File("hoopfire")).UnixFileMode);
    }

    /// <summary>
    /// Plays one headless frame, with game data in a folder of its own so that the cache holds only
    /// what the test planted and what the profile code wrote. The data folder is removed on return;
    /// the error text has already been captured.
    /// </summary>
    private static (int Code, string[] Errors) RunGame(TempFolder cache)
    {
        using var data = new TempFolder();
        var (code, _, errors) = GameProcess.RunIn(data.Path, ["--headless", "--frames", "1", "--data-dir", data.Path], new Dictionary<string, string> { ["XDG_CACHE_HOME"] = cache.Path });
        return (code, errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }
}
