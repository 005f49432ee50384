using System.Numerics;
using Hoopfire.Engine.Hosting;
using Hoopfire.Engine.Input;
using Hoopfire.Tests.Platform;
using Hoopfire.Tests.Scenes;

namespace Hoopfire.Tests;

/// <summary>
/// A throw made with Space or a gamepad's stick is recorded as the pointer drag it became, and replaying the
/// recording plays the same match to the bit, without throwing a second time from the keys it also notes.
/// </summary>
public sealed class KeyAndPadRecordingTests
{
    [Fact]
    public void ASpaceThrowIsRecordedAsItsDragAndItsRecordingReplaysTheSameMatch()
    {
        using var folder = new TempFolder();
        var script = folder.File("space.txt");
        var recording = folder.File("recorded.txt");

        // Right twice chooses the fourth rack ball, then Space is held for nine frames once play has begun.
        File.WriteAllText(script, "300 key Right\n302 key Right\n320 key Space\n329 keyup Space\n");
        string[] session = ["--headless", "--scene", "Game", "--mode", "arcade", "--frames", "600", "--now", "2026-06-01T12:00:00", "--ads", "complete"];
        var played = GameProcess.Run([.. session, "--data-dir", folder.File("a"), "--input", script, "--record", recording]);
        var replayed = GameProcess.Run(["--headless", "--data-dir", folder.File("b"), "--input", recording]);

        Assert.Equal(0, played.Code);
        Assert.Equal(0, replayed.Code);
        Assert.Equal(played.Output, replayed.Output);
        var lines = File.ReadAllLines(recording).Where(l => !l.StartsWith('#')).ToList();
        Assert.Contains("320 key Space", lines);
        Assert.Single(lines, l => l.Contains(" down ", StringComparison.Ordinal));
        Assert.Single(lines, l => l.Contains(" up ", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.Contains(" move ", StringComparison.Ordinal));
        Assert.DoesNotContain("score=0 ", played.Output, StringComparison.Ordinal);
    }

    [Fact]
    public void AStickFlickIsRecordedAsItsDragAndPlayingTheRecordingGivesTheSameState()
    {
        var pad = new GameSceneRig(1);
        using var written = new StringWriter();
        using (pad.Host.Record(written))
        {
            pad.WaitForPlay();
            foreach (var push in new[] { 0.4f, 0.8f, 1f, 1f, 0f })
            {
                pad.Host.Pad = PadState.With(PadButtons.None, rightStick: new Vector2(0, -push));
                pad.Host.Step();
            }

            pad.Host.Pad = PadState.None;
            pad.Host.StepSeconds(3f);
        }

        var script = InputScript.Parse(written.ToString());
        Assert.Single(script.Events, e => e.Kind == PointerEventKind.Down);
        var mouse = new GameSceneRig(1);
        mouse.Host.Run(new HostOptions { Frames = pad.Host.Frame, Script = script });

        Assert.Equal(pad.Runtime.HashState(), mouse.Runtime.HashState());
        Assert.Equal(pad.Match.score, mouse.Match.score);
        Assert.True(mouse.Match.score > 0, "the flick did not score");
    }
}
