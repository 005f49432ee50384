/*
 * Steps small court effects through simulated time and checks when they change: a popping coin, a
 * flashing light and surface, a sinking fence and objects that hide or destroy themselves. The
 * tests build a scene on a RuntimeFixture, several through Single, and advance its host by frames
 * or seconds at 60 frames a second. Expected times are therefore bracketed by a little less and a
 * little more than the moment itself, since a change can land on a frame boundary only.
 */
using System.Numerics;
using Hoopfire.Court;
using Hoopfire.Engine.Core;
using Hoopfire.Engine.Physics;
using Hoopfire.Engine.Rendering;
using Hoopfire.Platform;
using Hoopfire.Run;
using Hoopfire.Tests.Engine.Core;

namespace Hoopfire.Tests.Court;

public sealed class CourtEffectsTests
{
    public CourtEffectsTests() => GameRun.Begin(new MemoryPreferencesStore(), new SystemWallClock());

    /// <summary>
    /// Builds a scene with one object that carries T, then plays one frame, so the component has
    /// started when the test gets it. The dress callback runs after T is on the object but before
    /// that frame, which is where fields and companion components are set.
    /// </summary>
    private static T Single<T>(RuntimeFixture f, Action<GameObject, T>? dress = null) where T : Component, new()
    {
        T? made = null;
        f.Start("Court", r =>
        {
            var obj = r.CreateObject(typeof(T).Name);
            made = obj.AddComponent<T>();
            dress?.Invoke(obj, made);
        });
        f.Host.Step();
        return made!;
    }

    [Fact]
    public void AFlipUpCoinHandedOutAgainPopsFromAStandstillAndHidesOnTheSecondPopsSchedule()
    {
        var f = new RuntimeFixture();
        PoolManager? pool = null;
        var coinTemplate = new Prefab("Coin", r =>
        {
            var coin = r.CreateObject("Coin");
            coin.AddComponent<Rigidbody>();
            coin.AddComponent<FlipUpCoin>();
            return coin;
        });
        f.Start("Court", r =>
        {
            pool = r.CreateObject("Pool").AddComponent<PoolManager>();
            // A pool of one forces the second spawn to hand out the same coin while its first pop
            // is still under way.
            pool.pools.Add(new PoolManager.Pool("FlipUpCoin", coinTemplate, 1));
        });
        f.Host.Step();
        var coin = pool!.poolDictionary["FlipUpCoin"].Peek();
        var body = coin.GetComponent<Rigidbody>()!;
        Assert.True(body.isKinematic);

        pool.SpawnFromPool("FlipUpCoin", new Vector3(0, 3, 0));
        f.Host.StepSeconds(0.4f);
        // A falling speed is set by hand so that the zero below can only come from the second
        // spawn.
        body.velocity = new Vector3(0.5f, -4f, 0);
        pool.SpawnFromPool("FlipUpCoin", new Vector3(0, 3, 0));

        Assert.Equal(Vector3.Zero, body.velocity);
        Assert.False(body.isKinematic);
        // A pop lasts between 0.55 and 0.65 seconds. The first one began 0.4 seconds before the
        // second, so a leftover timer would hide the coin within 0.25 seconds; it is still shown
        // after 0.55.
        f.Host.StepSeconds(0.55f);
        Assert.True(coin.activeSelf);
        f.Host.StepSeconds(0.1f);
        Assert.False(coin.activeSelf);
        Assert.True(body.isKinematic);
        Assert.False(coin.GetComponent<FlipUpCoin>()!.isUp);
    }

    [Fact]
    public void AFlashingLightTogglesNoMoreOftenThanItsPeriodAndStaysLitWhenSwitchedOff()
    {
        var f = new RuntimeFixture();
        var flash = Single<FlashLight>(f, (obj, fl) =>
        {
            obj.AddComponent<Light>();
            fl.flashTime = 0.5f;
        });
        var light = flash.GetComponent<Light>()!;
        var toggles = new List<float>();
        var was = light.enabled;
        // The 130 frames are about 2.17 seconds, room for four periods of 0.5 seconds even when
        // each runs one frame late.
        for (var frame = 0; frame < 130; frame++)
        {
            f.Host.Step();
            if (light.enabled != was)
            {
                toggles.Add(f.Runtime.Time.time);
                was = light.enabled;
            }
        }

        Assert.Equal(4, toggles.Count);
        for (var i = 1; i < toggles.Count; i++)
        {
            // A toggle waits for the first frame at or after the period, so a gap may be up to one
            // frame too long but never shorter; 1e-4 allows for float rounding.
            Assert.InRange(toggles[i] - toggles[i - 1], 0.5f - 1e-4f, 0.5f + 1f / 60f + 1e-4f);
        }

        // The light is put out by hand first, so TurnOff has to light it again and not merely stop
        // the flashing.
        light.enabled = false;
        flash.TurnOff();
        f.Host.StepSeconds(2f);
        Assert.True(light.enabled);

        flash.TurnOn();
        f.Host.StepSeconds(0.45f);
        Assert.True(light.enabled);
        f.Host.StepSeconds(0.1f);
        Assert.False(light.enabled);
    }

    [Fact]
    public void AFlashingSurfaceStartsOnTheBlinkMaterialForTwoPeriodsAndReturnsToItsOwnWhenSwitchedOff()
    {
        var f = new RuntimeFixture();
        var own = new Material("Floor");
        var blink = new Material("Blink");
        var flash = Single<FlashMaterial>(f, (obj, fm) =>
        {
            obj.AddComponent<MeshRenderer>().material = own;
            fm.flashMaterial = blink;
            fm.flashTime = 0.5f;
        });
        var renderer = flash.GetComponent<MeshRenderer>()!;
        var shown = new List<string>();
        for (var period = 0; period < 4; period++)
        {
            shown.Add(renderer.material!.name);
            f.Host.StepSeconds(0.5f);
        }

        // The samples are half a second apart, beginning after the first frame. The blink material
        // lasts through two of them, and from then on the two alternate.
        Assert.Equal(["Blink", "Blink", "Floor", "Blink"], shown);
        flash.TurnOff();
        f.Host.StepSeconds(1.5f);
        Assert.Same(own, renderer.material);
    }

    [Fact]
    public void TheFenceSinksInFixedStepsToJustBelowItsFloorAndReversesAtOnce()
    {
        var f = new RuntimeFixture();
        var fence = Single<CourtFence>(f, (obj, _) => obj.transform.localPosition = new Vector3(1, 3f, 7));

        fence.StartHidding();
        f.Host.Step(5);
        Assert.Equal(3f - 5 * 0.02f, fence.transform.localPosition.Y, 4);
        // From 2.9 the fence needs 18 more steps of 0.02 to 2.54, where it stops by itself long
        // before the 40 frames are over.
        f.Host.Step(40);
        Assert.Equal(2.54f, fence.transform.localPosition.Y, 4);
        Assert.Equal(0f, fence.movingDirection);
        Assert.Equal(new Vector2(1, 7), new Vector2(fence.transform.localPosition.X, fence.transform.localPosition.Z));

        // Sent down again while already at the bottom, the fence still moves one step, to 2.52,
        // because the step comes before the check that stops it.
        fence.StartHidding();
        f.Host.Step(3);
        Assert.Equal(2.52f, fence.transform.localPosition.Y, 4);

        // Four steps up and one down leave three steps of gain: the reversal loses no frame.
        fence.StartPresent();
        f.Host.Step(4);
        fence.StartHidding();
        f.Host.Step();
        Assert.Equal(2.52f + 3 * 0.02f, fence.transform.localPosition.Y, 4);
        Assert.True(fence.IsStartedHidding());
        Assert.False(fence.IsStartedPresent());
    }

    [Fact]
    public void AFenceToldToRiseEndsExactlyAtItsRestingHeight()
    {
        var f = new RuntimeFixture();
        var fence = Single<CourtFence>(f, (obj, _) => obj.transform.localPosition = new Vector3(0, 3.013f, 0));

        // The height 3.013 is no multiple of the step, and the comparison has no tolerance, so the
        // fence must be set to its starting height on arrival instead of ending wherever the last
        // step lands.
        fence.StartPresent();
        f.Host.Step();
        Assert.Equal(3.013f, fence.transform.localPosition.Y);
        Assert.Equal(0f, fence.movingDirection);

        fence.StartHidding();
        f.Host.Step(10);
        fence.StartPresent();
        f.Host.Step(30);
        Assert.Equal(3.013f, fence.transform.localPosition.Y);
        Assert.True(fence.IsStartedPresent());
    }

    [Fact]
    public void ObjectsThatTidyThemselvesHideInTheirFirstFrameOrGoAfterTheirLifetime()
    {
        var f = new RuntimeFixture();
        GameObject? hidden = null;
        GameObject? shortLived = null;
        Probe? probe = null;
        f.Start("Court", r =>
        {
            hidden = r.CreateObject("Hint");
            probe = new Probe { Label = "hint", Journal = f.Journal };
            hidden.AddComponent(probe);
            hidden.AddComponent<DisableWhenAwake>();
            shortLived = r.CreateObject("Burst");
            shortLived.AddComponent<DestroyMe>().aliveTime = 2f;
        });

        f.Host.Step();
        Assert.False(hidden!.activeSelf);
        // The probe's Start shows that the object lived through its first frame and was not
        // inactive from the beginning.
        Assert.Contains("hint.Start", f.Journal);

        f.Host.StepSeconds(1.9f);
        Assert.False(shortLived!.IsDestroyed);
        f.Host.StepSeconds(0.2f);
        Assert.True(shortLived.IsDestroyed);
    }
}
