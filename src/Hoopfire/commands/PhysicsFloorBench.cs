using System.Diagnostics;
using System.Globalization;
using Hoopfire.Engine.Physics;

namespace Hoopfire.Commands;

/// <summary>
/// Times the game's play frame against its physics floor: a bare Jitter world made from the match's own bodies,
/// shapes and settings that the seeded player's throws, the held ball and the moving hoop reach as they reach the
/// game's world. Each timed frame runs the game's frame, then the floor's, so a busy machine slows both alike; the
/// slowest frames of each, where the machine took the processor away, are left out of both means.
/// </summary>
internal static class PhysicsFloorBench
{
    private const int WarmUpFrames = 20_000;
    private const double KeptShare = 0.995;

    /// <summary>Measures and prints the three result lines; returns the exit code, 1 when the seeded player stopped playing.</summary>
    internal static int Run(BenchOptions options, TextWriter output, TextWriter error)
    {
        if (options.Window || options.Scene != "Game")
        {
            error.WriteLine("hoopfire: bench: --physics-floor times the match headless; it takes neither --window nor another --scene");
            return 2;
        }

        var host = BenchRunner.Start(options with { Autoplay = true });
        using var runtime = host.Runtime;
        using var floor = new PhysicsFloor(runtime.Physics);
        var dt = runtime.Time.fixedDeltaTime;
        var game = new long[options.Frames];
        var bare = new long[options.Frames];
        var warmUp = options.WarmUpFrames ?? WarmUpFrames;
        var outOfPlay = 0;
        for (var frame = -warmUp; frame < game.Length;)
        {
            if (!BenchRunner.InPlay())
            {
                if (!BenchRunner.StepOutOfPlay(host, ref outOfPlay, error))
                {
                    return 1;
                }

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
            if (frame >= 0)
            {
                game[frame] = gameEnd - start;
                bare[frame] = floorEnd - floorStart;
            }

            frame++;
        }

        Print(output, Microseconds(game), Microseconds(bare));
        return 0;
    }

    private static double Microseconds(long[] ticks)
    {
        Array.Sort(ticks);
        var kept = Math.Max(1, (int)(ticks.Length * KeptShare));
        var sum = 0L;
        for (var i = 0; i < kept; i++)
        {
            sum += ticks[i];
        }

        return sum * 1e6 / Stopwatch.Frequency / kept;
    }

    private static void Print(TextWriter output, double game, double floor)
    {
        var c = CultureInfo.InvariantCulture;
        output.WriteLine("game_frame_us " + game.ToString("F2", c));
        output.WriteLine("floor_frame_us " + floor.ToString("F2", c));
        output.WriteLine("physics_floor_ratio " + (game / floor).ToString("F3", c));
    }
}
