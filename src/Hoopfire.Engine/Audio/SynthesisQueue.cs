using System.Collections.Concurrent;

namespace Hoopfire.Engine.Audio;

/// <summary>
/// Synthesizes clips one at a time on a thread of its own at low priority, in the order they were asked for, so
/// that a scene's sounds are ready soon after it starts without taking cores from its first frames (the software
/// rasteriser wants them all). A clip played before its turn is made by the player, or waited for, as any clip is.
/// </summary>
internal sealed class SynthesisQueue : IDisposable
{
    private readonly BlockingCollection<AudioClip> waiting = [];

    public SynthesisQueue() => new Thread(Work) { IsBackground = true, Name = "Sound synthesis", Priority = ThreadPriority.BelowNormal }.Start();

    /// <summary>Puts a clip in the queue unless it is made already.</summary>
    public void Add(AudioClip clip)
    {
        if (!clip.IsReady && !waiting.IsAddingCompleted)
        {
            waiting.Add(clip);
        }
    }

    /// <summary>
    /// Lets the thread finish the clip in hand and end, without waiting for it (a closing game need not); the rest
    /// are made when first played.
    /// </summary>
    public void Dispose() => waiting.CompleteAdding();

    private void Work()
    {
        foreach (var clip in waiting.GetConsumingEnumerable())
        {
            _ = clip.Samples;
        }
    }
}
