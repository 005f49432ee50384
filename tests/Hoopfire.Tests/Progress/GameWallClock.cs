using Hoopfire.Engine.Core;
using Hoopfire.Platform;

namespace Hoopfire.Tests.Progress;

/// <summary>A wall clock that runs with the game clock from a start moment, and can be moved on by hand.</summary>
internal sealed class GameWallClock(Runtime runtime, DateTime start) : IWallClock
{
    public TimeSpan Offset { get; set; }

    public DateTime Now => start + Offset + TimeSpan.FromSeconds(runtime.Time.time);
}
