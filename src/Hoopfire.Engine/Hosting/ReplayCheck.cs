using Hoopfire.Engine.Core;

namespace Hoopfire.Engine.Hosting;

/// <summary>
/// Holds a replay to the state hashes its recording noted: at each checkpoint and at the end the replayed state
/// must hash the same, and the first frame count where it does not is where the replay went its own way.
/// </summary>
public sealed class ReplayCheck(RecordingNotes notes)
{
    /// <summary>Frames run when the replayed state first differed from the recording's; null while it agrees.</summary>
    public long? DivergedAt { get; private set; }

    /// <summary>Compares the state after <paramref name="frames"/> frames with the recording's checkpoint there, if it has one.</summary>
    public void FrameEnded(Runtime runtime, long frames)
    {
        if (DivergedAt is null && notes.Checkpoints.TryGetValue(frames, out var hash) && runtime.HashState() != hash)
        {
            DivergedAt = frames;
        }
    }

    /// <summary>Compares the final state with the recording's, when the replay ran exactly as long as the recorded session.</summary>
    public void SessionEnded(Runtime runtime, long frames)
    {
        if (DivergedAt is null && notes.EndFrames == frames && notes.EndHash is { } hash && runtime.HashState() != hash)
        {
            DivergedAt = frames;
        }
    }
}
