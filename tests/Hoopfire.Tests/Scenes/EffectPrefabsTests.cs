/*
 * Checks the pooled dunk bursts and flip-ups, and the debris and puff of a dying ball, by spawning
 * them on a fresh EffectCourt and stepping it. Each test builds its own court, so no pool state
 * carries over between cases. Lifetimes are tested by looking just before and just after the
 * expected moment. Reuse is tested by asking for copies until the first one comes round again.
 */
using System.Numerics;
using Hoopfire.Court;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Physics;
using Hoopfire.Engine.Rendering;
using Hoopfire.Match;
using Hoopfire.Run;
using Hoopfire.Scenes;

namespace Hoopfire.Tests.Scenes;

public sealed class EffectPrefabsTests
{
    private static readonly Vector3 Rim = new(0.8f, 28.01f, 0);

    [Fact]
    public void ThePoolsCoverEveryTagTheMatchAsksForWithHiddenCopies()
    {
        var court = new EffectCourt();

        // The comparison is ordered, so the pools must also be registered in this sequence, not
        // just be present.
        Assert.Equal(["DunkEffect", "HalloweenDunkEffect", "FlipUpCoin", "FlipUpCandy", "FlipUpCandyChristmas"], court.Pool.poolDictionary.Keys);
        Assert.All(court.Pool.poolDictionary.Values.SelectMany(q => q), copy => Assert.False(copy.activeSelf));
    }

    [Theory]
    [InlineData("DunkEffect")]
    [InlineData("HalloweenDunkEffect")]
    public void ADunkBurstGoesOffWhereItIsHandedOutAndHidesAfterItsDelay(string tag)
    {
        var court = new EffectCourt();
        var burst = court.Pool.SpawnFromPool(tag, Rim)!;
        // One frame has to run before the emitter has particles and the light a value to read.
        court.Step();

        var sparks = burst.transform.Find("Sparks")!.gameObject.GetComponent<ParticleEmitter>()!;
        Assert.True(sparks.particleCount > 20);
        Assert.All(sparks.Positions.ToArray(), p => Assert.True(Vector3.Distance(p, Rim) < 2f));
        Assert.True(burst.GetComponent<Light>()!.intensity > 1f);

        // The two waits straddle the delay: the first ends about 0.1 s short of DunkSeconds, the
        // second about 0.05 s past it, with the single frame stepped above counting as well.
        court.StepSeconds(EffectPrefabs.DunkSeconds - 0.1f);
        Assert.True(burst.activeSelf);
        court.StepSeconds(0.15f);
        Assert.False(burst.activeSelf);
    }

    [Theory]
    [InlineData("DunkEffect")]
    [InlineData("HalloweenDunkEffect")]
    public void AReusedDunkBurstStartsOverSmallAndBright(string tag)
    {
        var court = new EffectCourt();
        var burst = court.Pool.SpawnFromPool(tag, Rim)!;
        var wave = burst.transform.Find("ShockRing")!.gameObject.GetComponent<EffectRingWave>()!;
        court.Step();
        // Taken one frame after the spawn; the reused burst below is also read after one frame, so
        // the two states are comparable.
        var fresh = (Scale: wave.transform.localScale.X, Alpha: wave.material!.color.a);
        court.StepSeconds(0.3f);
        Assert.True(wave.transform.localScale.X > fresh.Scale + 1f);
        Assert.True(wave.material.color.a < fresh.Alpha / 2f);
        Assert.Equal(0f, burst.GetComponent<Light>()!.intensity);

        // The burst runs out first. The first spawn took one copy, the next two calls take others,
        // and the fourth call gets the first back, as a rotation of three copies does.
        court.StepSeconds(1f);
        court.Pool.SpawnFromPool(tag, Rim);
        court.Pool.SpawnFromPool(tag, Rim);
        Assert.Same(burst, court.Pool.SpawnFromPool(tag, Rim));
        court.Step();

        // Compared to three decimals: a ring that kept its grown scale or faded alpha from the
        // first use would fail here.
        Assert.Equal(fresh.Scale, wave.transform.localScale.X, 3);
        Assert.Equal(fresh.Alpha, wave.material.color.a, 3);
        Assert.True(burst.GetComponent<Light>()!.intensity > 1f);
    }

    [Theory]
    [InlineData("FlipUpCoin")]
    [InlineData("FlipUpCandy")]
    [InlineData("FlipUpCandyChristmas")]
    public void AFlipUpIsHandedOutLooseAndHidesAgainAfterSixTenthsOfASecond(string tag)
    {
        var court = new EffectCourt();
        var flipUp = court.Pool.SpawnFromPool(tag, Rim)!;
        var body = flipUp.GetComponent<Rigidbody>()!;

        Assert.True(flipUp.activeSelf);
        Assert.False(body.isKinematic);
        Assert.True(body.useGravity);
        // Trigger colliders are allowed but solid ones are not, so a flip-up cannot knock a ball
        // or the rim.
        Assert.DoesNotContain(flipUp.GetComponentsInChildren<Collider>(), c => !c.isTrigger);
        // Still shown at 0.55 s and gone by 0.65 s, which brackets the 0.6 s lifetime. Hiding must
        // also make the body kinematic again, undoing the loose state checked above.
        court.StepSeconds(0.55f);
        Assert.True(flipUp.activeSelf);
        court.StepSeconds(0.1f);
        Assert.False(flipUp.activeSelf);
        Assert.True(body.isKinematic);
    }

    [Theory]
    [InlineData("FlipUpCoin")]
    [InlineData("FlipUpCandy")]
    [InlineData("FlipUpCandyChristmas")]
    public void AFlipUpPopsAboutAUnitOutOfTheHoopAndStaysUnderTheScoreboard(string tag)
    {
        var court = new EffectCourt();
        // The height of the pop depends on gravity, so the game's own value is set before the
        // spawn.
        court.Runtime.Physics.gravity = new Vector3(0, Constant.gravity, 0);
        var flipUp = court.Pool.SpawnFromPool(tag, Rim)!;

        // Starting at the rim means a flip-up that only falls gives a rise of 0 and fails the
        // lower bound.
        var highest = Rim.Y;
        // At 60 frames a second, 34 frames are about 0.57 s, just inside the lifetime; the
        // activeSelf check ends the loop early if the copy hides sooner.
        for (var frame = 0; frame < 34 && flipUp.activeSelf; frame++)
        {
            court.Step();
            highest = MathF.Max(highest, flipUp.transform.position.Y);
        }

        Assert.InRange(highest - Rim.Y, 0.9f, 1.6f);
        Assert.Equal(Rim.X, flipUp.transform.position.X, 3);
    }

    [Fact]
    public void ADyingBallsPiecesFlyApartStayAboveTheCourtAndHideWithThePuffReadyForTheNextBall()
    {
        var court = new EffectCourt();
        var at = CourtLayout.FloorPoint(-12f) + new Vector3(0, CourtLayout.BallRadius, 0);
        // The ball dies at an arbitrary tilt, so the checks on height below also show that the
        // pieces fall by the world's down, not the ball's.
        var tumbled = Rotations.Euler(70f, 20f, 130f);
        var puff = court.Runtime.Instantiate(EffectPrefabs.DieEffect(), at, tumbled);
        // Kept in a variable because the reuse check at the end must instantiate this same shell
        // again.
        var shell = EffectPrefabs.PieceOfBalls();
        var pieces = court.Runtime.Instantiate(shell, at, tumbled);
        var debris = pieces.GetComponent<EffectDebris>()!;
        court.Step();
        Assert.True(puff.GetComponentInChildren<ParticleEmitter>()!.particleCount > 0);

        var lowest = float.MaxValue;
        for (var frame = 0; frame < 50; frame++)
        {
            court.Step();
            lowest = MathF.Min(lowest, debris.pieces.Min(p => p.position.Y));
        }

        // Height is left out of the offset, so each piece must have travelled more than 1.5 units
        // sideways, not merely dropped.
        Assert.All(Enumerable.Range(0, debris.pieces.Length), i => Assert.True(new Vector2(debris.OffsetOf(i).X, debris.OffsetOf(i).Z).Length() > 1.5f));
        // The ground lies groundDrop below the spawn point. No piece may sink under it, bar a
        // rounding slack of 0.001, and the next check makes at least one come within 0.05 of it,
        // so pieces hovering high up would not pass.
        Assert.True(lowest >= at.Y - debris.groundDrop - 1e-3f);
        Assert.True(lowest < at.Y - debris.groundDrop + 0.05f);

        court.StepSeconds(EffectPrefabs.DeathSeconds);
        Assert.Equal((false, false), (puff.activeSelf, pieces.activeSelf));
        // Hidden but not destroyed is what allows the same pieces to be handed out again below.
        Assert.Equal((false, false), (puff.IsDestroyed, pieces.IsDestroyed));
        var next = court.Runtime.Instantiate(shell, at, tumbled);
        court.Step();
        Assert.Same(pieces, next);
        Assert.True(next.activeInHierarchy);
    }
}
