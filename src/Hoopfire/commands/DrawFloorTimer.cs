using System.Diagnostics;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Rendering;

namespace Hoopfire.Commands;

/// <summary>
/// Times the game's drawn frames and the bare raylib floor's in turn, in blocks of <see cref="Block"/> frames each,
/// in the same window: after the warm-up the floor is frozen from the scene as it stands, then every block of game
/// frames is followed by a block of floor frames, so both see the machine as busy as the other did.
/// </summary>
internal sealed class DrawFloorTimer(Runtime runtime, int warmUp, long frames) : IDisposable
{
    /// <summary>Frames of each kind timed in a row before the other kind's turn.</summary>
    public const int Block = 20;

    private DrawFloor? floor;
    private long last;
    private int floorFrames;

    public long FramesToRun => warmUp + frames + 1;

    public long[] GameTicks { get; } = new long[frames];

    public long[] FloorTicks { get; } = new long[frames];

    /// <summary>Meshes the floor draws, once it is built.</summary>
    public int FloorMeshes => floor?.Count ?? 0;

    /// <summary>Before each of the game's drawn frames: times the one that ended, and runs the floor's block when one is due.</summary>
    public void Mark(long frame)
    {
        var now = Stopwatch.GetTimestamp();
        var timed = frame - warmUp;
        if (timed == 0)
        {
            floor = new DrawFloor(runtime);
        }
        else if (timed > 0)
        {
            GameTicks[timed - 1] = now - last;
            if (timed % Block == 0 || timed == frames)
            {
                RunFloor(timed);
                now = Stopwatch.GetTimestamp();
            }
        }

        last = now;
    }

    /// <inheritdoc/>
    public void Dispose() => floor?.Dispose();

    private void RunFloor(long gameFramesTimed)
    {
        var before = Stopwatch.GetTimestamp();
        while (floorFrames < gameFramesTimed)
        {
            floor!.Frame();
            var now = Stopwatch.GetTimestamp();
            FloorTicks[floorFrames++] = now - before;
            before = now;
        }
    }
}
