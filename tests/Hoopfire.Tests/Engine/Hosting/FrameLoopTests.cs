/*
 * Pins down how the frame loop turns clock time into fixed frames, drawn frames and input.
 * FakeDevices plays the clock, mouse, keys and display, and its time moves only by waits and by
 * the cost of each draw, so results don't depend on the machine's speed. Device input is queued
 * before Loop.Run, which plays up to the fixed-frame limit; BeforeFrame samples state per fixed
 * frame and Draws records each drawn one. The expected numbers rest on a first drawn frame that
 * runs one fixed frame, with later ones running what the elapsed time owes, up to a cap.
 */
using System.Globalization;
using System.Numerics;
using Hoopfire.Engine.Hosting;
using Hoopfire.Engine.Input;

namespace Hoopfire.Tests.Engine.Hosting;

public sealed class FrameLoopTests
{
    [Theory]
    [InlineData(0.002, 1, 60)]
    [InlineData(0.016, 1, 60)]
    [InlineData(1 / 30.0, 2, 30)]
    [InlineData(0.05, 3, 20)]
    [InlineData(0.25, 4, 4)]
    public void EachDrawnFrameRunsWhatTheClockOwesAndASlowOneSlowsGameTime(double drawSeconds, int framesPerDraw, int drawsPerSecond)
    {
        var devices = new FakeDevices(drawSeconds);

        // One fixed frame for the first draw and framesPerDraw for each of eight more. A 0.25 s
        // draw spans 15 frames of 1/60 s but only four are run, which is how game time falls
        // behind.
        devices.Loop.Run(new HostOptions { Frames = 1 + 8 * framesPerDraw });

        var draws = devices.Draws.Skip(1).ToList();
        Assert.Equal(8, draws.Count);
        Assert.All(draws.Zip(draws.Skip(1)), d => Assert.Equal(framesPerDraw, d.Second.Frame - d.First.Frame));
        // Eight draws leave seven gaps: at 0.05 s each they span 0.35 s, which gives 20 a second.
        Assert.Equal(drawsPerSecond, 7 / (draws[^1].At - draws[0].At), 0.5);
    }

    [Fact]
    public void TheWindowDrawsAtMostSixtyFramesASecondEvenWhenDrawingIsQuick()
    {
        var devices = new FakeDevices(0.0001);

        devices.Loop.Run(new HostOptions { Frames = 121 });

        Assert.Equal(121, devices.Draws.Count);
        // 121 draws enclose 120 gaps of 1/60 s, hence two seconds.
        Assert.Equal(2.0, devices.Draws[^1].At - devices.Draws[0].At, 3);
    }

    [Theory]
    [InlineData(0.002)]
    [InlineData(1 / 30.0)]
    [InlineData(0.25)]
    public void GameTimeIsTheFixedFrameCountAndTheFrameLimitCountsFixedFrames(double drawSeconds)
    {
        var devices = new FakeDevices(drawSeconds);
        var time = devices.Runtime.Time;
        var before = new List<(long Frame, float Time, float Delta)>();

        devices.Loop.Run(new HostOptions { Frames = 25, BeforeFrame = f => before.Add((f, time.time, time.deltaTime)) });

        Assert.Equal(Enumerable.Range(0, 25).Select(i => (long)i), before.Select(b => b.Frame));
        // BeforeFrame runs before game time advances, so frame 5 still reads the time of frame 4.
        // Frame 0 has no frame before it and is skipped.
        Assert.All(before.Skip(1), b => Assert.Equal(((b.Frame - 1) * FrameLoop.FrameSeconds, FrameLoop.FrameSeconds), (b.Time, b.Delta)));
        Assert.Equal(24, devices.Draws[^1].Frame);
        Assert.All(devices.Draws, d => Assert.Equal(d.Frame * FrameLoop.FrameSeconds, d.GameTime));
    }

    /// <summary>
    /// With 0.25 s draws, four fixed frames share the span at 0.0625 s each, so an event at 0.20 s
    /// falls at 3.2 and belongs to frame 3. An event just after a reading waits for the next drawn
    /// frame: by 0.051 s frames 1 to 3 have run, so it gets frame 4.
    /// </summary>
    [Theory]
    [InlineData(0.05, 0.020, 1)]
    [InlineData(0.05, 0.040, 2)]
    [InlineData(0.05, 0.0499, 2)]
    [InlineData(0.05, 0.050, 3)]
    [InlineData(0.05, 0.051, 4)]
    [InlineData(0.25, 0.07, 1)]
    [InlineData(0.25, 0.20, 3)]
    [InlineData(0.25, 0.25, 4)]
    [InlineData(1 / 30.0, 0.030, 1)]
    [InlineData(1 / 30.0, 0.034, 3)]
    public void APointerEventIsAppliedInTheFixedFrameItFallsIn(double drawSeconds, double at, long frame)
    {
        var devices = new FakeDevices(drawSeconds);
        var input = devices.Runtime.Input;
        devices.Mouse(at, PointerEventKind.Down, 120, 340);
        devices.Mouse(at, PointerEventKind.Move, 125, 330);
        var downs = new List<(long Frame, Vector2 At)>();
        var seen = new Dictionary<long, Vector2>();

        devices.Loop.Run(new HostOptions
        {
            Frames = 20,
            BeforeFrame = f =>
            {
                seen[f] = input.mousePosition;
                if (input.DownThisFrame)
                {
                    downs.Add((f, input.mousePosition));
                }
            },
        });

        // The press is seen where it happened; the move that came with it follows in the next fixed frame.
        Assert.Equal([(frame, new Vector2(120, 340))], downs);
        Assert.Equal(new Vector2(125, 330), seen[frame + 1]);
    }

    /// <summary>Clicks a device saw within one drawn frame, however quick, each as a press and then a release.</summary>
    [Theory]
    [InlineData(1 / 60.0, 1)]
    [InlineData(0.05, 1)]
    [InlineData(0.05, 3)]
    [InlineData(0.25, 2)]
    public void EachPressAndEachReleaseOfTheDeviceGetsAFixedFrameOfItsOwn(double drawSeconds, int clicks)
    {
        var devices = new FakeDevices(drawSeconds);
        var input = devices.Runtime.Input;
        for (var i = 0; i < clicks; i++)
        {
            devices.Mouse(0.03, PointerEventKind.Down, 100 + i, 300);
            devices.Mouse(0.03, PointerEventKind.Up, 100 + i, 300);
        }

        var edges = new List<(long Frame, string Edge)>();
        devices.Loop.Run(new HostOptions
        {
            Frames = 30,
            BeforeFrame = f => edges.AddRange(input.DownThisFrame ? [(f, "down")] : input.UpThisFrame ? [(f, "up")] : []),
        });

        // The callback tests for down first, so a frame holding both edges would lose its "up" and
        // break this sequence. Three clicks need six fixed frames while a 0.05 s draw brings
        // three, so the rest must carry over to later drawn frames.
        Assert.Equal(Enumerable.Range(0, clicks).SelectMany(_ => new[] { "down", "up" }), edges.Select(e => e.Edge));
        Assert.Equal(edges.Count, edges.Select(e => e.Frame).Distinct().Count());
        Assert.False(input.IsHeld);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(4)]
    public void ADrawnFrameWaitsForItsShareOfFixedFramesAtALowerDrawRate(int framesPerDraw)
    {
        var devices = new FakeDevices(new Hoopfire.Engine.Core.Runtime(1, _ => { }), 0.001, framesPerDraw);

        devices.Loop.Run(new HostOptions { Frames = 1 + 12 * framesPerDraw });

        // The first drawn frame runs one fixed frame; from then on each waits for its share and runs it.
        Assert.Equal(13, devices.Draws.Count);
        Assert.All(devices.Draws.Zip(devices.Draws.Skip(1)), pair => Assert.Equal(framesPerDraw, pair.Second.Frame - pair.First.Frame));
    }

    [Fact]
    public void KeysGoToTheFirstFixedFrameOfTheDrawnFrameThatSeesThem()
    {
        var devices = new FakeDevices(0.05);
        var keys = devices.Runtime.Keyboard;
        // Draws start at 0, 0.05 and 0.10 s, the last two after frames 1 to 3 and 4 to 6. A key at
        // 0.06 s is first read at 0.10 s and goes to frame 4, whatever its moment within the span.
        devices.Key(0.06, Key.F2);
        var pressed = new List<long>();

        devices.Loop.Run(new HostOptions { Frames = 12, BeforeFrame = f => pressed.AddRange(keys.IsPressedThisFrame(Key.F2) ? [f] : []) });

        Assert.Equal([4L], pressed);
    }

    [Fact]
    public void AScriptPlaysByFrameNumberWhateverTheDrawingSpeed()
    {
        var seen = new List<List<string>>();
        foreach (var drawSeconds in new[] { 0.004, 0.05, 0.3 })
        {
            var devices = new FakeDevices(drawSeconds);
            var input = devices.Runtime.Input;
            var log = new List<string>();
            devices.Loop.Run(new HostOptions
            {
                Frames = 12,
                Script = InputScript.Parse("3 down 10 20\n4 move 10 40\n9 up 10 60\n"),
                BeforeFrame = f => log.Add(string.Create(CultureInfo.InvariantCulture, $"{f} {input.DownThisFrame} {input.IsHeld} {input.UpThisFrame} {input.mousePosition.Y}")),
            });
            seen.Add(log);
        }

        // Equal logs would also result if the script never played, so one known line is checked
        // first: the release in frame 9, no longer held.
        Assert.Contains("9 False False True 60", seen[0]);
        Assert.Equal(seen[0], seen[1]);
        Assert.Equal(seen[0], seen[2]);
    }
}
