using Hoopfire.Engine.Physics;

namespace Hoopfire.Tests.Engine.Physics;

public class SteadyStateAllocationTests
{
    [Fact]
    public void Steady_frames_of_throws_bounces_and_gate_entries_allocate_nothing()
    {
        // Jitter grows its contact pools until the busiest moment of the rehearsal has been seen once.
        var stage = CourtRehearsal.Build();
        stage.Host.Step(2400);
        var counters = stage.Runtime.FindObjectsOfType<CourtRehearsal.EventCounter>();
        var triggersBefore = counters.Sum(c => c.Triggers);
        var collisionsBefore = counters.Sum(c => c.Collisions);

        var before = GC.GetAllocatedBytesForCurrentThread();
        stage.Host.Step(1200);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(counters.Sum(c => c.Triggers) > triggersBefore + 10, "the measured frames had trigger entries");
        Assert.True(counters.Sum(c => c.Collisions) > collisionsBefore + 10, "the measured frames had contacts");
        Assert.Equal(0, allocated);
    }
}
