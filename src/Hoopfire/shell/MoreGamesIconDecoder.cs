using System.Globalization;
using Hoopfire.Engine.Rendering;

namespace Hoopfire.Shell;

/// <summary>
/// Decodes downloaded icons off the main thread, one at a time on a thread of its own, since the picture decoder
/// shares scratch state between calls. Each decode has a deadline: one that misses it is reported as failed and
/// left behind, and the icons waiting after it go on on a fresh thread. After <see cref="MaxAbandoned"/> such icons
/// no more are decoded, so icons that never finish cannot take one core after another.
/// </summary>
public sealed class MoreGamesIconDecoder
{
    /// <summary>Icons left unfinished after which decoding stops for the rest of the run.</summary>
    public const int MaxAbandoned = 2;

    /// <summary>How long one icon may take to decode; a real one takes a few milliseconds.</summary>
    public static readonly TimeSpan DefaultDeadline = TimeSpan.FromSeconds(2);

    private readonly DecodeIcon decode;
    private readonly TimeSpan deadline;
    private readonly Queue<Job> waiting = new();
    private readonly Lock gate = new();
    private int generation;
    private bool running;
    private int abandoned;

    public MoreGamesIconDecoder(DecodeIcon decode, TimeSpan deadline)
    {
        this.decode = decode;
        this.deadline = deadline;
    }

    /// <summary>Turns an icon's bytes into a texture, or null with the reason.</summary>
    public delegate Texture2D? DecodeIcon(string name, byte[] body, out string error);

    /// <summary>The decoder the list's cells share.</summary>
    public static MoreGamesIconDecoder Shared { get; } = new(MoreGamesIcon.Decode, DefaultDeadline);

    /// <summary>
    /// Queues an icon; <paramref name="done"/> runs exactly once, on a background thread, with the texture or with
    /// null and the reason.
    /// </summary>
    public void Decode(string name, byte[] body, Action<Texture2D?, string> done)
    {
        var job = new Job(name, body, done);
        lock (gate)
        {
            if (abandoned >= MaxAbandoned)
            {
                job.Finish(null, GivenUp());
                return;
            }

            waiting.Enqueue(job);
            StartIfIdle();
        }
    }

    private static string GivenUp() =>
        "icons are no longer decoded after " + MaxAbandoned.ToString(CultureInfo.InvariantCulture) + " that did not finish";

    private void StartIfIdle()
    {
        if (running || waiting.Count == 0)
        {
            return;
        }

        running = true;
        var mine = generation;
        new Thread(() => Run(mine)) { IsBackground = true, Name = "Icon decoder" }.Start();
    }

    private void Run(int mine)
    {
        while (NextJob(mine) is { } job)
        {
            using var watch = new Timer(_ => Expire(job), null, deadline, Timeout.InfiniteTimeSpan);
            var (texture, error) = Attempt(job);
            if (!job.Finish(texture, error))
            {
                // The deadline passed first and another thread has taken over the queue.
                return;
            }
        }
    }

    // Nothing a picture does may end this thread with an exception, which would end the game with it.
    private (Texture2D? Texture, string Error) Attempt(Job job)
    {
        try
        {
            var texture = decode(job.Name, job.Body, out var error);
            return (texture, error);
        }
        catch (Exception e)
        {
            return (null, "the icon does not decode: " + e.Message);
        }
    }

    private Job? NextJob(int mine)
    {
        lock (gate)
        {
            if (mine != generation)
            {
                return null;
            }

            if (waiting.Count == 0)
            {
                running = false;
                return null;
            }

            return waiting.Dequeue();
        }
    }

    private void Expire(Job job)
    {
        var seconds = deadline.TotalSeconds.ToString(CultureInfo.InvariantCulture);
        if (!job.Finish(null, "the icon took longer than " + seconds + " s to decode"))
        {
            return;
        }

        lock (gate)
        {
            abandoned++;
            generation++;
            running = false;
            if (abandoned < MaxAbandoned)
            {
                StartIfIdle();
                return;
            }

            while (waiting.Count > 0)
            {
                waiting.Dequeue().Finish(null, GivenUp());
            }
        }
    }

    private sealed class Job(string name, byte[] body, Action<Texture2D?, string> done)
    {
        private int finished;

        public string Name { get; } = name;

        public byte[] Body { get; } = body;

        // The decode and its deadline race to end a job; only the first one is heard.
        public bool Finish(Texture2D? texture, string error)
        {
            if (Interlocked.Exchange(ref finished, 1) != 0)
            {
                return false;
            }

            done(texture, error);
            return true;
        }
    }
}
