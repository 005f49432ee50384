namespace Hoopfire.Engine.Core;

/// <summary>The game clock: seconds since start as the host reports them, never scaled.</summary>
public sealed class GameTime
{
    /// <summary>Seconds since the game started, at the start of the current frame.</summary>
    public float time { get; private set; }

    /// <summary>Duration of the current frame in seconds.</summary>
    public float deltaTime { get; private set; }

    /// <summary>Length of one fixed physics step in seconds.</summary>
    public float fixedDeltaTime { get; set; } = 1f / 60f;

    /// <summary>Frames per second the game asks the host for.</summary>
    public int targetFrameRate { get; set; } = 60;

    /// <summary>Number of frames started so far.</summary>
    public long frameCount { get; private set; }

    internal double Accumulator { get; set; }

    internal void BeginFrame(float now, float delta)
    {
        time = now;
        deltaTime = delta;
        frameCount++;
    }
}
