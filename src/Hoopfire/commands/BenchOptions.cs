namespace Hoopfire.Commands;

/// <summary>What the bench subcommand measures.</summary>
public sealed record BenchOptions
{
    public string Scene { get; init; } = "Game";

    /// <summary>Match mode: 0 Classic, 1 Arcade.</summary>
    public int Mode { get; init; }

    /// <summary>Frames timed after the warm-up.</summary>
    public long Frames { get; init; } = 6000;

    /// <summary>Frames run before the timed ones; null runs until the JIT has settled.</summary>
    public long? WarmUpFrames { get; init; }

    public int Seed { get; init; } = 1;

    /// <summary>A seeded player sweeps the balls during the run.</summary>
    public bool Autoplay { get; init; }

    /// <summary>Time the match's play frame against a bare Jitter world of the same bodies.</summary>
    public bool PhysicsFloor { get; init; }

    /// <summary>Measure the window host instead of the headless one.</summary>
    public bool Window { get; init; }

    /// <summary>Time the window's frames against bare raylib drawing the same meshes (window bench).</summary>
    public bool DrawFloor { get; init; }

    /// <summary>Window width in pixels (window bench).</summary>
    public int Width { get; init; } = 540;

    /// <summary>Window height in pixels (window bench).</summary>
    public int Height { get; init; } = 960;

    /// <summary>Scene pixels per view pixel (window bench).</summary>
    public Engine.Hosting.RenderScale RenderScale { get; init; }
}
