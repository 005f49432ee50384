using Hoopfire.Platform;
using Hoopfire.Run;

namespace Hoopfire.Tests.Progress;

/// <summary>A fresh memory store and a stopped clock behind <see cref="PrefsUtil"/> for one test.</summary>
public sealed class ProgressFixture
{
    public static readonly DateTime NewYear = new(2024, 1, 1, 0, 0, 0, DateTimeKind.Local);

    public ProgressFixture()
    {
        GameRun.Begin(Store, Clock);
    }

    public MemoryPreferencesStore Store { get; } = new();

    public FixedWallClock Clock { get; } = new(NewYear);
}
