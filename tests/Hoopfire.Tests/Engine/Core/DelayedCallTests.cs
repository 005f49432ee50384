/*
 * Checks the timing, order and cancelling of calls that a component delays with Invoke. The tests
 * create probes in a scene, step once so that they have started, then queue calls and step the
 * host past their due times. The calls add to a list or to the fixture's journal, and the order of
 * the entries is what gets compared.
 */
using Hoopfire.Engine.Core;

namespace Hoopfire.Tests.Engine.Core;

public sealed class DelayedCallTests
{
    [Fact]
    public void OverlappingCallsOfOneComponentEachRunOnceAtTheirOwnTime()
    {
        var f = new RuntimeFixture();
        Probe? p = null;
        f.Start("S", _ => p = f.AddProbe("p"));
        f.Host.Step();
        var calls = new List<(string Name, float At)>();
        var first = () => calls.Add(("first", f.Runtime.Time.time));
        var second = () => calls.Add(("second", f.Runtime.Time.time));
        var start = f.Runtime.Time.time;

        p!.Invoke(first, 1f);
        f.Host.StepSeconds(0.5f);
        p.Invoke(second, 1f);
        f.Host.StepSeconds(3f);

        Assert.Equal(["first", "second"], calls.Select(c => c.Name));
        Assert.InRange(calls[0].At - start, 1f, 1f + 1f / 60f);
        // The second call was queued half a second later, so it is due at 1.5 s. It gets two
        // frames of slack, because both the half-second stepping and the call itself can run over
        // by a frame.
        Assert.InRange(calls[1].At - start, 1.5f, 1.5f + 2f / 60f);
    }

    [Fact]
    public void ACallEndedByHidingItsObjectIsNeverMadeEvenOnceItsEntryServesAnotherCall()
    {
        var f = new RuntimeFixture();
        Probe? a = null;
        Probe? b = null;
        f.Start("S", _ =>
        {
            a = f.AddProbe("a");
            b = f.AddProbe("b");
        });
        f.Host.Step();
        var made = new List<string>();

        a!.Invoke(() => made.Add("a"), 1f);
        // Hiding the object ends its pending call. The call for b is queued after that and may
        // take over the same entry, so a leftover link to a would show up as an extra "a".
        a.gameObject.SetActive(false);
        f.Host.Step();
        b!.Invoke(() => made.Add("b"), 0.5f);
        f.Host.StepSeconds(2f);
        // Showing the object again must not bring the ended call back.
        a.gameObject.SetActive(true);
        f.Host.StepSeconds(2f);

        Assert.Equal(["b"], made);
    }

    [Fact]
    public void ManyMoreCallsThanTheStockAtOnceAllRunInTheOrderTheyFallDue()
    {
        var f = new RuntimeFixture();
        Probe? p = null;
        f.Start("S", _ => p = f.AddProbe("p"));
        f.Host.Step();
        var made = new List<int>();

        for (var i = 0; i < 100; i++)
        {
            // The lambda captures the variable, not its value. Without this copy the calls would
            // share i and add 100 each time.
            var n = i;
            // Delays run from 100 frames down to 1, so the call queued last falls due first and
            // the expected order is 99 to 0.
            p!.Invoke(() => made.Add(n), (100 - n) / 60f);
        }

        f.Host.StepSeconds(2f);

        Assert.Equal(Enumerable.Range(0, 100).Reverse(), made);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void CallsAndRoutinesDueInTheSameFrameRunInTheOrderTheyWereStarted(bool callFirst)
    {
        var f = new RuntimeFixture();
        Probe? p = null;
        f.Start("S", _ => p = f.AddProbe("p"));
        f.Host.Step();
        var call = () => f.Journal.Add("call");
        if (callFirst)
        {
            p!.Invoke(call, 0.5f);
        }

        // Every waits before its first tick, so the tick falls due at 0.5 s, together with the
        // call.
        p!.StartCoroutine(p.Every(0.5f));
        if (!callFirst)
        {
            p.Invoke(call, 0.5f);
        }

        f.Journal.Clear();
        // Stopping at 0.75 s leaves out the second tick, due at 1 s.
        f.Host.StepSeconds(0.75f);

        var due = f.Journal.Where(j => j is "call" or "p.Tick").ToList();
        Assert.Equal(callFirst ? ["call", "p.Tick"] : ["p.Tick", "call"], due);
    }
}
