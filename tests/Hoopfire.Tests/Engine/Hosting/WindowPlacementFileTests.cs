/*
 * Plants links, pipes, oversized content or a directory at the placement file's path or beside it,
 * then calls Save or Load and inspects the result, the folder and the log. The folder and the log
 * list are new for each case, because xUnit creates an instance of the class per case. Calls that
 * could block on a pipe run on a task raced against a ten second delay.
 */
using Hoopfire.Engine.Hosting;
using Hoopfire.Tests.Platform;

namespace Hoopfire.Tests.Engine.Hosting;

/// <summary>The placement file in a data folder others can write to: nothing planted there is read, followed or left behind.</summary>
public sealed class WindowPlacementFileTests : IDisposable
{
    /// <summary>
    /// Well-formed on purpose: a load that did read it would return a placement, and the checks for
    /// null would fail.
    /// </summary>
    private const string Placement = "{\"X\":7,\"Y\":8,\"Width\":300,\"Height\":500,\"Fullscreen\":false}";
    private readonly TempFolder folder = new();
    private readonly List<string> log = [];

    public void Dispose() => folder.Dispose();

    private string PlacementPath => folder.File("window.json");

    [Theory]
    [InlineData("window.json.tmp", PlantedFile.LinkToAFile)]
    [InlineData("window.json.tmp", PlantedFile.DanglingLink)]
    [InlineData("window.json.tmp", PlantedFile.Pipe)]
    [InlineData("window.json", PlantedFile.LinkToAFile)]
    [InlineData("window.json", PlantedFile.DanglingLink)]
    public async Task ASaveNeverWritesThroughWhatWasPlantedBesideIt(string name, string kind)
    {
        using var planted = new PlantedFile(kind, folder.File(name), Placement);

        var saving = Task.Run(() => WindowPlacementFile.Save(PlacementPath, new WindowPlacement(60, 20, 405, 720), log.Add));
        // Opening a pipe with nobody at the other end can block for good; the delay turns that
        // into a failure. The pipe is released before the assertion, since a failed assertion
        // would skip it.
        var finished = await Task.WhenAny(saving, Task.Delay(TimeSpan.FromSeconds(10)));
        planted.ReleasePipe();

        Assert.True(finished == saving, "the save waits on " + kind);
        planted.AssertNothingWrittenThrough();
        Assert.Empty(log);
        Assert.Equal(new WindowPlacement(60, 20, 405, 720), WindowPlacementFile.Load(PlacementPath, log.Add));
        // The planted entry may itself end in .tmp, so it is left out; any other such name is a
        // leftover of the save.
        Assert.DoesNotContain(folder.Names(), n => n.EndsWith(".tmp", StringComparison.Ordinal) && n != name);
    }

    [Theory]
    [MemberData(nameof(NotAPlacementFile))]
    public async Task APlacementFileThatIsNoPlainFileCountsAsNoneWithOneLineInTheLog(string kind)
    {
        using var planted = new PlantedFile(kind, PlacementPath, Placement);

        var loading = Task.Run(() => WindowPlacementFile.Load(PlacementPath, log.Add));
        var finished = await Task.WhenAny(loading, Task.Delay(TimeSpan.FromSeconds(10)));
        planted.ReleasePipe();

        Assert.True(finished == loading, kind + " is still being read");
        Assert.Null(await loading);
        Assert.Contains("the window starts fitted to the screen", Assert.Single(log));
    }

    public static TheoryData<string> NotAPlacementFile => PlantedFile.KindsBut();

    [Fact]
    public void APlacementFileOverItsSizeIsNotRead()
    {
        // Trailing spaces are legal JSON, so only the size can be the reason for refusing it.
        File.WriteAllText(PlacementPath, Placement + new string(' ', 1024 * 1024));

        Assert.Null(WindowPlacementFile.Load(PlacementPath, log.Add));
        Assert.Contains("larger than", Assert.Single(log));
    }

    [Fact]
    public void AFailedSaveLeavesNoTemporaryFileBehind()
    {
        // Makes window.json a directory with something in it, so that no file can take its place
        // and the save has to fail.
        Directory.CreateDirectory(Path.Combine(PlacementPath, "in the way"));

        WindowPlacementFile.Save(PlacementPath, new WindowPlacement(60, 20, 405, 720), log.Add);

        Assert.Equal(["window.json"], folder.Names());
        Assert.StartsWith("The window placement cannot be saved to " + PlacementPath, Assert.Single(log));
    }
}
