/*
 * Runs a rehearsed court scene for three warm-up rounds, then checks that two further rounds
 * allocate no memory although throws, contacts and trigger entries keep happening.
 */
namespace Hoopfire.Tests.Engine.Physics;

public class SteadyStateAllocationTests
{
    [Fact]
    public void SteadyFramesOfThrowsBouncesAndGateEntriesAllocateNothing()
    {
        // Jitter grows its contact and island pools until every moment of a round has been seen once.
        var stage = CourtRehearsal.Build();
        stage.Host.Step(3 * CourtRehearsal.RoundFrames);
        var counters = stage.Runtime.FindObjectsOfType<CourtRehearsal.EventCounter>();
        var triggersBefore = counters.Sum(c => c.Triggers);
        var collisionsBefore = counters.Sum(c => c.Collisions);

        var allocated = AllocationWindows.Fewest(() => stage.Host.Step(2 * CourtRehearsal.RoundFrames));

        // An idle world would allocate nothing either, so the counters must show that events were
        // raised during the measured rounds.
        Assert.True(counters.Sum(c => c.Triggers) > triggersBefore + 10, "the measured frames had trigger entries");
        Assert.True(counters.Sum(c => c.Collisions) > collisionsBefore + 10, "the measured frames had contacts");
        Assert.Contains(counters, c => c.LastImpactSpeed > 5f);
        Assert.Equal(0, allocated);
    }
}
