using System.Numerics;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Physics;

namespace Hoopfire.Tests.Engine.Physics;

public class RaycastTests
{
    private static readonly Ray AlongZ = new(Vector3.Zero, Vector3.UnitZ);

    [Fact]
    public void A_ray_returns_the_nearest_of_the_objects_in_its_way_whatever_their_order()
    {
        var stage = Crates(out _, 15f, 5f, 10f);

        Assert.True(stage.World.Raycast(AlongZ, out var hit));

        Assert.Equal("Crate5", hit.gameObject.name);
        Assert.Equal(4.5f, hit.distance, 1e-3f);
        Assert.Equal(new Vector3(0, 0, 4.5f), hit.point, new ApproximateVector(1e-3f));
        Assert.Equal(-Vector3.UnitZ, hit.normal, new ApproximateVector(1e-3f));
    }

    [Fact]
    public void A_hidden_object_is_not_hit_and_is_hit_again_once_shown()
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
    public void Triggers_are_hit_unless_the_ray_skips_them(bool hitTriggers, string expected)
    {
        var stage = Crates(out _, 10f);
        stage.Box(new Vector3(0, 0, 5), Vector3.One, "Gate", trigger: true).gameObject.name = "Gate";

        Assert.True(stage.World.Raycast(AlongZ, out var hit, hitTriggers: hitTriggers));

        Assert.Equal(expected, hit.gameObject.name);
    }

    [Fact]
    public void A_volume_holding_the_origin_does_not_hide_what_lies_beyond()
    {
        var stage = Crates(out _, 10f);
        stage.Box(Vector3.Zero, new Vector3(4, 4, 4), "CheckMinDieZoneBall", trigger: true);

        Assert.True(stage.World.Raycast(AlongZ, out var hit));

        Assert.Equal("Crate10", hit.gameObject.name);
    }

    [Theory]
    [InlineData(4.4f, false)]
    [InlineData(4.6f, true)]
    public void Nothing_beyond_the_distance_is_hit(float maxDistance, bool hits)
    {
        var stage = Crates(out _, 5f);

        Assert.Equal(hits, stage.World.Raycast(AlongZ, out _, maxDistance));
    }

    [Fact]
    public void A_moved_object_is_hit_where_it_is_now_before_any_physics_step()
    {
        var stage = Crates(out var crates, 5f);

        crates[0].transform.position = new Vector3(0, 0, 20f);

        Assert.True(stage.World.Raycast(AlongZ, out var hit));
        Assert.Equal(19.5f, hit.distance, 1e-3f);
    }

    private static PhysicsStage Crates(out List<BoxCollider> crates, params float[] distances)
    {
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
