/*
 * Checks the order, deadline and give-up rule of MoreGamesIconDecoder without real pictures. Queue
 * submits a one-byte body, SlowDecode stands in for the decode step and blocks or succeeds by that
 * byte, and the callback puts the outcome in a blocking collection from which Take reads in order
 * of arrival. Dispose sets the event that blocked decodes wait on, so they last no longer than
 * their test.
 */
using System.Collections.Concurrent;
using Hoopfire.Engine.Rendering;
using Hoopfire.Shell;

namespace Hoopfire.Tests.Shell;

/// <summary>
/// The icon decoder's queue with a decode step of the test's own: bodies starting with 0 never finish until the
/// test ends, the others become a 1×1 texture named after the icon.
/// </summary>
public sealed class MoreGamesIconDecoderTests : IDisposable
{
    /// <summary>
    /// Appears in the expected error as 0.2 s.
    /// </summary>
    private static readonly TimeSpan Deadline = TimeSpan.FromMilliseconds(200);
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);
    private readonly ManualResetEventSlim released = new();
    private readonly BlockingCollection<(string Name, Texture2D? Texture, string Error)> results = [];
    /// <summary>
    /// Changed only through Interlocked, as decodes may run on several threads; mostAtOnce is its
    /// highest value and is updated under a lock.
    /// </summary>
    private int decoding;
    private int mostAtOnce;

    public void Dispose()
    {
        released.Set();
        results.Dispose();
    }

    [Fact]
    public void IconsDecodeOneAtATimeInTheOrderTheyCame()
    {
        var decoder = new MoreGamesIconDecoder(SlowDecode, Deadline);
        var names = Enumerable.Range(0, 12).Select(i => "icon" + i).ToList();

        names.ForEach(name => Queue(decoder, name, 1));

        Assert.Equal(names, Take(names.Count).Select(r => r.Texture?.Name));
        // No icon blocks here, so a peak above 1 could only come from two decodes overlapping.
        Assert.Equal(1, mostAtOnce);
    }

    [Fact]
    public void AnIconThatNeverFinishesFailsAtItsDeadlineAndTheIconsAfterItStillDecode()
    {
        var decoder = new MoreGamesIconDecoder(SlowDecode, Deadline);

        Queue(decoder, "stuck", 0);
        Queue(decoder, "next", 1);
        Queue(decoder, "last", 1);

        // The stuck icon was queued first and must also report first, at its deadline, although
        // its decode is still blocked.
        var taken = Take(3);
        Assert.Equal([("stuck", "the icon took longer than 0.2 s to decode"), ("next", ""), ("last", "")], taken.Select(r => (r.Name, r.Error)));
        Assert.Equal([null, "next", "last"], taken.Select(r => r.Texture?.Name));
    }

    [Fact]
    public void AfterTheLastIconItMayLeaveUnfinishedTheRestAreRefusedAtOnce()
    {
        var decoder = new MoreGamesIconDecoder(SlowDecode, Deadline);
        for (var i = 0; i < MoreGamesIconDecoder.MaxAbandoned; i++)
        {
            Queue(decoder, "stuck" + i, 0);
        }

        // Queued behind the stuck icons, so its turn comes only after the last of them has been
        // given up; "later" is queued once that limit is known to be reached.
        Queue(decoder, "queued", 1);
        var taken = Take(MoreGamesIconDecoder.MaxAbandoned + 1);
        Queue(decoder, "later", 1);

        var refused = "icons are no longer decoded after " + MoreGamesIconDecoder.MaxAbandoned + " that did not finish";
        Assert.Equal(("queued", refused), (taken[^1].Name, taken[^1].Error));
        Assert.Equal(("later", null, refused), Take(1).Select(r => (r.Name, r.Texture, r.Error)).Single());
    }

    private void Queue(MoreGamesIconDecoder decoder, string name, byte first) =>
        decoder.Decode(name, [first], (texture, error) => results.Add((name, texture, error)));

    private List<(string Name, Texture2D? Texture, string Error)> Take(int count)
    {
        var taken = new List<(string, Texture2D?, string)>();
        for (var i = 0; i < count; i++)
        {
            // The 20 s limit applies to each icon, not to the whole batch.
            Assert.True(results.TryTake(out var result, Patience), "only " + i + " of " + count + " icons came back");
            taken.Add(result);
        }

        return taken;
    }

    private Texture2D? SlowDecode(string name, byte[] body, out string error)
    {
        var now = Interlocked.Increment(ref decoding);
        lock (results)
        {
            mostAtOnce = Math.Max(mostAtOnce, now);
        }

        try
        {
            if (body[0] == 0)
            {
                released.Wait();
                error = "released";
                return null;
            }

            // Keeps the decode running long enough for an overlapping one to be noticed.
            Thread.Sleep(5);
            error = "";
            return new Texture2D(name, 1, 1);
        }
        finally
        {
            Interlocked.Decrement(ref decoding);
        }
    }
}
