/*
 * Checks what Outbox accepts, how it reads runs back and what it does with files it cannot use.
 * The rig hands out a new Outbox on the same folder at each access, so a run added through one and
 * read through another has passed through its file. Add returns null and logs a line when it does
 * not keep a run. Waiting returns the readable runs, and on the way moves damaged files aside and
 * deletes unfinished ones.
 */
using System.Text;
using Hoopfire.Platform;

namespace Hoopfire.Tests.Platform;

public sealed class OutboxTests
{
    /// <summary>
    /// After the first two rows the JSON is whole and the fault lies in a single value. AAAA is
    /// valid base64, which leaves the gzip check to turn it down, while * already fails at
    /// decoding.
    /// </summary>
    public static TheoryData<string, string> DamagedRuns => new()
    {
        { "not JSON", "{\"session\": \"s\", \"res" },
        { "a field missing", "{\"session\":\"s1\",\"result\":\"result mode=arcade\",\"failures\":0,\"nextTry\":\"2027-01-04T09:00:00Z\"}" },
        { "a session id that would end the header", "{\"session\":\"s1\\r\\nX-Other: 1\",\"result\":\"result mode=arcade\",\"failures\":0,\"nextTry\":\"2027-01-04T09:00:00Z\",\"recording\":\"H4sI\"}" },
        { "a result line with a line break", "{\"session\":\"s1\",\"result\":\"result a\\nb\",\"failures\":0,\"nextTry\":\"2027-01-04T09:00:00Z\",\"recording\":\"H4sI\"}" },
        { "a recording that is no gzip", "{\"session\":\"s1\",\"result\":\"result mode=arcade\",\"failures\":0,\"nextTry\":\"2027-01-04T09:00:00Z\",\"recording\":\"AAAA\"}" },
        { "a recording that is no base64", "{\"session\":\"s1\",\"result\":\"result mode=arcade\",\"failures\":0,\"nextTry\":\"2027-01-04T09:00:00Z\",\"recording\":\"*\"}" },
        { "a date that does not read", "{\"session\":\"s1\",\"result\":\"result mode=arcade\",\"failures\":0,\"nextTry\":\"soon\",\"recording\":\"H4sI\"}" },
    };

    [Fact]
    public void ARunReadsBackAsItWasKept()
    {
        using var rig = new OutboxRig();
        var recording = OutboxRig.Recording("# Hoopfire recording\n");

        // Null would mean the run was refused. A new run has no failures and is due at the time
        // passed in, as the tuple below checks.
        var kept = rig.Outbox.Add("session-1", OutboxRig.Result, recording, rig.Now)!;

        var read = Assert.Single(rig.Outbox.Waiting());
        Assert.Equal((kept.Name, "session-1", OutboxRig.Result, 0, rig.Now), (read.Name, read.SessionId, read.ResultLine, read.Failures, read.NextTryUtc));
        Assert.Equal(recording, read.Recording);
    }

    [Theory]
    [MemberData(nameof(DamagedRuns))]
    public void ADamagedRunIsSetAsideAndTheOthersStillGo(string kind, string text)
    {
        using var rig = new OutboxRig();
        // Add comes first because it creates the folder the damaged file is written to.
        rig.Outbox.Add("session-1", OutboxRig.Result, OutboxRig.Recording("a match"), rig.Now);
        File.WriteAllText(Path.Combine(rig.Outbox.Folder, "20270101T000000000-bad.run"), text);

        var waiting = rig.Outbox.Waiting();

        Assert.Equal("session-1", Assert.Single(waiting).SessionId);
        Assert.Contains("moved aside", Assert.Single(rig.Log.Lines), StringComparison.Ordinal);
        // The new name is the old one plus .corrupt- and the rig's clock, 2027-01-04 09:00:00; the
        // contents must be unchanged.
        Assert.True(text == File.ReadAllText(Path.Combine(rig.Outbox.Folder, "20270101T000000000-bad.run.corrupt-20270104-090000")), kind);
    }

    [Fact]
    public void AWriteThatNeverFinishedLeavesNothingBehind()
    {
        using var rig = new OutboxRig();
        rig.Outbox.Add("session-1", OutboxRig.Result, OutboxRig.Recording("a match"), rig.Now);
        // A run file's name with a further part and .tmp after it stands for a write cut short.
        // Waiting deletes it and, unlike a damaged run, logs nothing.
        var leftover = Path.Combine(rig.Outbox.Folder, "20270104T090000000-abc.run.0123456789abcdef.tmp");
        File.WriteAllBytes(leftover, Encoding.UTF8.GetBytes("{\"session\":"));

        Assert.Single(rig.Outbox.Waiting());
        Assert.False(File.Exists(leftover));
        Assert.Empty(rig.Log.Lines);
    }

    /// <summary>
    /// Session and result travel as HTTP headers, so a line break could start another one. Spaces
    /// are accepted in the result but not in the session id.
    /// </summary>
    [Theory]
    [InlineData("session-1", "result mode=arcade\r\nX-Injected: 1")]
    [InlineData("session 1", OutboxRig.Result)]
    [InlineData("", OutboxRig.Result)]
    public void ARunThatCouldNotBeSentAsItIsIsNotKept(string session, string result)
    {
        using var rig = new OutboxRig();

        Assert.Null(rig.Outbox.Add(session, result, OutboxRig.Recording("a match"), rig.Now));
        Assert.Empty(rig.Outbox.Waiting());
        Assert.Contains("not kept to send", Assert.Single(rig.Log.Lines), StringComparison.Ordinal);
    }

    [Fact]
    public void ALinkInTheOutboxsPlaceIsNotWrittenThrough()
    {
        using var rig = new OutboxRig();
        using var elsewhere = new TempFolder();
        // The link must be in place before the first Add, which would otherwise create a real
        // folder at this path.
        Directory.CreateSymbolicLink(rig.Outbox.Folder, elsewhere.Path);

        Assert.Null(rig.Outbox.Add("session-1", OutboxRig.Result, OutboxRig.Recording("a match"), rig.Now));
        Assert.Empty(elsewhere.Names());
        Assert.Contains("not saved to the outbox", Assert.Single(rig.Log.Lines), StringComparison.Ordinal);
    }
}
