namespace Hoopfire;

/// <summary>What the bench subcommand measures.</summary>
public sealed record BenchOptions
{
    /// <summary>The scene to run.</summary>
    public string Scene { get; init; } = "Game";

    /// <summary>Match mode: 0 Classic, 1 Arcade.</summary>
    public int Mode { get; init; }

    /// <summary>Frames timed after the warm-up.</summary>
    public long Frames { get; init; } = 6000;

    /// <summary>Frames run before the timed ones; null runs until the JIT has settled.</summary>
    public long? WarmUpFrames { get; init; }

    /// <summary>Seed of the random numbers.</summary>
    public int Seed { get; init; } = 1;

    /// <summary>A seeded player sweeps the balls during the run.</summary>
    public bool Autoplay { get; init; }
}
