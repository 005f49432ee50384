using System.Diagnostics;
using System.Runtime;
using Hoopfire.Engine.Hosting;

namespace Hoopfire.Commands;

/// <summary>
/// Runs the bench's scene until the JIT has settled. The runtime first compiles each method quickly, then again,
/// optimised with what it saw, once the method has been called often and the compiler is idle; a timed window that
/// starts before that measures the quick code. So the warm-up runs until a whole second passes in which the JIT
/// compiles next to nothing.
/// </summary>
internal static class BenchWarmUp
{
    private const int ChunkFrames = 500;
    private const int MinimumFrames = 20_000;
    private const long QuietMethods = 8;
    private static readonly TimeSpan QuietTime = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan Longest = TimeSpan.FromSeconds(60);

    /// <summary>Steps the host until the JIT is quiet, at least <see cref="MinimumFrames"/> frames.</summary>
    internal static void Run(HeadlessHost host)
    {
        var clock = Stopwatch.StartNew();
        var frames = 0;
        var quietFrom = clock.Elapsed;
        var compiledAtQuiet = JitInfo.GetCompiledMethodCount();
        while (clock.Elapsed < Longest)
        {
            host.Step(ChunkFrames);
            frames += ChunkFrames;
            var compiled = JitInfo.GetCompiledMethodCount();
            if (compiled - compiledAtQuiet > QuietMethods)
            {
                quietFrom = clock.Elapsed;
                compiledAtQuiet = compiled;
            }
            else if (frames >= MinimumFrames && clock.Elapsed - quietFrom >= QuietTime)
            {
                return;
            }
        }
    }
}
