using System.Diagnostics;
using System.Globalization;
using Hoopfire.Engine.Hosting;
using Hoopfire.Engine.Physics;

namespace Hoopfire;

/// <summary>
/// Times the game's play frame against its physics floor: a bare Jitter world made from the match's own bodies,
/// shapes and settings that the seeded player's throws, the held ball and the moving hoop reach as they reach the
/// game's world. Each timed frame runs the game's frame, then the floor's, so a busy machine slows both alike.
/// </summary>
internal static class PhysicsFloorBench
{
    private const int WarmUpFrames = 20_000;

    /// <summary>Measures and prints the three result lines; returns the exit code, 1 when the seeded player stopped playing.</summary>
    internal static int Run(BenchOptions options, TextWriter output, TextWriter error)
    {
        if (options.Window || options.Scene != "Game")
        {
            error.WriteLine("hoopfire: bench: --physics-floor times the match headless; it takes neither --window nor another --scene");
            return 2;
        }

        var played = options with { Scene = "Game", Autoplay = true };
        var host = BenchRunner.Start(played);
        using var runtime = host.Runtime;
        using var floor = new PhysicsFloor(runtime.Physics);
        var dt = runtime.Time.fixedDeltaTime;
        var game = 0L;
        var bare = 0L;
        var timed = 0L;
        var outOfPlay = 0;
        var warmUp = options.WarmUpFrames ?? WarmUpFrames;
        for (var frame = 0L; timed < options.Frames;)
        {
            if (!BenchRunner.InPlay())
            {
                if (++outOfPlay > BenchRunner.MostFramesOutOfPlay)
                {
                    error.WriteLine("hoopfire: bench: the seeded player stopped playing (a minute of game time out of play)");
                    return 1;
                }

                host.Step();
                continue;
            }

            outOfPlay = 0;
            var start = Stopwatch.GetTimestamp();
            host.Step();
            var gameEnd = Stopwatch.GetTimestamp();
            floor.Follow(dt);
            var floorStart = Stopwatch.GetTimestamp();
            floor.Step(dt);
            var floorEnd = Stopwatch.GetTimestamp();
            if (++frame > warmUp)
            {
                game += gameEnd - start;
                bare += floorEnd - floorStart;
                timed++;
            }
        }

        Print(output, game, bare, timed);
        return 0;
    }

    private static void Print(TextWriter output, long game, long bare, long frames)
    {
        var c = CultureInfo.InvariantCulture;
        var gameMicroseconds = game * 1e6 / Stopwatch.Frequency / frames;
        var floorMicroseconds = bare * 1e6 / Stopwatch.Frequency / frames;
        output.WriteLine("game_frame_us " + gameMicroseconds.ToString("F2", c));
        output.WriteLine("floor_frame_us " + floorMicroseconds.ToString("F2", c));
        output.WriteLine("physics_floor_ratio " + (gameMicroseconds / floorMicroseconds).ToString("F3", c));
    }
}
