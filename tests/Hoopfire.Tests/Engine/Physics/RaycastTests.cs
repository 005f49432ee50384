/*
 * Casts a ray from the world origin along +Z into small staged scenes and checks which object it
 * reports, at what distance, and how hidden objects, triggers and a distance limit change the
 * answer. Scenes come from the Crates helper, which puts unit boxes on the Z axis and names them
 * after their distance, so an expected name also tells where the hit lies. No test here steps the
 * simulation, so the answers must come from the state of the scene at the moment of the call.
 */
using System.Numerics;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Physics;

namespace Hoopfire.Tests.Engine.Physics;

public class RaycastTests
{
    private static readonly Ray AlongZ = new(Vector3.Zero, Vector3.UnitZ);

    [Fact]
    public void ARayReturnsTheNearestOfTheObjectsInItsWayWhateverTheirOrder()
    {
        // The nearest crate is built second of three, so returning the first or the last one built
        // would fail.
        var stage = Crates(out _, 15f, 5f, 10f);

        Assert.True(stage.World.Raycast(AlongZ, out var hit));

        Assert.Equal("Crate5", hit.gameObject.name);
        // A unit crate centred at 5 has its near face at 5 - 0.5 = 4.5, and that face looks back
        // along the ray, hence the -Z normal.
        Assert.Equal(4.5f, hit.distance, 1e-3f);
        Assert.Equal(new Vector3(0, 0, 4.5f), hit.point, new ApproximateVector(1e-3f));
        Assert.Equal(-Vector3.UnitZ, hit.normal, new ApproximateVector(1e-3f));
    }

    [Fact]
    public void AHiddenObjectIsNotHitAndIsHitAgainOnceShown()
    {
        var stage = Crates(out var crates, 5f, 10f);

        crates[0].gameObject.SetActive(false);
        Assert.True(stage.World.Raycast(AlongZ, out var hidden));
        crates[0].gameObject.SetActive(true);
        Assert.True(stage.World.Raycast(AlongZ, out var shown));

        Assert.Equal("Crate10", hidden.gameObject.name);
        Assert.Equal("Crate5", shown.gameObject.name);
    }

    [Theory]
    [InlineData(true, "Gate")]
    [InlineData(false, "Crate10")]
    public void TriggersAreHitUnlessTheRaySkipsThem(bool hitTriggers, string expected)
    {
        var stage = Crates(out _, 10f);
        stage.Box(new Vector3(0, 0, 5), Vector3.One, "Gate", trigger: true).gameObject.name = "Gate";

        Assert.True(stage.World.Raycast(AlongZ, out var hit, hitTriggers: hitTriggers));

        Assert.Equal(expected, hit.gameObject.name);
    }

    [Fact]
    public void AVolumeHoldingTheOriginDoesNotHideWhatLiesBeyond()
    {
        var stage = Crates(out _, 10f);
        // The box reaches from -2 to 2 on each axis, so the ray starts inside it and must still
        // report the crate at 10.
        stage.Box(Vector3.Zero, new Vector3(4, 4, 4), "CheckMinDieZoneBall", trigger: true);

        Assert.True(stage.World.Raycast(AlongZ, out var hit));

        Assert.Equal("Crate10", hit.gameObject.name);
    }

    /// <summary>
    /// The limits lie on either side of the near face at 4.5, not of the crate's centre at 5.
    /// </summary>
    [Theory]
    [InlineData(4.4f, false)]
    [InlineData(4.6f, true)]
    public void NothingBeyondTheDistanceIsHit(float maxDistance, bool hits)
    {
        var stage = Crates(out _, 5f);

        Assert.Equal(hits, stage.World.Raycast(AlongZ, out _, maxDistance));
    }

    [Fact]
    public void AMovedObjectIsHitWhereItIsNowBeforeAnyPhysicsStep()
    {
        var stage = Crates(out var crates, 5f);

        crates[0].transform.position = new Vector3(0, 0, 20f);

        Assert.True(stage.World.Raycast(AlongZ, out var hit));
        Assert.Equal(19.5f, hit.distance, 1e-3f);
    }

    private static PhysicsStage Crates(out List<BoxCollider> crates, params float[] distances)
    {
        // A lambda can't capture an out parameter, so the callback fills this local list, which is
        // handed over once the stage is built.
        var built = new List<BoxCollider>();
        var stage = new PhysicsStage(s =>
        {
            foreach (var z in distances)
            {
                var crate = s.Box(new Vector3(0, 0, z), Vector3.One);
                crate.gameObject.name = "Crate" + z;
                built.Add(crate);
            }
        });
        crates = built;
        return stage;
    }
}
