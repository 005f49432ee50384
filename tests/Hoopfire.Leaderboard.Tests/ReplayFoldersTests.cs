/*
 * Checks that the sweep tells abandoned replay folders from those in use, with one folder of each
 * kind.
 */
using System.Diagnostics;

namespace Hoopfire.Leaderboard.Tests;

public sealed class ReplayFoldersTests
{
    [Fact]
    public void AStartingWorkerRemovesTheFoldersOfDeadWorkersAndKeepsTheLiveOnes()
    {
        // Started only to end at once, so its id can name a folder whose worker is gone.
        using var gone = Process.Start("sh", ["-c", "exit 0"]);
        gone.WaitForExit();
        var dead = Directory.CreateTempSubdirectory($"hoopfire-verify-{gone.Id}-");
        File.WriteAllText(Path.Combine(dead.FullName, "recording.txt"), "left by a killed worker");
        var live = ReplayFolders.Create();

        ReplayFolders.SweepStale();

        Assert.Equal((false, true), (Directory.Exists(dead.FullName), Directory.Exists(live.FullName)));
        live.Delete(recursive: true);
    }
}
