/*
 * Checks that the queue makes clips in the background, in order and on one thread, and that a
 * closed queue leaves a clip to be made on reading. The clips' makers record their own calls,
 * which is how the order and thread are seen.
 */
using Hoopfire.Engine.Audio;

namespace Hoopfire.Tests.Engine.Audio;

public class SynthesisQueueTests
{
    [Fact]
    public void QueuedClipsAreMadeOneAfterAnotherInTheirOrderOffTheGamesThread()
    {
        var made = new List<(string Name, int Thread)>();
        AudioClip Clip(string name) => new(name, () =>
        {
            // The maker runs on the queue's thread while the test reads the list from its own, so
            // both take this lock.
            lock (made)
            {
                made.Add((name, Environment.CurrentManagedThreadId));
            }

            return [0.5f];
        }, 44100);
        var clips = new[] { Clip("Music"), Clip("Click"), Clip("Cheer") };
        using var queue = new SynthesisQueue();

        // Music is queued a second time at the end, yet must appear once in the list of clips
        // made.
        foreach (var clip in clips.Append(clips[0]))
        {
            queue.Add(clip);
        }

        Assert.True(SpinWait.SpinUntil(() => clips.All(c => c.IsReady), TimeSpan.FromSeconds(20)), "the queue never made its clips");
        lock (made)
        {
            Assert.Equal(["Music", "Click", "Cheer"], made.Select(m => m.Name));
            Assert.Single(made.Select(m => m.Thread).Distinct());
            Assert.NotEqual(Environment.CurrentManagedThreadId, made[0].Thread);
        }
    }

    [Fact]
    public void AClosedQueueTakesNoMoreAndTheClipIsMadeWhenFirstRead()
    {
        var clip = new AudioClip("Late", () => [0.25f], 44100);
        var queue = new SynthesisQueue();
        queue.Dispose();

        queue.Add(clip);

        Assert.False(clip.IsReady);
        Assert.Equal([0.25f], clip.Samples);
    }
}
