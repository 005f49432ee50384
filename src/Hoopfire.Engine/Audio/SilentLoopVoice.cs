namespace Hoopfire.Engine.Audio;

/// <summary>A loop nobody hears: it keeps its volume and whether it was stopped, and nothing else.</summary>
public sealed class SilentLoopVoice : ILoopVoice
{
    /// <inheritdoc/>
    public float Volume { get; set; }

    /// <summary>True once stopped.</summary>
    public bool Stopped { get; private set; }

    /// <inheritdoc/>
    public void Stop() => Stopped = true;
}
