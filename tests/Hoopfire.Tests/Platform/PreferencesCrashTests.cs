/*
 * Starts a separate program that keeps saving a store, kills it at a random moment and checks that
 * prefs.json still holds one complete save. RunAndKill and ReadWholeRound take turns on the same
 * folder, so each writer starts from what the killed one left behind.
 */
using System.Diagnostics;
using System.Globalization;
using Hoopfire.Platform;
using Writer = Hoopfire.CrashWriter.Program;

namespace Hoopfire.Tests.Platform;

public sealed class PreferencesCrashTests : IDisposable
{
    private const int Kills = 30;
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void AStoreKilledWhileSavingAlwaysHoldsOneWholeSave()
    {
        // The fixed seed repeats the same delays, 0 to 39 ms, though where a kill lands within a
        // save still depends on timing.
        var delays = new Random(20240101);
        var lastRound = 0;
        for (var kill = 0; kill < Kills; kill++)
        {
            RunAndKill(TimeSpan.FromMilliseconds(delays.Next(0, 40)));

            var round = ReadWholeRound(kill);
            // The writer has finished a save before it is killed, so the round must have grown. A
            // lost file would read as round 0 and fail here.
            Assert.True(round > lastRound, "kill " + kill + ": round " + round + " after round " + lastRound);
            lastRound = round;
        }
    }

    // Every key of the file must come from the same round, and the file must load without being set aside.
    private int ReadWholeRound(int kill)
    {
        var log = new MemoryDeviceLog();
        var store = new JsonPreferencesStore(folder.Path, log, new SystemWallClock());
        Assert.True(log.Lines.Count == 0, "kill " + kill + ": " + string.Join(" | ", log.Lines));
        var round = store.GetInt("Round");
        // The default of -1 makes a missing key count as mixed too.
        var mixed = Enumerable.Range(0, Writer.KeyCount).Where(n => store.GetInt(Writer.Key(n), -1) != round).ToList();
        Assert.True(mixed.Count == 0, "kill " + kill + ": " + mixed.Count + " keys are not from round " + round);
        // The float and the string follow the round as well: round 7 goes with 7.5 and "round 7".
        Assert.Equal(round + 0.5f, store.GetFloat("Half"));
        Assert.Equal("round " + round.ToString(CultureInfo.InvariantCulture), store.GetString("Label"));
        return round;
    }

    private void RunAndKill(TimeSpan after)
    {
        using var writer = Process.Start(WriterStart()) ?? throw new InvalidOperationException("the writer did not start");
        try
        {
            // The writer announces its first finished save; the kill comes somewhere in the saves after it.
            Assert.Equal("saving", writer.StandardOutput.ReadLine());
            Thread.Sleep(after);
        }
        finally
        {
            // Runs even when the assertion above fails, so no writer is left behind. Waiting for
            // the exit ensures that nothing is still writing when the file is read.
            writer.Kill();
            writer.WaitForExit();
        }
    }

    private ProcessStartInfo WriterStart()
    {
        // The writer's executable is expected beside the test assembly.
        var program = Path.Combine(AppContext.BaseDirectory, "Hoopfire.CrashWriter" + (OperatingSystem.IsWindows() ? ".exe" : ""));
        var start = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardOutput = true };
        start.ArgumentList.Add(folder.Path);
        return start;
    }
}
