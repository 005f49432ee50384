/*
 * Builds the season decorations in an EffectCourt and checks how they start, move, blink and burn.
 * Tests switch skins or single skulls on, step the court, then compare transforms, materials or
 * particle counts with a snapshot taken earlier. The last two tests guard running costs: no new
 * objects and no allocations while the decorations run.
 */
using System.Numerics;
using Hoopfire.Engine.Rendering;
using Hoopfire.Scenes;

namespace Hoopfire.Tests.Scenes;

public sealed class SeasonDecorTests
{
    [Fact]
    public void BothSkinsAndFourDistinctSkullFiresAreBuiltHiddenWithTheSkullsInsideTheHalloweenSkin()
    {
        var court = new EffectCourt();
        var decor = court.Decor;

        Assert.NotSame(decor.ChristmasSkin, decor.HalloweenSkin);
        Assert.False(decor.ChristmasSkin.activeSelf);
        Assert.False(decor.HalloweenSkin.activeSelf);
        Assert.Equal(4, court.Skulls.Distinct().Count());
        Assert.All(court.Skulls, skull =>
        {
            Assert.False(skull.activeSelf);
            Assert.True(skull.IsInHierarchyOf(decor.HalloweenSkin));
            Assert.NotNull(skull.GetComponentInChildren<ParticleEmitter>());
        });
        // Four different objects could still sit on one spot, so their positions must differ as
        // well.
        Assert.True(court.Skulls.Select(s => s.transform.position).Distinct().Count() == 4);
    }

    [Fact]
    public void AShownSkullBurnsAboveItsCrown()
    {
        var court = new EffectCourt();
        court.Decor.HalloweenSkin.SetActive(true);
        var skull = court.Decor.RightSkullFireEffect1;
        skull.SetActive(true);
        court.StepSeconds(0.5f);

        var flames = skull.GetComponentInChildren<ParticleEmitter>()!;
        Assert.True(flames.particleCount > 10);
        Assert.All(flames.Positions.ToArray(), p => Assert.True(p.Y > skull.transform.position.Y));
        // This skull's parent skin is active but the skull itself was not switched on, so it must
        // hold no particles: each fire is lit on its own.
        Assert.Equal(0, court.Decor.LeftSkullFireEffect1.GetComponentInChildren<ParticleEmitter>()!.particleCount);
    }

    [Fact]
    public void DecorationsOnTheHoopSlideWithItWhileTheScoreboardsAndTheRestStandStill()
    {
        var court = new EffectCourt();
        court.ShowEverySeason();
        court.Step();
        var skull = court.Decor.LeftSkullFireEffect2.transform;
        var garland = court.Decor.ChristmasSkin.transform.Find("BoardGarland")!;
        var hat = court.Decor.ChristmasSkin.transform.Find("SantaHat")!;
        var tree = court.Decor.ChristmasSkin.transform.Find("LeftTree")!;
        var before = (Skull: skull.position, Garland: garland.position, Hat: hat.position, Tree: tree.position);

        court.Court.Hoop.transform.position += new Vector3(1.1f, 0, 0);
        // Positions are read only after another step, which gives the decorations a frame in which
        // to follow the moved hoop.
        court.Step();

        Assert.Equal(before.Skull + new Vector3(1.1f, 0, 0), skull.position);
        Assert.Equal(before.Garland + new Vector3(1.1f, 0, 0), garland.position);
        Assert.Equal(before.Hat, hat.position);
        Assert.Equal(before.Tree, tree.position);
    }

    [Fact]
    public void FairyLightsSwapHalvesAtTheirBeat()
    {
        var court = new EffectCourt();
        court.Decor.ChristmasSkin.SetActive(true);
        var twinkle = court.Decor.ChristmasSkin.transform.Find("BoardGarland")!.gameObject.GetComponent<SeasonTwinkle>()!;
        court.Step();
        var first = twinkle.bulbs.Select(b => b.material).ToArray();
        Assert.Contains(first, m => twinkle.lit.Contains(m));
        Assert.Contains(first, m => twinkle.dim.Contains(m));

        // This wait ends just short of the beat, so no material may have changed yet; the 0.1
        // seconds that follow carry the time past it.
        court.StepSeconds(twinkle.period - 0.05f);
        Assert.Equal(first, twinkle.bulbs.Select(b => b.material));
        court.StepSeconds(0.1f);

        for (var i = 0; i < first.Length; i++)
        {
            // The arrays run in parallel: bulb i swaps only between lit[i] and dim[i], so a bulb
            // that began lit must now be dim and the other way round.
            Assert.Equal(first[i] == twinkle.lit[i] ? twinkle.dim[i] : twinkle.lit[i], twinkle.bulbs[i].material);
        }
    }

    [Fact]
    public void NothingIsCreatedAfterTheFirstFrameWhileEverySeasonAndEffectRuns()
    {
        var court = new EffectCourt();
        // Counted before any season is shown or effect spawned, so an object created late by
        // either raises the final count. Each tag is spawned 4 times in each of 3 rounds, 12 in
        // all.
        var objects = court.ObjectCount;
        court.ShowEverySeason();

        for (var second = 0; second < 3; second++)
        {
            foreach (var tag in court.Pool.poolDictionary.Keys)
            {
                for (var i = 0; i < 4; i++)
                {
                    court.Pool.SpawnFromPool(tag, EffectPrefabs.DunkPoint);
                }
            }

            court.StepSeconds(1f);
        }

        Assert.Equal(objects, court.ObjectCount);
    }

    [Fact]
    public void RunningDecorationsAllocateNothingFrameToFrame()
    {
        var court = new EffectCourt();
        court.ShowEverySeason();
        // Two seconds run first, so that one-off work at start-up falls outside the measured
        // steps.
        court.StepSeconds(2f);

        Assert.Equal(0, AllocationWindows.Fewest(() => court.Step(120)));
    }
}
