/*
 * Checks how the data folder is taken when something already stands at the lock file's path. The
 * planted kinds other than a folder are replaced and noted, and what a link leads to stays as it
 * was; a folder is refused with an exception. The lock lives as long as the object that Take
 * returns, so a second Take meanwhile throws.
 */
using Hoopfire.Platform;

namespace Hoopfire.Tests.Platform;

public sealed class DataFolderLockTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    private string LockPath => folder.File(DataFolderLock.FileName);

    [Theory]
    [MemberData(nameof(Replaceable))]
    public async Task ALockFilePlantedByAnotherIsReplacedWithoutTouchingWhatItLeadsTo(string kind)
    {
        using var planted = new PlantedFile(kind, LockPath, "someone else's notes\n");

        // Opening a pipe with nobody at the other end can block for good, so the lock is taken on
        // another thread against a limit of ten seconds.
        var taking = Task.Run(() => DataFolderLock.Take(folder.Path));
        var finished = await Task.WhenAny(taking, Task.Delay(TimeSpan.FromSeconds(10)));
        planted.ReleasePipe();

        Assert.True(finished == taking, "taking the folder waits on " + kind);
        using var held = await taking;
        planted.AssertNothingWrittenThrough();
        Assert.Contains("was no regular file", held.Note);
        Assert.Null(new FileInfo(LockPath).LinkTarget);
        var second = Assert.Throws<DataFolderException>(() => DataFolderLock.Take(folder.Path));
        Assert.Contains("in use by another copy", second.Message);
    }

    public static TheoryData<string> Replaceable => PlantedFile.KindsBut(PlantedFile.Folder);

    [Fact]
    public void AFolderInTheLocksPlaceIsRefusedInOneLine()
    {
        using var planted = new PlantedFile(PlantedFile.Folder, LockPath, "");

        var refused = Assert.Throws<DataFolderException>(() => DataFolderLock.Take(folder.Path));

        Assert.Contains(DataFolderLock.FileName, refused.Message);
        // The refusal must also leave the planted folder's content in place.
        Assert.True(Directory.Exists(Path.Combine(LockPath, "inside")));
    }
}
